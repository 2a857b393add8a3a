/*
 * Holds the fixed table of missions that the setups, the HUD and the briefing read. Build fills an
 * array through one small helper per group of kinds, each storing mission n at index n - 1, and
 * All keeps the result for the life of the program. Positions come from the road grid for city
 * missions and from the Airfield offset for the rest. Target is separate from the table and gives
 * the number shown as a mission's goal.
 */
using System.Numerics;
using Vexa.Game.State;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>
/// The 30 missions. Counting missions sit on the numbers the mission starter gives their objectives; the others
/// are races and jumps to a finish line, speed trials on the airfield's runway and car football.
/// </summary>
public static class MissionCatalogue
{
    /// <summary>The city's road centre lines, west or south first (six across the grid of five blocks).</summary>
    public static float Road(int i) => -185f + 74f * i;

    /// <summary>Where the airfield (runway, taxiway, apron) lies, east of the city.</summary>
    public static readonly Vector3 Airfield = new(1050f, 0f, 0f);

    /// <summary>
    /// Must stay below Airfield: static fields are initialised in written order, and Build reads
    /// Airfield. Placed above it, the airfield missions would be laid out around the world origin.
    /// </summary>
    public static readonly IReadOnlyList<MissionInfo> All = Build();

    /// <summary>
    /// Takes the mission number, counted from 1; 0 or a number past the last mission throws.
    /// </summary>
    public static MissionInfo Get(int n) => All[n - 1];

    /// <summary>The count a counting mission asks for, the speed of a speed trial, else 0.</summary>
    public static int Target(MissionKind kind) => kind switch
    {
        MissionKind.Stunt => new StuntPuan().Threshold,
        MissionKind.TrafficCars => new TrafikCarpmaScripti().Threshold,
        MissionKind.Chairs => new SandalyeCarpScript().Threshold,
        MissionKind.Sand => new KumCarp().Threshold,
        MissionKind.Cones => new KonilereCarp().Threshold,
        MissionKind.Aircraft => new UcakAltindanGec().Threshold,
        MissionKind.Boxes => new KutuCarp().Threshold,
        MissionKind.Signs => new TrafikTableCarp().Threshold,
        MissionKind.Lamps => new ParkLambaCarp().Threshold,
        MissionKind.Speed => (int)Vexa.Packages.Vehicle.Dashboard.TargetSpeed,
        _ => 0,
    };

    private static MissionInfo[] Build()
    {
        // The outer roads are already shifted 3.5 inwards to a lane (-181.5 and 181.5), while r1
        // to r4 are plain centre lines (-111, -37, 37, 111). That is why the rows below add or
        // subtract 3.5 on the inner roads but mostly use r0 and r5 as they are.
        float r0 = Road(0) + 3.5f, r1 = Road(1), r2 = Road(2), r3 = Road(3), r4 = Road(4), r5 = Road(5) - 3.5f;
        var runway = Airfield + new Vector3(-520f, 0.6f, 0f);
        var apron = Airfield + new Vector3(-520f, 0.6f, -70f);
        var taxi = Airfield + new Vector3(-520f, 0.6f, 60f);
        // Every number from 1 to MissionCount needs a row below, or its slot stays null and the
        // loop in MissionSetups.Build fails on it.
        var m = new MissionInfo[PrefKeys.MissionCount];
        void Race(int n, int place, float s, int reward, Vector3 from, float yaw, Vector3 to) => m[n - 1] = new(n, MissionKind.Race, place, s, reward, from, yaw, to);
        // Jumps share one start and one finish 190 further along X, from x 530 to x 720; only time
        // and reward differ here.
        void Jump(int n, int place, float s, int reward) => m[n - 1] = new(n, MissionKind.Jump, place, s, reward, apron, 90f, apron + new Vector3(190f, 0f, 0f));
        // Passes no goal, so Goal stays at its zero default; a speed trial has no finish line.
        void Speed(int n, float s, int reward) => m[n - 1] = new(n, MissionKind.Speed, 6, s, reward, runway, 90f);
        void Ball(int n, float s, int reward, float length) => m[n - 1] = new(n, MissionKind.Ball, 6, s, reward, apron, 90f, apron + new Vector3(length, 0f, 0f));
        void Count(int n, MissionKind k, float s, int reward, Vector3 from, float yaw) => m[n - 1] = new(n, k, 0, s, reward, from, yaw);

        Race(1, 0, 45f, 500, new(r2 + 3.5f, 0.6f, -172f), 0f, new(r2 + 3.5f, 0.5f, -20f));
        Race(2, 1, 50f, 600, new(r3 + 3.5f, 0.6f, -160f), 0f, new(-148f, 0.5f, r1 - 3.5f));
        // A counting mission's number must match its entry in GorevSecimi.Counting, where
        // MissionSetups looks up the objective by number.
        Count(3, MissionKind.Stunt, 120f, 1500, apron, 90f);
        // Jump numbers are repeated in MissionSetups.JumpOrder, which sets how hard each one is,
        // so change both together.
        Jump(4, 6, 40f, 800);
        Speed(5, 60f, 1000);
        Ball(6, 120f, 1000, 150f);
        Count(7, MissionKind.TrafficCars, 90f, 1200, new(-172f, 0.6f, r1 - 3.5f), 90f);
        Race(8, 2, 55f, 700, new(r1 + 3.5f, 0.6f, -160f), 0f, new(r1 + 3.5f, 0.5f, 175f));
        Count(9, MissionKind.Chairs, 150f, 2000, new(-80f, 0.6f, r4), 90f);
        Count(10, MissionKind.Sand, 80f, 1000, new(r4 - 3.5f, 0.6f, -170f), 0f);
        Count(11, MissionKind.Cones, 100f, 1200, new(r1 - 3.5f, 0.6f, -170f), 0f);
        Count(12, MissionKind.Aircraft, 90f, 1500, taxi, 90f);
        Race(13, 3, 60f, 800, new(r0, 0.6f, r0), 90f, new(r5, 0.5f, r4));
        Jump(14, 6, 35f, 1000);
        Speed(15, 40f, 1500);
        Ball(16, 100f, 1300, 190f);
        Race(17, 4, 60f, 900, new(r5, 0.6f, 170f), 180f, new(r0, 0.5f, r1));
        Count(18, MissionKind.Boxes, 75f, 1000, new(-148f, 0.6f, -104f), 0f);
        Jump(19, 6, 30f, 1200);
        Count(20, MissionKind.Signs, 75f, 1000, new(-172f, 0.6f, r2 - 3.5f), 90f);
        Race(21, 5, 55f, 1000, new(r4 + 3.5f, 0.6f, 170f), 180f, new(0f, 0.5f, r0 + 6f));
        Ball(22, 90f, 1500, 220f);
        Race(23, 7, 40f, 1100, new(r0, 0.6f, -170f), 0f, new(r3 - 3.5f, 0.5f, r3 + 3.5f));
        Speed(24, 32f, 2000);
        Count(25, MissionKind.Lamps, 100f, 1300, new(r2 + 3.5f, 0.6f, -30f), 0f);
        Jump(26, 6, 28f, 1500);
        Ball(27, 80f, 1800, 250f);
        Race(28, 0, 35f, 1400, new(r5, 0.6f, -170f), 0f, new(r3 + 3.5f, 0.5f, 40f));
        Jump(29, 6, 25f, 2000);
        Race(30, 7, 50f, 3000, new(r0, 0.6f, 170f), 180f, new(r5, 0.5f, -170f));
        return m;
    }
}
