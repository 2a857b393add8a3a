using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Track;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Driving.City;

/// <summary>The city's small objects: trees, tables, signs, lamps, and the working gift boxes, speed cameras, checkpoints and bus stops.</summary>
public static class CityProps
{
    private static readonly Mesh TrunkMesh = MeshFactory.Cylinder(0.22f, 3f, 8);
    private static readonly Mesh CrownMesh = MeshFactory.Sphere(1.6f, 6, 8);
    private static readonly Mesh PoleMesh = MeshFactory.Cylinder(0.08f, 4.5f, 8);
    // loose props are drawn one by one, not merged: shared meshes let the renderer instance them
    private static readonly Mesh TableTop = MeshFactory.Box(new Vector3(1.6f, 0.08f, 0.8f));
    private static readonly Mesh TableBench = MeshFactory.Box(new Vector3(1.6f, 0.06f, 0.3f));
    private static readonly Mesh SignPlate = MeshFactory.Box(new Vector3(0.7f, 0.7f, 0.05f));
    private static readonly Mesh LampArm = MeshFactory.Box(new Vector3(0.1f, 0.1f, 1.1f));
    private static readonly Mesh LampHead = MeshFactory.Box(new Vector3(0.4f, 0.15f, 0.6f));

    public static void Tree(Transform group, Vector3 at, int seed)
    {
        var go = LevelKit.Group(group, "Tree", at);
        LevelKit.Shape(go.transform, "Trunk", TrunkMesh, CityMaterials.Trunk, new Vector3(0, 1.5f, 0), Quaternion.Identity);
        // Two or three overlapping crowns in two greens.
        int crowns = 2 + seed % 2;
        for (int i = 0; i < crowns; i++)
            LevelKit.Shape(go.transform, "Crown", CrownMesh, i % 2 == 0 ? CityMaterials.Leaves : CityMaterials.LeavesLight,
                new Vector3((i - 1) * 0.7f, 3.6f + i * 0.5f, (seed % 3 - 1) * 0.4f), Quaternion.Identity);
        go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 3f, 0.5f);
    }

    public static void Table(Transform group, Vector3 at)
    {
        var go = LevelKit.Group(group, "Table", at);
        LevelKit.Shape(go.transform, "Top", TableTop, CityMaterials.Wood, new Vector3(0, 0.75f, 0), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Bench", TableBench, CityMaterials.Wood, new Vector3(0, 0.45f, 0.7f), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Bench", TableBench, CityMaterials.Wood, new Vector3(0, 0.45f, -0.7f), Quaternion.Identity);
        LevelKit.Knockable(go, new Vector3(1.6f, 0.8f, 1.6f), 45f);
    }

    public static void Sign(Transform group, Vector3 at, float yaw)
    {
        var go = LevelKit.Group(group, "TrafficSign", at);
        go.transform.localRotation = Rotation.Euler(0, yaw, 0);
        LevelKit.Shape(go.transform, "Pole", PoleMesh, CityMaterials.Metal, new Vector3(0, 1.25f, 0), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Plate", SignPlate, CityMaterials.SignBlue, new Vector3(0, 2.6f, 0), Quaternion.Identity);
        LevelKit.Knockable(go, new Vector3(0.3f, 3f, 0.3f), 25f);
    }

    public static void Lamp(Transform group, Vector3 at, float yaw)
    {
        var go = LevelKit.Group(group, "StreetLamp", at);
        go.transform.localRotation = Rotation.Euler(0, yaw, 0);
        LevelKit.Shape(go.transform, "Pole", PoleMesh, CityMaterials.Metal, new Vector3(0, 2.25f, 0), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Arm", LampArm, CityMaterials.Metal, new Vector3(0, 4.5f, 0.5f), Quaternion.Identity);
        LevelKit.Shape(go.transform, "Head", LampHead, CityMaterials.LampGlow, new Vector3(0, 4.4f, 1f), Quaternion.Identity);
        LevelKit.Knockable(go, new Vector3(0.3f, 4.5f, 0.3f), 70f);
    }

    public static void GiftBox(Transform city, int n, Vector3 at, LevelWiring w)
    {
        var zone = LevelKit.Zone(city, "GiftZone" + N(n), at + new Vector3(0, 1f, 0), new Vector3(2.5f, 2f, 2.5f));
        zone.SetActive(false);
        // The box's name is its saved key: a collected box stays collected.
        var box = LevelKit.Shape(zone.transform, "GiftBox" + N(n), MeshFactory.RoundedBox(new Vector3(1f, 1f, 1f), 0.12f, 2), CityMaterials.Gift, Vector3.Zero, Rotation.Euler(0, 25, 0));
        LevelKit.Decor(box.transform, "Ribbon", Vector3.Zero, new Vector3(1.05f, 1.05f, 0.2f), LevelMaterials.Yellow);
        var gift = zone.AddComponent<GiftReward>();
        gift.MysteryBox = box;
        gift.GiftUi = w.GiftUi;
        var marker = zone.AddComponent<MapMarker>();
        marker.color = new Color(0.95f, 0.2f, 0.6f);
        marker.icon = "gift";
        zone.SetActive(true);
    }

    public static void SpeedCamera(Transform city, int n, Vector3 at, float yaw, int target, bool increasing, LevelWiring w)
    {
        var zone = LevelKit.Zone(city, "SpeedCamera" + N(n), at + new Vector3(0, 1.5f, 0), new Vector3(12f, 3f, 1.5f), yaw);
        zone.SetActive(false);
        LevelKit.Decor(zone.transform, "Post", new Vector3(6.5f, 1f, 0), new Vector3(0.25f, 5f, 0.25f), CityMaterials.Metal);
        LevelKit.Decor(zone.transform, "Box", new Vector3(6.5f, 3.6f, 0), new Vector3(0.6f, 0.5f, 0.8f), LevelMaterials.Yellow);
        var cam = zone.AddComponent<Vexa.Game.Missions.Track.SpeedCamera>();
        cam.SpeedToBeat = target;
        cam.isIncreasing = increasing;
        cam.isDestroyable = false;
        cam.SpeedCameraUi = w.SpeedCameraUi;
        cam.SpeedFail = w.SpeedFail;
        cam.SpeedTxt = Label(zone.transform, new Vector3(6.5f, 4.4f, 0.45f), 0f);
        cam.SpeedTxt2 = Label(zone.transform, new Vector3(6.5f, 4.4f, -0.45f), 180f);
        var marker = zone.AddComponent<MapMarker>();
        marker.color = new Color(1f, 0.8f, 0.1f);
        marker.icon = "camera";
        zone.SetActive(true);
    }

    private static WorldText Label(Transform t, Vector3 at, float yaw)
    {
        var go = LevelKit.Group(t, "Target", at);
        go.transform.localRotation = Rotation.Euler(0, yaw, 0);
        var text = go.AddComponent<WorldText>();
        text.height = 0.45f;
        return text;
    }

    public static void Checkpoint(Transform city, int n, Vector3 at, float yaw)
    {
        var zone = LevelKit.Zone(city, "CheckPoint" + N(n), at + new Vector3(0, 1.5f, 0), new Vector3(12f, 3f, 2f), yaw);
        zone.AddComponent<CheckPoint>();
    }

    /// <summary>A shelter by the kerb and, in the road beside it, the stopping area (a child of its coloured cube).</summary>
    public static void BusStop(Transform city, int n, Vector3 at, float yaw, LevelWiring w)
    {
        var stop = LevelKit.Group(city, "BusStop" + N(n), at);
        stop.transform.localRotation = Rotation.Euler(0, yaw, 0);
        stop.SetActive(false);
        LevelKit.Decor(stop.transform, "Roof", new Vector3(4f, 2.6f, 0), new Vector3(1.6f, 0.1f, 4f), CityMaterials.BusStop);
        LevelKit.Decor(stop.transform, "Back", new Vector3(4.7f, 1.3f, 0), new Vector3(0.08f, 2.5f, 4f), CityMaterials.Metal);
        var cube = LevelKit.Decor(stop.transform, "Cube", new Vector3(0, 0.02f, 0), new Vector3(4f, 0.04f, 9f), LevelMaterials.Yellow);
        var area = LevelKit.Zone(cube.transform, "Area", new Vector3(0, 1f, 0), new Vector3(4f, 2f, 9f));
        var a = area.AddComponent<BusStopAreaScript>();
        // Free ride has no level to end: the stop is scenery, closed by its owner, and pays nothing.
        stop.AddComponent<BusStopScript>();
        a.tolarance = new System.Numerics.Vector2(1.5f, 3f);
        a.areaFriction = 0.02f;
        a.markerTransform = LevelKit.Shape(stop.transform, "Marker", MeshFactory.Cylinder(0.6f, 0.1f, 16), CityMaterials.BusStop, new Vector3(0, 3.5f, 0), Quaternion.Identity).transform;
        stop.SetActive(true);
    }

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
