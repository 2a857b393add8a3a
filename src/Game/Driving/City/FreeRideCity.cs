using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Kits.Levels;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Driving.City;

/// <summary>
/// The free-ride city: a grid of roads with pavements and crossings, blocks of buildings of varied
/// footprints and heights, parks, a parking lot, and the props in the scene-density groups, with gift
/// boxes, speed cameras, respawn checkpoints and bus stops along the streets.
/// </summary>
public static class FreeRideCity
{
    public const int DefaultBlocks = 5;

    /// <summary>Blocks along each side; the culling benchmark builds the city larger.</summary>
    public static int Blocks { get; set; } = DefaultBlocks;
    public const float BlockSize = 60f, RoadWidth = 14f;
    private const float Pitch = BlockSize + RoadWidth;

    /// <summary>The names of the density groups the settings switch on and off.</summary>
    public static readonly string[] DensityGroups = ["TrafikSistemi", "Agaclar", "Masalar", "TrafikTabelalari", "Koniler", "SokakLambalari"];

    /// <summary>Builds under <paramref name="cityParent"/>, reusing density groups of those names already there;
    /// <paramref name="features"/> fills the two station lots and puts the other features' pieces on the streets.</summary>
    public static GameObject Build(Transform cityParent, CityFeatures features)
    {
        var city = LevelKit.Group(cityParent, "City");
        var t = city.transform;
        var groups = DensityGroups.ToDictionary(n => n, n => Vexa.Game.Platform.Ui.FindDeep(cityParent.gameObject, n) ?? LevelKit.Group(cityParent, n));
        var plan = city.AddComponent<MapPlan>();
        Roads(t, plan);
        for (int bx = 0; bx < Blocks; bx++)
            for (int bz = 0; bz < Blocks; bz++)
                Block(t, bx, bz, groups, plan, features);
        CityEdge.Build(t, Extent / 2f);
        // Ground, roads, pavements and buildings never move: one merged mesh per material instead of hundreds of
        // calls, then cut into large grid pieces so what is behind the camera is not drawn (a larger city keeps its frame rate).
        StaticBatching.Combine(t);
        CityCulling.Split(t);
        StreetProps(groups);
        // The props stand still too; each group keeps its own merge so the density settings still switch it.
        foreach (var (name, group) in groups)
            if (name != "TrafikSistemi") StaticBatching.Combine(group.transform);
        features.Streets(t);
        // the soft-ground block, a show camera and crates to knock over
        Ground.GroundZones.Build(t, OffRoadCentre);
        Hud.ShowSpots.ShowCamera(t, ShowCameraRoad);
        Hud.ShowSpots.CrateStack(t, BlockCentre(1, 0) + new Vector3(BlockSize / 2f - 2.5f, 0.15f, -BlockSize / 2f + 9f));
        SpawnLevel.Build(t, Spawn, freeRideOnly: true);
        return city;
    }

    private static float Extent => Blocks * Pitch + RoadWidth;

    /// <summary>Where free ride starts: the south end of the middle road.</summary>
    public static Vector3 Spawn => new(RoadLine(2) + 3.5f, 0.5f, -Extent / 2f + 20f);

    /// <summary>The edge road, with no speed camera or checkpoint on it: a clear straight for drag races.</summary>
    public static float EdgeRoad => RoadLine(Blocks);

    /// <summary>How far north the drag races start on the edge road.</summary>
    public static float DragStartZ => -Extent / 2f + 40f;

    /// <summary>The middle of the off-road block, on its pavement.</summary>
    public static Vector3 OffRoadCentre => BlockCentre(OffRoadBlock, OffRoadBlock) + new Vector3(0f, 0.15f, 0f);

    /// <summary>The stretch of road the show camera's pole watches: the street east of block (2, 3).</summary>
    public static Vector3 ShowCameraRoad => BlockCentre(2, 3) + new Vector3(BlockSize / 2f + RoadWidth / 2f, 0f, 0f);

    /// <summary>The corner block given over to soft ground instead of buildings.</summary>
    private static int OffRoadBlock => Blocks - 1;

    /// <summary>World centre of a block.</summary>
    public static Vector3 BlockCentre(int bx, int bz) =>
        new(-Extent / 2f + RoadWidth + BlockSize / 2f + bx * Pitch, 0f, -Extent / 2f + RoadWidth + BlockSize / 2f + bz * Pitch);

    /// <summary>Centre lines of the roads, west to east (and south to north: the grid is square).</summary>
    public static float[] RoadLines => Enumerable.Range(0, Blocks + 1).Select(RoadLine).ToArray();

    /// <summary>Centre line of road i (0 … Blocks) across the grid.</summary>
    public static float RoadLine(int i) => -Extent / 2f + RoadWidth / 2f + i * Pitch;

    /// <summary>The colours of the city on the big map.</summary>
    public static class PlanColours
    {
        public static readonly Color Grass = new(0.24f, 0.4f, 0.22f), Road = new(0.17f, 0.18f, 0.21f), Pavement = new(0.5f, 0.5f, 0.48f);
        public static readonly Color Building = new(0.74f, 0.7f, 0.64f), Park = new(0.33f, 0.62f, 0.3f), Lot = new(0.36f, 0.38f, 0.44f);
    }

    private static void Roads(Transform t, MapPlan plan)
    {
        LevelKit.Block(t, "Ground", new Vector3(0, -0.5f, 0), new Vector3(Extent + 200f, 1f, Extent + 200f), LevelMaterials.Grass);
        plan.AddCentred(Vector3.Zero, Extent + 200f, Extent + 200f, PlanColours.Grass);
        // A city wall a verge beyond the outer roads, well inside the ground's edge.
        LevelKit.Fence(t, Vector3.Zero, Extent + 40f, Extent + 40f, CityMaterials.Wall, height: 2.4f, thickness: 1.2f);
        for (int i = 0; i <= Blocks; i++)
        {
            Road(t, new Vector3(RoadLine(i), 0.01f, 0), 0f);
            Road(t, new Vector3(0, 0.012f, RoadLine(i)), 90f);
            plan.AddCentred(new Vector3(RoadLine(i), 0, 0), RoadWidth, Extent, PlanColours.Road);
            plan.AddCentred(new Vector3(0, 0, RoadLine(i)), Extent, RoadWidth, PlanColours.Road);
        }
    }

    private static void Road(Transform t, Vector3 at, float yaw)
    {
        var go = LevelKit.Shape(t, "Road", MeshFactory.Plane(RoadWidth, Extent, 1, Blocks * 4, 1f / RoadWidth), CityMaterials.Road, at, Rotation.Euler(0, yaw, 0));
        go.name = "Road";
    }

    private static void Block(Transform t, int bx, int bz, Dictionary<string, GameObject> groups, MapPlan plan, CityFeatures features)
    {
        var c = BlockCentre(bx, bz);
        // Pavement a step above the road, the block's content on top.
        LevelKit.Block(t, "Pavement", c + new Vector3(0, 0.075f, 0), new Vector3(BlockSize, 0.15f, BlockSize), CityMaterials.Pavement);
        plan.AddCentred(c, BlockSize, BlockSize, PlanColours.Pavement);
        int kind = (bx * 7 + bz * 3) % 6;
        if (bx == 2 && bz == 2)
        {
            Park(t, c, groups);
            plan.AddCentred(c, BlockSize - 4f, BlockSize - 4f, PlanColours.Park);
        }
        else if (bx == 0 && bz == 1)
        {
            ParkingLot(t, c, groups);
            plan.AddCentred(c, BlockSize - 6f, BlockSize - 6f, PlanColours.Lot);
        }
        // One station beside the spawn road, one across town.
        else if (bx == 2 && bz == 0) features.Station(t, "GasStation1", c, 90f);
        else if (bx == 1 && bz == 4) features.Station(t, "GasStation2", c, 0f);
        // the soft ground is built after the merge: its dirt must stay its own mesh to be pressed
        else if (bx == OffRoadBlock && bz == OffRoadBlock) plan.AddCentred(c, BlockSize - 4f, BlockSize - 4f, PlanColours.Lot);
        else Buildings(t, c, bx * 31 + bz * 17 + kind, plan);
    }

    private static void Buildings(Transform t, Vector3 c, int seed, MapPlan plan)
    {
        // Two to four buildings per block, each its own footprint, height and facade.
        int count = 2 + seed % 3;
        float cell = (BlockSize - 8f) / count;
        for (int i = 0; i < count; i++)
        {
            float w = cell - 3f - (seed + i) % 4;
            float d = BlockSize - 14f - (seed * (i + 1)) % 12;
            float h = 10f + ((seed * 13 + i * 29) % 38);
            var at = c + new Vector3(-BlockSize / 2f + 4f + cell * (i + 0.5f), h / 2f + 0.15f, (seed + i) % 2 == 0 ? 2f : -2f);
            var b = LevelKit.Block(t, "Building", at, new Vector3(w, h, d), CityMaterials.Facades[(seed + i) % CityMaterials.Facades.Length]);
            plan.AddCentred(at, w, d, PlanColours.Building);
            LevelKit.Decor(b.transform, "Roof", new Vector3(0, h / 2f + 0.15f, 0), new Vector3(w + 0.4f, 0.3f, d + 0.4f), CityMaterials.Roof);
            LevelKit.Decor(b.transform, "Vent", new Vector3(w * 0.2f, h / 2f + 0.8f, d * 0.15f), new Vector3(2f, 1.2f, 2f), CityMaterials.Metal);
        }
    }

    private static void Park(Transform t, Vector3 c, Dictionary<string, GameObject> groups)
    {
        LevelKit.Block(t, "ParkLawn", c + new Vector3(0, 0.2f, 0), new Vector3(BlockSize - 4f, 0.1f, BlockSize - 4f), LevelMaterials.Grass);
        for (int i = 0; i < 14; i++)
            CityProps.Tree(groups["Agaclar"].transform, c + new Vector3(MathF.Cos(i * 2.4f) * (8 + i * 1.3f), 0.25f, MathF.Sin(i * 2.4f) * (8 + i * 1.3f)), i);
        for (int i = 0; i < 4; i++)
            CityProps.Table(groups["Masalar"].transform, c + new Vector3(-6f + i * 4f, 0.25f, -2f));
    }

    private static void ParkingLot(Transform t, Vector3 c, Dictionary<string, GameObject> groups)
    {
        LevelKit.Block(t, "Lot", c + new Vector3(0, 0.17f, 0), new Vector3(BlockSize - 6f, 0.05f, BlockSize - 6f), LevelMaterials.Tarmac);
        for (int r = 0; r < 2; r++)
            for (int i = 0; i < 10; i++)
                LevelKit.Decor(t, "Bay", c + new Vector3(-22f + i * 4.6f, 0.21f, r == 0 ? -10f : 10f), new Vector3(0.12f, 0.02f, 6f), LevelMaterials.White);
        for (int i = 0; i < 6; i++) LevelKit.Cone(groups["Koniler"].transform, c + new Vector3(-15f + i * 6f, 0.2f, 0f));
    }

    /// <summary>Lamps and trees along the pavements, signs at the junctions.</summary>
    private static void StreetProps(Dictionary<string, GameObject> groups)
    {
        for (int bx = 0; bx < Blocks; bx++)
            for (int bz = 0; bz < Blocks; bz++)
            {
                var c = BlockCentre(bx, bz);
                float e = BlockSize / 2f - 1.5f;
                CityProps.Lamp(groups["SokakLambalari"].transform, c + new Vector3(-e, 0.15f, 0), -90f);
                CityProps.Lamp(groups["SokakLambalari"].transform, c + new Vector3(e, 0.15f, 0), 90f);
                CityProps.Tree(groups["Agaclar"].transform, c + new Vector3(0, 0.15f, e), bx + bz);
                CityProps.Sign(groups["TrafikTabelalari"].transform, c + new Vector3(e, 0.15f, e), 45f);
            }
    }
}
