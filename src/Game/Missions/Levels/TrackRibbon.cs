using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;

namespace Vexa.Game.Missions.Levels;

/// <summary>One cross-section of a ribbon road: the centre of its surface, the surface's right and up, metres along it.</summary>
public readonly record struct RibbonFrame(Vector3 Centre, Vector3 Right, Vector3 Up, float Distance);

/// <summary>
/// A curved road built through a list of cross-sections: a slab whose top is the driving surface, with
/// optional rails standing on its edges. The collider is the same closed shape as one triangle mesh, so a car
/// rolls over the joins between sections without catching on an edge.
/// </summary>
public static class TrackRibbon
{
    private const float Thickness = 0.6f, RailWidth = 0.35f;

    /// <summary>Rails on neither, one or both edges.</summary>
    [Flags]
    public enum Rails { None = 0, Left = 1, Right = 2, Both = Left | Right }

    public static GameObject Build(Transform parent, string name, IReadOnlyList<RibbonFrame> frames, float width, Material deck, Material rail, Rails rails, float railHeight = 0.9f)
    {
        var go = LevelKit.Group(parent, name);
        var surface = new MeshBuilder();
        var collider = new List<Vector3>();
        var tris = new List<int>();
        Slab(surface, frames, width);
        float half = width / 2f;
        Solid(collider, tris, frames, f => f.Centre - f.Right * half, f => f.Centre + f.Right * half, f => f.Up);
        // the underside and edges close the slab, so rays from below or the side (the chase camera's) meet it too
        Solid(collider, tris, frames, f => f.Centre - f.Right * half - f.Up * Thickness, f => f.Centre + f.Right * half - f.Up * Thickness, f => -f.Up);
        Solid(collider, tris, frames, f => f.Centre - f.Right * half - f.Up * Thickness, f => f.Centre - f.Right * half, f => -f.Right);
        Solid(collider, tris, frames, f => f.Centre + f.Right * half - f.Up * Thickness, f => f.Centre + f.Right * half, f => f.Right);

        var railMesh = new MeshBuilder();
        foreach (var (side, flag) in new[] { (-1f, Rails.Left), (1f, Rails.Right) })
        {
            if ((rails & flag) == 0) continue;
            Rail(railMesh, frames, width, side, railHeight);
            Vector3 Foot(RibbonFrame f) => f.Centre + f.Right * (side * width / 2f);
            Vector3 Head(RibbonFrame f) => Foot(f) + f.Up * railHeight;
            Vector3 Back(RibbonFrame f) => Foot(f) + f.Right * (side * RailWidth) - f.Up * Thickness;
            Solid(collider, tris, frames, Foot, Head, f => -side * f.Right);
            Solid(collider, tris, frames, Head, f => Head(f) + f.Right * (side * RailWidth), f => f.Up);
            Solid(collider, tris, frames, f => Head(f) + f.Right * (side * RailWidth), Back, f => side * f.Right);
        }

        LevelKit.Shape(go.transform, "Surface", surface.Build(name), deck, Vector3.Zero, Quaternion.Identity);
        if (rails != Rails.None) LevelKit.Shape(go.transform, "Rails", railMesh.Build(name + "Rails"), rail, Vector3.Zero, Quaternion.Identity);
        go.AddComponent<MeshCollider>().SetMesh(collider.ToArray(), tris.ToArray());
        return go;
    }

    /// <summary>The road slab: top, underside and both side faces, the stripes running along it.</summary>
    private static void Slab(MeshBuilder b, IReadOnlyList<RibbonFrame> frames, float width)
    {
        float half = width / 2f;
        Strip(b, frames, f => f.Centre - f.Right * half, f => f.Centre + f.Right * half, f => f.Up, width);
        Strip(b, frames, f => f.Centre + f.Right * half - f.Up * Thickness, f => f.Centre - f.Right * half - f.Up * Thickness, f => -f.Up, width);
        Strip(b, frames, f => f.Centre - f.Right * half - f.Up * Thickness, f => f.Centre - f.Right * half, f => -f.Right, Thickness);
        Strip(b, frames, f => f.Centre + f.Right * half, f => f.Centre + f.Right * half - f.Up * Thickness, f => f.Right, Thickness);
    }

    private static void Rail(MeshBuilder b, IReadOnlyList<RibbonFrame> frames, float width, float side, float height)
    {
        Vector3 Inner(RibbonFrame f) => f.Centre + f.Right * (side * width / 2f);
        Vector3 Outer(RibbonFrame f) => Inner(f) + f.Right * (side * RailWidth);
        var up = (RibbonFrame f) => f.Up * height;
        Strip(b, frames, f => Inner(f), f => Inner(f) + up(f), f => -side * f.Right, height);
        Strip(b, frames, f => Inner(f) + up(f), f => Outer(f) + up(f), f => f.Up, RailWidth);
        Strip(b, frames, f => Outer(f) + up(f), f => Outer(f) - f.Up * Thickness, f => side * f.Right, height);
    }

    /// <summary>A band of quads between two edges swept along the frames, each quad facing <paramref name="outward"/>.</summary>
    private static void Strip(MeshBuilder b, IReadOnlyList<RibbonFrame> frames, Func<RibbonFrame, Vector3> from, Func<RibbonFrame, Vector3> to, Func<RibbonFrame, Vector3> outward, float across)
    {
        int first = b.Count, lanes = Lanes(across), row = lanes + 1;
        foreach (var f in frames)
        {
            var n = Vector3.Normalize(outward(f));
            float v = f.Distance / MathF.Max(1f, across) * 0.5f;
            for (int k = 0; k <= lanes; k++)
                b.Vertex(Vector3.Lerp(from(f), to(f), (float)k / lanes), n, new Vector2((float)k / lanes, v));
        }
        for (int i = 0; i + 1 < frames.Count; i++)
            for (int k = 0; k < lanes; k++)
            {
                int a = first + i * row + k;
                b.Quad(a, a + 1, a + row + 1, a + row, outward(frames[i]) + outward(frames[i + 1]));
            }
    }

    // a twisting surface split into narrow lanes stays close to its true shape: no ridges for a wheel to hop on
    private static int Lanes(float across) => Math.Max(1, (int)MathF.Ceiling(across / 2.5f));

    /// <summary>The collision band between two edges, wound to face <paramref name="outward"/> (the side a car meets).</summary>
    private static void Solid(List<Vector3> v, List<int> tris, IReadOnlyList<RibbonFrame> frames, Func<RibbonFrame, Vector3> from, Func<RibbonFrame, Vector3> to, Func<RibbonFrame, Vector3> outward)
    {
        int first = v.Count, lanes = Lanes(Vector3.Distance(from(frames[0]), to(frames[0]))), row = lanes + 1;
        foreach (var f in frames)
            for (int k = 0; k <= lanes; k++)
                v.Add(Vector3.Lerp(from(f), to(f), (float)k / lanes));
        for (int i = 0; i + 1 < frames.Count; i++)
            for (int k = 0; k < lanes; k++)
            {
                int a = first + i * row + k;
                var n = outward(frames[i]);
                Face(v, tris, a, a + 1, a + row + 1, n);
                Face(v, tris, a, a + row + 1, a + row, n);
            }
    }

    private static void Face(List<Vector3> v, List<int> tris, int a, int b, int c, Vector3 outward)
    {
        // the collider faces the side its corners run counter-clockwise from: cross(b - a, c - a)
        bool facing = Vector3.Dot(Vector3.Cross(v[b] - v[a], v[c] - v[a]), outward) >= 0f;
        tris.Add(a);
        tris.Add(facing ? b : c);
        tris.Add(facing ? c : b);
    }
}
