using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Track;
namespace Vexa.Game.Missions.Levels;

/// <summary>The pieces of a parking lot: painted bays, the glowing target bay with its countdown, and parked cars.</summary>
public static class ParkingBay
{
    /// <summary>A bay's painted outline: two side lines and a back line, at +z (<paramref name="back"/> 1) or -z (-1).</summary>
    public static void Paint(Transform t, Vector3 centre, float width, float length, Material paint, int back = 1)
    {
        LevelKit.Decor(t, "Line", centre + new Vector3(-width / 2, 0.01f, 0), new Vector3(0.12f, 0.02f, length), paint);
        LevelKit.Decor(t, "Line", centre + new Vector3(width / 2, 0.01f, 0), new Vector3(0.12f, 0.02f, length), paint);
        LevelKit.Decor(t, "Line", centre + new Vector3(0, 0.01f, back * length / 2), new Vector3(width, 0.02f, 0.12f), paint);
    }

    /// <summary>
    /// The target: glowing paint, kerb, posts and arrow, and the bay zone whose countdown runs while the
    /// car stands in it. <paramref name="noseOut"/> makes it count only with the car's nose pointing out (-z).
    /// </summary>
    public static GameObject Target(Transform t, Vector3 centre, ParkingPlan plan, bool noseOut, LevelWiring w)
    {
        var (width, length) = (plan.Width, plan.Length);
        LevelKit.Decor(t, "Glow", centre + new Vector3(0, 0.015f, 0), new Vector3(width - 0.3f, 0.01f, length - 0.3f), LevelMaterials.TargetBay);
        Marks(t, centre, width, length);
        var spot = LevelKit.Zone(t, "CheckPointScript", centre + new Vector3(0, 1f, 0), new Vector3(width - 0.2f, 2f, length - 0.2f));
        spot.SetActive(false);
        var check = spot.AddComponent<CheckPointScript>();
        check.els = w.End;
        if (noseOut)
        {
            check.facing = spot.transform.TransformDirection(-Vector3.UnitZ);
            // an arrow painted in the bay, pointing the way the nose must end up
            var arrow = LevelKit.Shape(t, "NoseOutArrow", ArrowMesh(), LevelMaterials.White, centre + new Vector3(0, 0.03f, 0), Rotation.Euler(90f, 0f, 0f));
            arrow.transform.localScale = new Vector3(0.9f, 0.9f, 0.1f);
        }
        var par = spot.AddComponent<LevelPar>();
        par.touchesCostAStar = true;
        (par.threeStars, par.twoStars) = (plan.Par, plan.TwoStars);
        spot.AddComponent<Vexa.Packages.Navigation.MapMarker>().color = new Color(0.2f, 1f, 0.35f);
        spot.SetActive(true);
        return spot;
    }

    /// <summary>A glowing kerb round the target bay, lit posts at its corners and a floating arrow above it,
    /// so the bay stands out among the others from the spawn point.</summary>
    private static void Marks(Transform t, Vector3 centre, float width, float length)
    {
        const float h = 0.06f, kerb = 0.16f;
        LevelKit.Decor(t, "GlowEdge", centre + new Vector3(-width / 2, h / 2, 0), new Vector3(kerb, h, length), LevelMaterials.TargetBay);
        LevelKit.Decor(t, "GlowEdge", centre + new Vector3(width / 2, h / 2, 0), new Vector3(kerb, h, length), LevelMaterials.TargetBay);
        LevelKit.Decor(t, "GlowEdge", centre + new Vector3(0, h / 2, length / 2), new Vector3(width, h, kerb), LevelMaterials.TargetBay);
        LevelKit.Decor(t, "GlowEdge", centre + new Vector3(0, h / 2, -length / 2), new Vector3(width, h, kerb), LevelMaterials.TargetBay);
        foreach (var (x, z) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            LevelKit.Decor(t, "GlowPost", centre + new Vector3(x * width / 2, 0.6f, z * length / 2), new Vector3(0.14f, 1.2f, 0.14f), LevelMaterials.TargetBay);

        var arrow = LevelKit.Group(t, "TargetArrow", centre + new Vector3(0, 5f, 0));
        LevelKit.Shape(arrow.transform, "Arrow", ArrowMesh(), LevelMaterials.TargetBay, Vector3.Zero, Quaternion.Identity);
        LevelKit.Shape(arrow.transform, "Arrow", ArrowMesh(), LevelMaterials.TargetBay, Vector3.Zero, Rotation.Euler(0f, 90f, 0f));
        arrow.transform.localScale = new Vector3(1.6f, 1.6f, 1.6f);
        arrow.AddComponent<TargetBeacon>();
    }

    /// <summary>A downward arrow, 2.6 m tall; two of them crossed read from every side.</summary>
    private static Mesh ArrowMesh() => ShapeMeshes.Extrude(
    [
        new(0f, -1.3f), new(0.95f, -0.2f), new(0.36f, -0.2f), new(0.36f, 1.3f),
        new(-0.36f, 1.3f), new(-0.36f, -0.2f), new(-0.95f, -0.2f),
    ], 0.22f);

    /// <summary>A parked car: a solid box the size of a car, dressed with one of the roster's models when the level wakes.</summary>
    public static void ParkedCar(Transform t, Vector3 centre, float width, float yaw, int seed)
    {
        var spot = LevelKit.Group(t, "ParkedCar", centre);
        spot.transform.localRotation = Rotation.Euler(0f, yaw, 0f);
        var box = spot.AddComponent<BoxCollider>();
        box.size = new Vector3(MathF.Min(1.85f, width - 0.6f), 1.4f, 4.3f);
        box.center = new Vector3(0, 0.75f, 0);
        spot.AddComponent<ParkedCarModel>().model = 1 + (seed * 7 + 3) % Vexa.Game.Cars.CarDesigns.Count;
    }
}
