using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Track;
namespace Vexa.Game.Missions.Levels;

/// <summary>
/// Parking levels: a lot of painted bays with parked cars and cones; the glowing target bay starts the
/// three-second countdown while the car stands in it. Later levels move the target further and make it tighter.
/// </summary>
public static class ParkingLevels
{
    public const int Count = 20;
    public static readonly Vector3 Origin = new(-2000f, 0f, 0f);

    public static (float BayWidth, float BayLength, int Row, int Column, int Cones) Difficulty(int index) =>
        (3.6f - index * 0.035f, 6f - index * 0.04f, index % 3, 2 + index % 6, 2 + index);

    public static GameObject Build(Transform parent, int index, LevelWiring w)
    {
        var (bayW, bayL, row, column, cones) = Difficulty(index);
        var level = LevelKit.Group(parent, "ParkingLevel" + (index + 1).ToString(CultureInfo.InvariantCulture), Origin);
        var t = level.transform;
        LevelKit.Block(t, "Lot", new Vector3(0, -0.5f, 10f), new Vector3(50f, 1f, 70f), LevelMaterials.Tarmac);
        LevelKit.Block(t, "Verge", new Vector3(0, -0.55f, 10f), new Vector3(110f, 1f, 130f), LevelMaterials.Grass);
        for (int r = 0; r < 3; r++)
            for (int c = 0; c < 8; c++)
                Bay(t, BayCentre(r, c, bayW), bayW, bayL, r == row && c == column, w, (r * 8 + c + index) % 3 != 0, r * 8 + c + index * 5);
        for (int i = 0; i < cones; i++)
            LevelKit.Cone(t, BayCentre(row, column, bayW) + new Vector3((i % 2 == 0 ? -1 : 1) * (bayW / 2 + 0.5f), 0, -bayL / 2 - 1.5f - i / 2 * 1.4f));
        LevelKit.Block(t, "BarrierBack", new Vector3(0, 0.6f, 44f), new Vector3(50f, 1.2f, 0.8f), LevelMaterials.Barrier);
        // The verge ends in a wall: driving off the lot meets grass, then a barrier, never the void.
        LevelKit.Fence(t, new Vector3(0, 0f, 10f), 108f, 128f, LevelMaterials.Barrier);
        TrackPieces.SpawnPoint(t, new Vector3(0, 0.5f, -18f));
        TrackPieces.StartLight(t, new Vector3(5f, 0f, -14f), w);
        return level;
    }

    private static Vector3 BayCentre(int row, int column, float bayW) => new((column - 3.5f) * (bayW + 0.3f), 0f, 10f + row * 11f);

    private static void Bay(Transform t, Vector3 centre, float width, float length, bool target, LevelWiring w, bool occupied, int seed)
    {
        var paint = target ? LevelMaterials.TargetBay : LevelMaterials.White;
        LevelKit.Decor(t, "Line", centre + new Vector3(-width / 2, 0.01f, 0), new Vector3(0.12f, 0.02f, length), paint);
        LevelKit.Decor(t, "Line", centre + new Vector3(width / 2, 0.01f, 0), new Vector3(0.12f, 0.02f, length), paint);
        LevelKit.Decor(t, "Line", centre + new Vector3(0, 0.01f, length / 2), new Vector3(width, 0.02f, 0.12f), paint);
        if (target)
        {
            LevelKit.Decor(t, "Glow", centre + new Vector3(0, 0.015f, 0), new Vector3(width - 0.3f, 0.01f, length - 0.3f), LevelMaterials.TargetBay);
            TargetMarks(t, centre, width, length);
            var spot = LevelKit.Zone(t, "CheckPointScript", centre + new Vector3(0, 1f, 0), new Vector3(width - 0.2f, 2f, length - 0.2f));
            spot.SetActive(false);
            spot.AddComponent<CheckPointScript>().els = w.End;
            var par = spot.AddComponent<Vexa.Game.Missions.LevelEnd.LevelPar>();
            par.touchesCostAStar = true;
            // the start light and the three-second count are in every run
            float drive = 5f + Vector3.Distance(centre, new Vector3(0, 0, -18f)) / 4f;
            (par.threeStars, par.twoStars) = (MathF.Round(drive + 5f), MathF.Round(drive * 1.8f + 8f));
            var marker = spot.AddComponent<Vexa.Packages.Navigation.MapMarker>();
            marker.color = new Color(0.2f, 1f, 0.35f);
            spot.SetActive(true);
        }
        else if (occupied) ParkedCar(t, centre, width, seed);
    }

    /// <summary>A glowing kerb round the target bay, lit posts at its corners and a floating arrow above it,
    /// so the bay stands out among the others from the spawn point.</summary>
    private static void TargetMarks(Transform t, Vector3 centre, float width, float length)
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
    private static void ParkedCar(Transform t, Vector3 centre, float width, int seed)
    {
        var spot = LevelKit.Group(t, "ParkedCar", centre);
        // every other car is parked nose out, as people do
        spot.transform.localRotation = Rotation.Euler(0f, seed % 2 == 0 ? 0f : 180f, 0f);
        var box = spot.AddComponent<BoxCollider>();
        box.size = new Vector3(MathF.Min(1.85f, width - 0.6f), 1.4f, 4.3f);
        box.center = new Vector3(0, 0.75f, 0);
        spot.AddComponent<ParkedCarModel>().model = 1 + (seed * 7 + 3) % Vexa.Game.Cars.CarDesigns.Count;
    }
}
