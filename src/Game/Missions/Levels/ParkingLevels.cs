using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.LevelEnd;
namespace Vexa.Game.Missions.Levels;

/// <summary>
/// Parking levels, one row of <see cref="ParkingPlan.Levels"/> each: a lot with a row of painted bays
/// (forward and reverse) or a street kerb (parallel), parked cars and cones, some on a sloped deck. The
/// glowing target bay runs the three-second countdown while the car stands stopped in it.
/// </summary>
public static class ParkingLevels
{
    public const int Count = 20;
    public static readonly Vector3 Origin = new(-2000f, 0f, 0f);
    public static readonly Vector3 Spawn = new(0, 0.5f, -18f);

    /// <summary>Where the target row stands (z) and where the street's kerb runs (x).</summary>
    public const float RowZ = 12f, KerbX = 9f;
    /// <summary>The deck's rise, in degrees: enough that a car rolls back off the brake.</summary>
    public const float DeckSlope = 6f;

    private const int Columns = 8;
    private const float Gap = 0.3f, KerbSpace = 5.6f;

    public static GameObject Build(Transform parent, int index, LevelWiring w)
    {
        var level = Shell(parent, index);
        Lay(level.transform, index, w);
        return level;
    }

    /// <summary>The empty, named object of level <paramref name="index"/>, where its lot is laid.</summary>
    public static GameObject Shell(Transform parent, int index) =>
        LevelKit.Group(parent, "ParkingLevel" + (index + 1).ToString(CultureInfo.InvariantCulture), Origin);

    /// <summary>Lays the lot of level <paramref name="index"/> under its shell <paramref name="t"/>.</summary>
    public static void Lay(Transform t, int index, LevelWiring w)
    {
        var plan = ParkingPlan.Levels[index];
        LevelKit.Block(t, "Lot", new Vector3(0, -0.5f, 10f), new Vector3(50f, 1f, 70f), LevelMaterials.Tarmac);
        LevelKit.Block(t, "Verge", new Vector3(0, -0.55f, 10f), new Vector3(110f, 1f, 130f), LevelMaterials.Grass);
        if (plan.Kind == ParkingBayKind.Parallel) Street(t, plan, index, w);
        else Row(t, plan, index, w);
        LevelKit.Block(t, "BarrierBack", new Vector3(0, 0.6f, 44f), new Vector3(50f, 1.2f, 0.8f), LevelMaterials.Barrier);
        // The verge ends in a wall: driving off the lot meets grass, then a barrier, never the void.
        LevelKit.Fence(t, new Vector3(0, 0f, 10f), 108f, 128f, LevelMaterials.Barrier);
        SpawnLevel.Build(t, Spawn);
        TrackPieces.StartLight(t, new Vector3(5f, 0f, -14f), w);
    }

    /// <summary>
    /// Where level <paramref name="index"/>'s bays, cars and cones stand, worked out from its plan without building
    /// anything: a row of bays open towards the spawn with a second row behind it back to back, or a kerb space up
    /// the street. Parked cars take the bays nearest the target; cones stand in pairs in front of a row's target,
    /// a funnel to drive (or back) through, or in a line on the far side of the street's lane, narrowing it.
    /// </summary>
    public static ParkingLayout LayoutOf(int index)
    {
        var plan = ParkingPlan.Levels[index];
        var layout = new ParkingLayout { Plan = plan };
        if (plan.Kind == ParkingBayKind.Parallel)
        {
            float laneSide = plan.Width / 2 + 3.6f;
            layout.At = new Vector3(KerbX - plan.Width / 2, 0, RowZ + (plan.Slot - 2) * 3f);
            float near = laneSide + 1.5f, far = plan.Width / 2 + 3.5f;
            (layout.DeckWidth, layout.DeckOffsetX) = (near + far, (far - near) / 2);
            layout.Along = plan.OnDeck ? DeckLength(plan) : 36f;
            for (int k = 0; k < plan.Cars; k++)
            {
                float z = (k % 2 == 0 ? 1 : -1) * (plan.Length / 2 + KerbSpace / 2 + k / 2 * KerbSpace);
                layout.Cars.Add((new Vector3(0, 0, z), plan.Width + 0.3f, 0f, k + index * 5));
            }
            for (int i = 0; i < plan.Cones; i++)
                layout.Cones.Add(new Vector3(-laneSide, 0, (i - (plan.Cones - 1) / 2f) * 2.2f));
            return layout;
        }
        float pitch = plan.Width + Gap;
        layout.At = new Vector3(0, 0, RowZ);
        layout.DeckWidth = Columns * pitch + 4f;
        var taken = NearestFirst(plan.Slot, Columns).Take(plan.Cars).ToHashSet();
        for (int c = 0; c < Columns; c++)
        {
            var centre = new Vector3((c - 3.5f) * pitch, 0, 0);
            var behind = centre + new Vector3(0, 0, plan.Length + Gap);
            if (c == plan.Slot) layout.Target = centre;
            else layout.Bays.Add((centre, 1));
            layout.Bays.Add((behind, -1));
            // every other car is parked nose out, as people do
            float yaw = (c + index) % 2 == 0 ? 0f : 180f;
            if (c != plan.Slot && taken.Contains(c)) layout.Cars.Add((centre, plan.Width, yaw, c + index * 5));
            if (plan.Cars > 0 && (c + index) % 3 != 0) layout.Cars.Add((behind, plan.Width, yaw, c + index * 3 + 1));
        }
        var mouth = layout.Target + new Vector3(0, 0, -plan.Length / 2);
        for (int i = 0; i < plan.Cones; i++)
            layout.Cones.Add(mouth + new Vector3((i % 2 == 0 ? -1 : 1) * (plan.Width / 2 + 0.45f), 0, -1f - i / 2 * 1.6f));
        return layout;
    }

    private static void Row(Transform t, ParkingPlan plan, int index, LevelWiring w)
    {
        var layout = LayoutOf(index);
        var row = Ground(t, "Row", layout, plan);
        ParkingBay.Paint(row, layout.Target, plan.Width, plan.Length, LevelMaterials.TargetBay);
        foreach (var (centre, back) in layout.Bays) ParkingBay.Paint(row, centre, plan.Width, plan.Length, LevelMaterials.White, back);
        ParkingBay.Target(row, layout.Target, plan, plan.Kind == ParkingBayKind.Reverse, w);
        Furnish(row, layout);
    }

    private static void Street(Transform t, ParkingPlan plan, int index, LevelWiring w)
    {
        var layout = LayoutOf(index);
        var street = Ground(t, "Street", layout, plan);
        LevelKit.Block(street, "Kerb", new Vector3(plan.Width / 2 + 0.15f, 0.08f, 0), new Vector3(0.3f, 0.16f, layout.Along), LevelMaterials.White);
        LevelKit.Decor(street, "Pavement", new Vector3(plan.Width / 2 + 1.8f, 0.08f, 0), new Vector3(2.7f, 0.16f, layout.Along), LevelMaterials.Pillar);
        // the lane-side line of the space; its ends are the parked cars
        LevelKit.Decor(street, "Line", new Vector3(-plan.Width / 2, 0.01f, 0), new Vector3(0.12f, 0.02f, plan.Length), LevelMaterials.TargetBay);
        ParkingBay.Target(street, layout.Target, plan, false, w);
        Furnish(street, layout);
    }

    private static void Furnish(Transform frame, ParkingLayout layout)
    {
        foreach (var (centre, width, yaw, seed) in layout.Cars) ParkingBay.ParkedCar(frame, centre, width, yaw, seed);
        foreach (var cone in layout.Cones) LevelKit.Cone(frame, cone);
    }

    /// <summary>
    /// The frame the bays are built in: flat on the lot, or the top of a deck rising away from the spawn,
    /// walled at its sides and top end, whose low end meets the lot flush.
    /// </summary>
    private static Transform Ground(Transform t, string name, ParkingLayout layout, ParkingPlan plan)
    {
        var (at, deckWidth, deckOffsetX) = (layout.At, layout.DeckWidth, layout.DeckOffsetX);
        if (!plan.OnDeck) return LevelKit.Group(t, name, at).transform;
        float length = DeckLength(plan);
        float rise = MathF.Sin(DeckSlope * MathF.PI / 180f);
        var frame = LevelKit.Group(t, name, at + new Vector3(0, length / 2 * rise, 0)).transform;
        frame.localRotation = Rotation.Euler(-DeckSlope, 0f, 0f);
        // concrete, and a yellow band where the slope starts, so the deck reads apart from the lot
        LevelKit.Block(frame, "Deck", new Vector3(deckOffsetX, -0.5f, 0), new Vector3(deckWidth, 1f, length), LevelMaterials.Pillar);
        LevelKit.Decor(frame, "DeckFoot", new Vector3(deckOffsetX, 0.01f, -length / 2 + 0.4f), new Vector3(deckWidth, 0.02f, 0.8f), LevelMaterials.Yellow);
        foreach (int side in new[] { -1, 1 })
            LevelKit.Block(frame, "DeckWall", new Vector3(deckOffsetX + side * (deckWidth / 2 - 0.3f), 0.5f, 0), new Vector3(0.6f, 1f, length), LevelMaterials.Barrier);
        LevelKit.Block(frame, "DeckWall", new Vector3(deckOffsetX, 0.5f, length / 2 - 0.3f), new Vector3(deckWidth, 1f, 0.6f), LevelMaterials.Barrier);
        return frame;
    }

    /// <summary>Long enough for two parked cars each side of the target and some slope before them.</summary>
    public static float DeckLength(ParkingPlan plan) => plan.Length + 24f;

    /// <summary>Columns by distance from <paramref name="slot"/>, left before right at each distance.</summary>
    private static IEnumerable<int> NearestFirst(int slot, int columns)
    {
        for (int d = 1; d < columns; d++)
            foreach (int c in new[] { slot - d, slot + d })
                if (c >= 0 && c < columns) yield return c;
    }
}

/// <summary>
/// Where a parking level's pieces stand (<see cref="ParkingLevels.LayoutOf"/>), in the frame of its row or street
/// (<see cref="At"/> in the level; on a deck the frame is tilted up by <see cref="ParkingLevels.DeckSlope"/>).
/// </summary>
public sealed class ParkingLayout
{
    public required ParkingPlan Plan { get; init; }
    public Vector3 At { get; set; }
    /// <summary>The target bay's centre.</summary>
    public Vector3 Target { get; set; }
    /// <summary>The deck's width and how far its middle sits to the side of the frame (a deck only when the plan says so).</summary>
    public float DeckWidth { get; set; }
    public float DeckOffsetX { get; set; }
    /// <summary>How far the street's kerb runs; 0 for a row.</summary>
    public float Along { get; set; }
    /// <summary>The other painted bays, each with its back line at +z (1) or -z (-1).</summary>
    public List<(Vector3 Centre, int Back)> Bays { get; } = [];
    public List<(Vector3 Centre, float Width, float Yaw, int Seed)> Cars { get; } = [];
    public List<Vector3> Cones { get; } = [];
}
