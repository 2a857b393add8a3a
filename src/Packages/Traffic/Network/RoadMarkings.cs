using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Traffic;

/// <summary>The pieces a traffic network puts on the road: zebra stripes, stop lines and traffic light posts.</summary>
public static class RoadMarkings
{
    public static readonly Material Paint = TrafficCarLooks.Make("RoadPaint", new Color(0.93f, 0.93f, 0.9f), 0.1f, 0f);
    public static readonly Material PostMetal = TrafficCarLooks.Make("LightPost", new Color(0.22f, 0.23f, 0.25f), 0.4f, 0f);
    public static readonly Material Housing = TrafficCarLooks.Make("LightHousing", new Color(0.08f, 0.08f, 0.09f), 0.3f, 0f);
    public static readonly Material LampOff = TrafficCarLooks.Make("LampOff", new Color(0.16f, 0.16f, 0.17f), 0.6f, 0f);
    public static readonly Material LampRed = TrafficCarLooks.Make("LampRed", new Color(1f, 0.12f, 0.08f), 0.4f, 1.6f);
    public static readonly Material LampAmber = TrafficCarLooks.Make("LampAmber", new Color(1f, 0.65f, 0.05f), 0.4f, 1.6f);
    public static readonly Material LampGreen = TrafficCarLooks.Make("LampGreen", new Color(0.15f, 1f, 0.4f), 0.4f, 1.6f);

    private static readonly Mesh Unit = MeshFactory.Box(Vector3.One);
    private static readonly Mesh Pole = MeshFactory.Cylinder(0.07f, 1f, 8);
    private static readonly Mesh Lamp = LampMesh();
    // Paint is only ever seen from above: its top face, at the height a 2 cm slab's top would be.
    private static readonly Mesh PaintTop = MeshFactory.Plane(1f, 1f);
    private const float PaintThickness = 0.02f;

    /// <summary>Zebra stripes across a road: <paramref name="across"/> is the walkers' direction, <paramref name="length"/> the road's width.</summary>
    public static void Zebra(Transform parent, Vector3 centre, Vector3 across, float length, float depth = 3f)
    {
        var along = new Vector3(across.Z, 0, -across.X);
        int stripes = (int)(length / 1f);
        for (int i = 0; i < stripes; i++)
        {
            var at = centre + across * (-length / 2f + 0.5f + i) + new Vector3(0, 0.03f, 0);
            Box(parent, "Stripe", at, Rotation.LookRotation(along), new Vector3(0.5f, PaintThickness, depth));
        }
    }

    public static void StopLine(Transform parent, Vector3 centre, Vector3 direction, float width) =>
        Box(parent, "StopLine", centre + new Vector3(0, 0.03f, 0), Rotation.LookRotation(direction), new Vector3(width, PaintThickness, 0.35f));

    /// <summary>
    /// A post with a head of three lamps facing <paramref name="facing"/>, named for the light's group so
    /// <see cref="TrafficLight"/> can switch them.
    /// </summary>
    public static void Post(Transform light, Vector3 at, Vector3 facing, int group)
    {
        var post = new GameObject("LightPost");
        post.transform.SetParent(light, false);
        post.transform.position = at;
        post.transform.rotation = Rotation.LookRotation(facing);
        Shape(post.transform, "Pole", Pole, PostMetal, new Vector3(0, 0.0f, 0), Quaternion.Identity, new Vector3(1, 3.2f, 1), 1.6f);
        Shape(post.transform, "Housing", Unit, Housing, new Vector3(0, 3.05f, 0.12f), Quaternion.Identity, new Vector3(0.36f, 1.0f, 0.22f));
        (string name, float y)[] lamps = [("Red", 3.4f), ("Amber", 3.07f), ("Green", 2.74f)];
        foreach (var (name, y) in lamps)
            Shape(post.transform, name + group, Lamp, LampOff, new Vector3(0, y, 0.24f), Quaternion.Identity, Vector3.One);
        // the chase camera keeps to the car's side of the post; traffic turning at the corner passes it
        var zone = post.AddComponent<BoxCollider>();
        zone.size = new Vector3(0.3f, 3.6f, 0.3f);
        zone.center = new Vector3(0, 1.8f, 0);
        zone.isTrigger = true;
        post.AddComponent<Vexa.Packages.Vehicle.ViewBlocker>();
    }

    private static void Box(Transform parent, string name, Vector3 at, Quaternion rot, Vector3 size) =>
        Shape(parent, name, PaintTop, Paint, at + new Vector3(0, size.Y / 2f, 0), rot, size, worldSpace: true);

    private static Mesh LampMesh()
    {
        var lamp = MeshFactory.Sphere(0.12f, 6, 10);
        lamp.SetFarVersion(MeshFactory.Sphere(0.12f, 3, 6), 30f); // a few pixels across by then
        return lamp;
    }

    private static void Shape(Transform parent, string name, Mesh mesh, Material mat, Vector3 at, Quaternion rot, Vector3 scale, float lift = 0f, bool worldSpace = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        if (worldSpace) go.transform.SetPositionAndRotation(at, rot);
        else
        {
            go.transform.localPosition = at + new Vector3(0, lift, 0);
            go.transform.localRotation = rot;
        }
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = mat;
    }
}
