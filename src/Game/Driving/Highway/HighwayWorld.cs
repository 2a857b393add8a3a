/*
 * Builds the road scenery from code under one root. Build lays ground and road, then paint and
 * barriers, then lamps and country in groups of their own, combining meshes between these steps.
 * Lane positions in the paint and in Network come from the same constants, so a change of lane
 * width or count moves traffic and markings together. Weather affects two things here: the
 * asphalt's material, and whether the lamps glow and carry lights.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.City;
using Vexa.Game.Kits.Levels;
using Vexa.Packages.Traffic;

namespace Vexa.Game.Driving.Highway;

/// <summary>
/// The highway itself: three lanes each way along Z with dashed lane lines and solid edges, a concrete
/// central barrier, guard rails, double-armed lamps down the middle, gantry signs, and rolling country
/// of grass, hills and trees on both sides. The road's surface is at height 0.
/// </summary>
public static class HighwayWorld
{
    public const float Length = 3000f;
    public const int Lanes = 3;
    public const float LaneWidth = 3.75f, Median = 2.5f, Shoulder = 2.6f;
    /// <summary>
    /// From the road's centre to its outer edge: 2.5 + 3 * 3.75 + 2.6 = 16.35, so the road is 32.7
    /// wide.
    /// </summary>
    public static float HalfWidth => Median + Lanes * LaneWidth + Shoulder;

    private static readonly Mesh Unit = MeshFactory.Box(Vector3.One);
    private static readonly Mesh PoleMesh = MeshFactory.Cylinder(0.12f, 1f, 10);

    /// <summary>Where the traffic's lanes lie: the same figures as the painted ones.</summary>
    public static HighwayNetwork Network() => new() { length = Length, lanesPerDirection = Lanes, laneWidth = LaneWidth, median = Median };

    /// <summary>
    /// Returns the new root, already attached to the given parent.
    /// </summary>
    public static GameObject Build(Transform parent, HighwayWeather weather)
    {
        var root = LevelKit.Group(parent, "Highway");
        var t = root.transform;
        // The asphalt runs 45 past Length at each end, beyond the paint and barriers, which leaves
        // room for the lanes to turn round.
        float half = Length / 2f + 45f;
        // The ground's top is at -0.6 + 0.5 = -0.1 and the road's at -0.25 + 0.25 = 0; the step
        // keeps the two surfaces from flickering through each other.
        LevelKit.Block(t, "Ground", new Vector3(0, -0.6f, 0), new Vector3(900f, 1f, Length + 600f), LevelMaterials.Grass);
        LevelKit.Block(t, "Road", new Vector3(0, -0.25f, 0), new Vector3(HalfWidth * 2f, 0.5f, half * 2f), weather == HighwayWeather.Rainy ? HighwayMaterials.WetAsphalt : HighwayMaterials.Asphalt);
        Markings(t);
        Barriers(t);
        // Runs before the lamp and country groups exist, so it covers the ground, road, paint and
        // barriers; the lamps and trees are combined separately in their own groups.
        StaticBatching.Combine(t, 250f);
        var lamps = LevelKit.Group(t, "Lamps").transform;
        Lamps(lamps, weather == HighwayWeather.Night);
        StaticBatching.Combine(lamps, 250f);
        Country(LevelKit.Group(t, "Country").transform);
        return root;
    }

    private static void Markings(Transform t)
    {
        float half = Length / 2f;
        foreach (int side in new[] { 1, -1 })
        {
            // Solid edges by the barrier and by the shoulder, dashes between the lanes.
            Paint(t, new Vector3(side * (Median + 0.2f), 0.01f, 0), new Vector3(0.18f, 0.02f, Length));
            Paint(t, new Vector3(side * (Median + Lanes * LaneWidth + 0.1f), 0.01f, 0), new Vector3(0.2f, 0.02f, Length));
            for (int k = 1; k < Lanes; k++)
            {
                // Lines between lanes fall at 6.25 and 10. k starts at 1 and stops before Lanes
                // because the outer limits already have solid lines, at 2.7 and 13.85.
                float x = side * (Median + k * LaneWidth);
                // A dash of 4.5 every 12 leaves a gap of 7.5, which makes 250 dashes per line over
                // 3000.
                for (float z = -half; z < half; z += 12f) Paint(t, new Vector3(x, 0.01f, z), new Vector3(0.15f, 0.02f, 4.5f));
            }
        }
    }

    private static void Paint(Transform t, Vector3 at, Vector3 size) => LevelKit.Decor(t, "Line", at, size, HighwayMaterials.Paint);

    private static void Barriers(Transform t)
    {
        float half = Length / 2f;
        // The central barrier stops short of the ends, where the lanes turn round.
        for (float z = -half; z < half; z += 100f)
        {
            // Each piece is centred 50 past z, so 30 pieces join end to end from -1500 to 1500.
            // This relies on Length being a multiple of 100; otherwise the last piece would stick
            // out.
            LevelKit.Block(t, "CentralBarrier", new Vector3(0, 0.45f, z + 50f), new Vector3(0.6f, 0.9f, 100f), HighwayMaterials.Concrete);
            foreach (int side in new[] { 1, -1 })
            {
                LevelKit.Block(t, "GuardRail", new Vector3(side * (HalfWidth - 0.4f), 0.6f, z + 50f), new Vector3(0.12f, 0.32f, 100f), HighwayMaterials.Steel);
                // Posts stand at 0, 4 … 96 within a piece; the one at 100 belongs to the next
                // piece, so none is doubled.
                for (float p = 0; p < 100f; p += 4f)
                    LevelKit.Decor(t, "RailPost", new Vector3(side * (HalfWidth - 0.3f), 0.3f, z + p), new Vector3(0.12f, 0.6f, 0.12f), HighwayMaterials.Pole);
            }
        }
        // Gives six gantries, from z = -1250 to 1250.
        for (float z = -half + 250f; z < half; z += 500f) Gantry(t, z);
    }

    private static void Gantry(Transform t, float z)
    {
        foreach (int side in new[] { 1, -1 })
        {
            LevelKit.Decor(t, "GantryLeg", new Vector3(side * (HalfWidth - 0.2f), 3.3f, z), new Vector3(0.35f, 6.6f, 0.35f), HighwayMaterials.Pole);
            // The sign is shifted in z by 0.2, towards lower z on the positive side and higher z
            // on the other, which brings its face clear of the beam, whose half depth is 0.175.
            LevelKit.Decor(t, "GantrySign", new Vector3(side * (Median + 6f), 5.8f, z - side * 0.2f), new Vector3(7.5f, 1.6f, 0.12f), HighwayMaterials.Sign);
        }
        LevelKit.Decor(t, "GantryBeam", new Vector3(0, 6.6f, z), new Vector3(HalfWidth * 2f, 0.35f, 0.35f), HighwayMaterials.Pole);
    }

    private static void Lamps(Transform t, bool lit)
    {
        float half = Length / 2f;
        var head = lit ? HighwayMaterials.LampOn : HighwayMaterials.LampDay;
        for (float z = -half + 20f; z < half; z += 60f)
        {
            var lamp = LevelKit.Group(t, "StreetLamp", new Vector3(0, 0, z));
            // The shared pole mesh is one unit tall; stretched to 9.2 and centred at 4.6, it
            // stands on the road.
            LevelKit.Shape(lamp.transform, "Pole", PoleMesh, HighwayMaterials.Pole, new Vector3(0, 4.6f, 0), Quaternion.Identity).transform.localScale = new Vector3(1, 9.2f, 1);
            foreach (int side in new[] { 1, -1 })
            {
                LevelKit.Decor(lamp.transform, "Arm", new Vector3(side * 1.6f, 9.1f, 0), new Vector3(3.2f, 0.14f, 0.14f), HighwayMaterials.Pole);
                LevelKit.Decor(lamp.transform, "Head", new Vector3(side * 3.1f, 8.95f, 0), new Vector3(0.9f, 0.2f, 0.45f), head);
                // By day a lamp is geometry alone. At night each of the 50 lamps gets two point
                // lights, 100 in all, so the spacing of 60 also sets the lighting cost.
                if (!lit) continue;
                // Placed lower and further out than the lamp head, at 4.5 from the centre, which
                // is over the innermost lane (2.5 to 6.25).
                var light = LevelKit.Group(lamp.transform, "LampLight", new Vector3(side * 4.5f, 7.5f, 0)).AddComponent<Light>();
                light.type = LightType.Point;
                light.color = new Color(1f, 0.84f, 0.6f);
                light.intensity = 1.5f;
                light.range = 22f;
            }
        }
    }

    /// <summary>Trees in loose rows beyond the rails and long low hills behind them.</summary>
    private static void Country(Transform t)
    {
        // The fixed seed gives the same landscape on every build. Trees and hills draw from this
        // one sequence, so an added or removed draw changes everything placed after it.
        var rnd = new Random(31);
        float half = Length / 2f;
        var trees = LevelKit.Group(t, "Trees").transform;
        for (float z = -half; z < half; z += 18f)
            foreach (int side in new[] { 1, -1 })
            {
                // Trees stand from 24.35 to just under 64.35 from the road's centre, clear of the
                // rails.
                float x = side * (HalfWidth + 8f + (float)rnd.NextDouble() * 40f);
                CityProps.Tree(trees, new Vector3(x, 0f, z + (float)rnd.NextDouble() * 10f), rnd.Next(100));
            }
        StaticBatching.Combine(trees, 250f);
        var hillMesh = MeshFactory.Sphere(1f, 10, 16);
        for (int i = 0; i < 40; i++)
        {
            int side = i % 2 == 0 ? 1 : -1;
            // Hills alternate sides and come every 75 along the road, so 150 apart on one side.
            float z = -half + i * (Length / 40f);
            // The centre lies 8 below the road, so the lower part is buried and a low rounded top
            // shows. Next leaves out its upper limit: the distance is 170 to 289.
            var hill = LevelKit.Shape(t, "Hill", hillMesh, HighwayMaterials.Hill, new Vector3(side * (170f + rnd.Next(0, 120)), -8f, z), Quaternion.Identity);
            hill.transform.localScale = new Vector3(90f + rnd.Next(0, 80), 24f + rnd.Next(0, 30), 120f + rnd.Next(0, 80));
        }
    }
}
