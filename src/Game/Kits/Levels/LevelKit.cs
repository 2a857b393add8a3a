using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
namespace Vexa.Game.Kits.Levels;

/// <summary>The pieces every level is made of: solid blocks, ramps, trigger volumes and empty groups.</summary>
public static class LevelKit
{
    public static GameObject Group(Transform parent, string name, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        return go;
    }

    /// <summary>A drawn box with a matching solid collider.</summary>
    public static GameObject Block(Transform parent, string name, Vector3 position, Vector3 size, Material material, float yaw = 0f, float pitch = 0f)
    {
        var go = Shape(parent, name, MeshFactory.Box(size, 0.25f), material, position, Rotation.Euler(pitch, yaw, 0f));
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A drawn box with no collider (paint lines, decoration).</summary>
    public static GameObject Decor(Transform parent, string name, Vector3 position, Vector3 size, Material material, float yaw = 0f)
    {
        return Shape(parent, name, MeshFactory.Box(size), material, position, Rotation.Euler(0f, yaw, 0f));
    }

    /// <summary>A wedge rising along its forward axis, with a mesh collider so the car drives up its slope.</summary>
    public static GameObject Ramp(Transform parent, string name, Vector3 position, float width, float height, float length, Material material, float yaw = 0f)
    {
        var mesh = MeshFactory.Ramp(width, height, length);
        var go = Shape(parent, name, mesh, material, position, Rotation.Euler(0f, yaw, 0f));
        var col = go.AddComponent<MeshCollider>();
        col.convex = true; // a wedge is its own hull, and hulls never snag a wheel on inner edges
        col.SetMesh(mesh.vertices, mesh.triangles);
        return go;
    }

    /// <summary>Four solid walls round a rectangle centred on <paramref name="centre"/>: the edge a car cannot drive off.</summary>
    public static void Fence(Transform parent, Vector3 centre, float sizeX, float sizeZ, Material material, float height = 1.2f, float thickness = 0.8f)
    {
        float x = sizeX / 2f, z = sizeZ / 2f, y = height / 2f;
        Block(parent, "BarrierN", centre + new Vector3(0, y, z), new Vector3(sizeX + thickness, height, thickness), material);
        Block(parent, "BarrierS", centre + new Vector3(0, y, -z), new Vector3(sizeX + thickness, height, thickness), material);
        Block(parent, "BarrierE", centre + new Vector3(x, y, 0), new Vector3(thickness, height, sizeZ), material);
        Block(parent, "BarrierW", centre + new Vector3(-x, y, 0), new Vector3(thickness, height, sizeZ), material);
    }

    /// <summary>An invisible box trigger.</summary>
    public static GameObject Zone(Transform parent, string name, Vector3 position, Vector3 size, float yaw = 0f)
    {
        var go = Group(parent, name, position);
        go.transform.localRotation = Rotation.Euler(0f, yaw, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }

    public static GameObject Shape(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var go = Group(parent, name, position);
        go.transform.localRotation = rotation;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    private static readonly Mesh ConeBody = MeshFactory.Cylinder(0.22f, 0.75f, 12);
    private static readonly Mesh ConeBand = MeshFactory.Cylinder(0.2f, 0.12f, 12);
    private static readonly Mesh ConeFoot = MeshFactory.Box(new Vector3(0.55f, 0.06f, 0.55f));

    /// <summary>A traffic cone: a tapered body with a white band. Its meshes are shared so loose cones draw instanced.</summary>
    public static GameObject Cone(Transform parent, Vector3 position)
    {
        var go = Group(parent, "Cone", position);
        Shape(go.transform, "Body", ConeBody, LevelMaterials.Cone, new Vector3(0, 0.375f, 0), Quaternion.Identity);
        Shape(go.transform, "Band", ConeBand, LevelMaterials.White, new Vector3(0, 0.5f, 0), Quaternion.Identity);
        Shape(go.transform, "Foot", ConeFoot, LevelMaterials.Cone, new Vector3(0, 0.03f, 0), Quaternion.Identity);
        Knockable(go, new Vector3(0.5f, 0.8f, 0.5f), 4f);
        return go;
    }

    /// <summary>
    /// Makes a light prop a loose body standing on its base: the car knocks it over and pushes it with
    /// its weight instead of stopping dead on it. It sleeps until something touches it.
    /// </summary>
    public static Rigidbody Knockable(GameObject prop, Vector3 size, float mass)
    {
        var box = prop.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0, size.Y / 2f, 0);
        var rb = prop.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.angularDrag = 0.3f;
        rb.centerOfMass = new Vector3(0, size.Y * 0.35f, 0);
        return rb;
    }
}
