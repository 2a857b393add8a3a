using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.Ground;
using Vexa.Game.Kits.Levels;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Hud;

/// <summary>
/// Things to find in the city: a show camera on a pole that takes over the view while the car passes
/// its stretch of road, and stacks of crates that topple when clicked.
/// </summary>
public static class ShowSpots
{
    private static readonly Material Pole = new(Shader.Lit) { name = "Camera Pole", color = new Color(0.3f, 0.32f, 0.35f) };
    private static readonly Material Beacon = new(Shader.Unlit) { name = "Beacon", color = new Color(1f, 0.35f, 0.1f) };
    private static readonly Material Crate = CrateMaterial();

    /// <summary>A show camera covering 30 m of road along z, centred on <paramref name="road"/>.</summary>
    public static GameObject ShowCamera(Transform parent, Vector3 road)
    {
        var zone = LevelKit.Zone(parent, "ShowCameraZone", road + new Vector3(0, 1.5f, 0), new Vector3(14f, 3f, 30f));
        zone.tag = KameraTespit.ZoneTag;

        LevelKit.Shape(zone.transform, "Pole", MeshFactory.Cylinder(0.12f, 7f, 10), Pole, new Vector3(8.5f, 2f, 0), Quaternion.Identity);
        LevelKit.Shape(zone.transform, "CameraHead", MeshFactory.RoundedBox(new Vector3(0.35f, 0.35f, 0.6f), 0.06f, 2), Pole, new Vector3(8.5f, 5.7f, 0), Rotation.Euler(0, -60, 0));
        var lamp = LevelKit.Shape(zone.transform, "Beacon", MeshFactory.RoundedBox(new Vector3(0.5f, 0.08f, 0.12f), 0.03f, 1), Beacon, new Vector3(8.5f, 6.05f, 0), Rotation.Euler(90, 0, 0));
        lamp.AddComponent<RotateObject>().speed = 6f;

        var cam = new GameObject(KameraTespit.CameraName);
        cam.transform.SetParent(zone.transform, false);
        cam.transform.localPosition = new Vector3(8.2f, 4.2f, 0);
        var c = cam.AddComponent<Camera>();
        c.depth = 3;
        c.fieldOfView = 42f;
        c.farClipPlane = 200f;
        cam.AddComponent<LookAtPlayerCar>();
        cam.SetActive(false);
        return zone;
    }

    /// <summary>Two leaning towers of crates, each held until it is clicked; then it topples off the one below.</summary>
    public static void CrateStack(Transform parent, Vector3 at)
    {
        var mesh = MeshFactory.RoundedBox(new Vector3(0.9f, 0.9f, 0.9f), 0.04f, 2);
        int n = 0;
        foreach (float side in new[] { -1f, 1f })
            for (int level = 0; level < 3; level++)
            {
                // each crate hangs half a metre past the one below it
                var p = at + new Vector3(side * (0.9f + level * 0.5f), 0.45f + level * 0.905f, side * 0.3f);
                var crate = LevelKit.Shape(parent, "Crate" + n++, mesh, Crate, p, Rotation.Euler(0, side * level * 7f, 0));
                crate.GetComponent<MeshRenderer>()!.castBlobShadow = true;
                crate.AddComponent<BoxCollider>().size = new Vector3(0.9f, 0.9f, 0.9f);
                var rb = crate.AddComponent<Rigidbody>();
                rb.mass = 25f;
                rb.isKinematic = true;
                crate.AddComponent<AudioSource>();
                // each crate knocks with its own wood
                crate.AddComponent<TiklaPatlat>().impact = ImpactSynth.Make(ImpactMaterial.Prop, 0.6f, (uint)n);
            }
    }

    private static Material CrateMaterial() => new(Shader.Lit)
    {
        name = "Crate",
        mainTexture = ProceduralTextures.Build(64, 64, (u, v) =>
        {
            // planks with a dark frame
            bool frame = u < 0.09f || u > 0.91f || v < 0.09f || v > 0.91f || MathF.Abs(u - v) < 0.06f;
            float grain = 0.85f + 0.15f * MathF.Sin(v * 60f + MathF.Sin(u * 9f) * 2f);
            var wood = new Color(0.62f, 0.44f, 0.24f) * grain;
            return frame ? new Color(0.42f, 0.28f, 0.14f) : new Color(wood.r, wood.g, wood.b, 1f);
        }, "Crate"),
    };
}
