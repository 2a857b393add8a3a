using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>
/// The factory's shapes built once per size and shared, so repeated parts (the limbs of every walking figure)
/// are one mesh the renderer draws instanced. Never edit a shared mesh: read <c>MeshFilter.mesh</c> for a copy.
/// </summary>
public static class SharedMeshes
{
    private static readonly Dictionary<(int Kind, Vector3 Size, float Radius, int A, int B), Mesh> Built = new();

    public static Mesh RoundedBox(Vector3 size, float radius, int steps = 4) => Get((0, size, radius, steps, 0), () => MeshFactory.RoundedBox(size, radius, steps));

    public static Mesh Cylinder(float radius, float height, int segments = 24) => Get((1, new Vector3(0, height, 0), radius, segments, 0), () => MeshFactory.Cylinder(radius, height, segments));

    public static Mesh Sphere(float radius, int rings = 12, int segments = 24) => Get((2, Vector3.Zero, radius, rings, segments), () => MeshFactory.Sphere(radius, rings, segments));

    private static Mesh Get((int, Vector3, float, int, int) key, Func<Mesh> build)
    {
        lock (Built)
        {
            if (!Built.TryGetValue(key, out var mesh)) Built[key] = mesh = build();
            return mesh;
        }
    }
}
