/*
 * Builds the off-road yard as one root object with four areas laid out in its local space: mud,
 * ford, mound and loose dirt. The flat sheets are only drawn, while the tagged zones and the
 * components added here link the areas to the cars' tyre markers and grip switch. FreeRideCity
 * calls Build after merging the city's static meshes, because the loose dirt must keep its own
 * mesh to be dented.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;

namespace Vexa.Game.Driving.Ground;

/// <summary>
/// The soft-ground block of the city: a dirt yard with a muddy lot (its own trackside camera), a
/// shallow ford, a mound of soft landscape the tyres cut ruts into and a pad of loose dirt that sinks under them.
/// </summary>
public static class GroundZones
{
    public const float MoundSize = 24f, MoundHeight = 0.8f;
    /// <summary>
    /// Samples along a side: 97 samples make 96 steps of 0.25 m over the 24 m mound.
    /// </summary>
    public const int MoundResolution = 97;

    /// <summary>Builds the 56 m square with its middle at <paramref name="centre"/> (ground level): mud and ford to the south, mound and dirt to the north.</summary>
    public static GameObject Build(Transform parent, Vector3 centre)
    {
        var root = new GameObject("OffRoad");
        root.transform.SetParent(parent, false);
        // Set in world space after parenting, so the centre holds wherever the parent stands.
        root.transform.position = centre;
        var t = root.transform;
        Flat(t, "DirtYard", new Vector3(0, 0.01f, 0), new Vector2(56f, 56f), GroundMaterials.Dirt);
        // The offsets keep the areas apart inside the yard's ±28 m. The mud covers x -25 to -1 and
        // the ford bed 9.5 to 18.5; the mound is placed by its corner, the others by their middle.
        MudLot(t, new Vector3(-13f, 0, -14f));
        Ford(t, new Vector3(14f, 0, -14f));
        Mound(t, new Vector3(-27f, 0, 2f));
        DirtPad(t, new Vector3(15f, 0, 14f));
        return root;
    }

    private static void MudLot(Transform t, Vector3 at)
    {
        // The sheets lie at slightly different heights (yard 0.01, mud 0.02, puddles 0.03), since
        // surfaces at the same height would flicker through each other.
        Flat(t, "MudLot", at + new Vector3(0, 0.02f, 0), new Vector2(24f, 24f), GroundMaterials.Mud);
        // The angle steps by about a third of a turn while the distance grows, which gives a
        // scattered look without random numbers. Puddle 6 lands about 9 m east of the middle and
        // measures 2.5 by 1.8 m.
        for (int i = 0; i < 9; i++)
        {
            // darker puddles scattered over the lot
            var p = new Vector3(MathF.Cos(i * 2.1f) * (3f + i), 0.03f, MathF.Sin(i * 2.1f) * (2.5f + i * 0.8f));
            Flat(t, "Puddle", at + p, new Vector2(2.5f + i % 3, 1.8f + i % 2), GroundMaterials.Water);
        }
        var zone = Zone(t, "MudZone", at + new Vector3(0, 1.5f, 0), new Vector3(24f, 3f, 24f), SlowDownInMud.MudTag);
        var cam = new GameObject("MudCamera");
        cam.transform.SetParent(t, false);
        cam.transform.localPosition = at + new Vector3(-11f, 2.4f, -12f);
        var c = cam.AddComponent<Camera>();
        c.depth = 2; // over the chase camera while it is live
        c.fieldOfView = 40f;
        c.farClipPlane = 200f;
        cam.AddComponent<LookAtPlayerCar>();
        // The controller sits on the zone rather than on the camera, and is handed the camera
        // object it works with.
        zone.AddComponent<MudCameraController>().mudCamera = cam;
    }

    private static void Ford(Transform t, Vector3 at)
    {
        Flat(t, "FordBed", at + new Vector3(0, 0.015f, 0), new Vector2(9f, 24f), GroundMaterials.RiverBed);
        Flat(t, "FordWater", at + new Vector3(0, 0.28f, 0), new Vector2(8f, 24f), GroundMaterials.Water);
        var zone = Zone(t, "FordZone", at + new Vector3(0, 1f, 0), new Vector3(8f, 2f, 24f), SlowDownInMud.WaterTag);
        zone.AddComponent<WaterDetect>();
    }

    /// <summary>The soft mound: a landscape height field whose edges fall to the ground.</summary>
    private static void Mound(Transform t, Vector3 corner)
    {
        var data = new TerrainData(MoundResolution) { size = new Vector3(MoundSize, MoundHeight, MoundSize) };
        int n = MoundResolution;
        var h = new float[n, n];
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Distance to the nearest border in samples, divided by 12, so the slope is 12
                // samples or 3 m wide. That width changes with MoundResolution.
                float edge = MathF.Min(MathF.Min(x, n - 1 - x), MathF.Min(y, n - 1 - y)) / 12f;
                // Smoothstep: flat at both ends, so the slope meets the ground and the top without
                // a crease. At 6 samples in, edge is 0.5 and rise is 0.5.
                float rise = edge >= 1f ? 1f : edge * edge * (3f - 2f * edge);
                // Heights are fractions of MoundHeight: the top lies near 0.45 × 0.8 = 0.36 m,
                // with ripples of up to 0.016 m. The ripple is scaled by rise too, so the border
                // stays at exactly zero.
                h[y, x] = 0.45f * rise + 0.02f * MathF.Sin(x * 0.31f) * MathF.Sin(y * 0.23f) * rise;
            }
        data.SetHeights(0, 0, h);
        var go = new GameObject("SoftMound");
        go.transform.SetParent(t, false);
        go.transform.localPosition = corner;
        go.AddComponent<Terrain>().terrainData = data;
        var collider = go.AddComponent<TerrainCollider>();
        // The same data as the drawn terrain, so what is seen and what is driven on come from one
        // height field.
        collider.terrainData = data;
        Vexa.Engine.Audio.GroundSurfaces.Mark(collider, Vexa.Engine.Audio.GroundSurface.Gravel);
        go.AddComponent<MeshRenderer>().sharedMaterial = GroundMaterials.Soil;
        go.AddComponent<TerrainPatchView>();
    }

    private static void DirtPad(Transform t, Vector3 at)
    {
        var pad = new GameObject("LooseDirt");
        pad.transform.SetParent(t, false);
        pad.transform.localPosition = at + new Vector3(0, 0.06f, 0);
        // Cells of 0.25 m, finer than the 0.3 m press radius below, so a tyre finds vertices to
        // push down.
        var soft = MeshFactory.Plane(12f, 12f, 48, 48, 0.5f);
        // Set before DeformableGO is added, because its Awake copies the filter's mesh and carries
        // this far version over to the copy.
        soft.SetFarVersion(MeshFactory.Plane(12f, 12f, 1, 1, 0.5f), TerrainPatchView.FarDistance);
        pad.AddComponent<MeshFilter>().sharedMesh = soft;
        pad.AddComponent<MeshRenderer>().sharedMaterial = GroundMaterials.Dirt;
        var box = pad.AddComponent<BoxCollider>();
        // A trigger does not hold the car up; it reports the tyre markers to DeformableGO.
        box.isTrigger = true;
        box.size = new Vector3(12f, 1.2f, 12f);
        var dents = pad.AddComponent<DeformableGO>();
        // Sinks 1.5 mm per trigger call, so 20 calls in one place press 3 cm.
        dents.maxDeformDelta = 0.0015f;
        dents.radius = 0.3f;
    }

    private static GameObject Zone(Transform t, string name, Vector3 at, Vector3 size, string tag)
    {
        var go = LevelKit.Zone(t, name, at, size);
        go.tag = tag;
        return go;
    }

    /// <summary>
    /// Draws a single quad with no collider; size.Y is the length along z.
    /// </summary>
    private static void Flat(Transform t, string name, Vector3 at, Vector2 size, Material material)
    {
        var go = new GameObject(name);
        go.transform.SetParent(t, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Plane(size.X, size.Y, 1, 1, 0.25f);
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        r.castShadows = false;
    }
}
