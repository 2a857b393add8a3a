/*
 * Places the free-ride city's drive-in triggers at positions worked out from FreeRideCity's grid
 * of blocks and road lines. Build calls one helper per piece, which makes a zone, adds the script
 * that reacts to the car and, for gifts and cameras, passes on the HUD parts from LevelWiring.
 * Gift boxes, cameras and bus stops are built inactive and switched on last, so their scripts wake
 * with their fields set.
 */
using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.City;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Missions.Track;

/// <summary>The free-ride city's working pieces: six gift boxes, three speed cameras, checkpoints across it and two bus stops.</summary>
public static class CityTrackPieces
{
    /// <summary>Builds into <paramref name="city"/>, the city <see cref="FreeRideCity.Build"/> is building, after its meshes are merged.</summary>
    public static void Build(Transform city, LevelWiring w)
    {
        // Before wrapping, column and row run (0, 1), (1, 3), (2, 5) up to (5, 11); the remainder
        // by Blocks keeps both on the grid. The offset moves each box from the block's centre to 3
        // units inside its low-Z edge.
        for (int i = 0; i < 6; i++)
            GiftBox(city, i + 1, FreeRideCity.BlockCentre(i % FreeRideCity.Blocks, (i * 2 + 1) % FreeRideCity.Blocks) + new Vector3(0, 0.15f, -FreeRideCity.BlockSize / 2f + 3f), w);
        SpeedCamera(city, 1, new Vector3(FreeRideCity.RoadLine(1), 0f, FreeRideCity.BlockCentre(0, 2).Z), 0f, 60, false, w);
        SpeedCamera(city, 2, new Vector3(FreeRideCity.RoadLine(4), 0f, FreeRideCity.BlockCentre(0, 1).Z), 0f, 80, true, w);
        // Here the road line gives Z, so the road runs along X and the zone is turned 90 degrees
        // to lie across it.
        SpeedCamera(city, 3, new Vector3(FreeRideCity.BlockCentre(3, 0).X, 0f, FreeRideCity.RoadLine(3)), 90f, 90, true, w);
        // Takes every second road line, including the last when Blocks is even: i = 0, 2, 4 become
        // checkpoints 1, 2, 3.
        for (int i = 0; i <= FreeRideCity.Blocks; i += 2) Checkpoint(city, i / 2 + 1, new Vector3(FreeRideCity.RoadLine(i), 0f, FreeRideCity.BlockCentre(0, 0).Z), 0f);
        BusStop(city, 1, new Vector3(FreeRideCity.RoadLine(2) + 3.5f, 0f, FreeRideCity.BlockCentre(0, 3).Z), 0f, w);
        // At yaw 90 the stop's local x axis points to -Z, so minus 3.5 shifts it toward its
        // shelter's side, just as plus 3.5 does for stop 1.
        BusStop(city, 2, new Vector3(FreeRideCity.BlockCentre(1, 0).X, 0f, FreeRideCity.RoadLine(5) - 3.5f), 90f, w);
    }

    private static void GiftBox(Transform city, int n, Vector3 at, LevelWiring w)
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

    private static void SpeedCamera(Transform city, int n, Vector3 at, float yaw, int target, bool increasing, LevelWiring w)
    {
        var zone = LevelKit.Zone(city, "SpeedCamera" + N(n), at + new Vector3(0, 1.5f, 0), new Vector3(12f, 3f, 1.5f), yaw);
        zone.SetActive(false);
        // Offsets count from the zone's centre, 1.5 above the road: the post's middle is at 2.5
        // and its height is 5, so it stands on the ground, half a unit outside the 12-wide
        // trigger.
        LevelKit.Decor(zone.transform, "Post", new Vector3(6.5f, 1f, 0), new Vector3(0.25f, 5f, 0.25f), CityMaterials.Metal);
        LevelKit.Decor(zone.transform, "Box", new Vector3(6.5f, 3.6f, 0), new Vector3(0.6f, 0.5f, 0.8f), LevelMaterials.Yellow);
        var cam = zone.AddComponent<SpeedCamera>();
        cam.SpeedToBeat = target;
        cam.isIncreasing = increasing;
        cam.isDestroyable = false;
        cam.SpeedCameraUi = w.SpeedCameraUi;
        cam.SpeedFail = w.SpeedFail;
        cam.SpeedTxt = Label(zone.transform, new Vector3(6.5f, 4.4f, 0.45f), 0f);
        // Turned half round, so one label faces each direction of travel.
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

    private static void Checkpoint(Transform city, int n, Vector3 at, float yaw)
    {
        // CheckPoint stores this zone's own transform as the respawn place, so moving or turning
        // the zone moves the respawn too.
        var zone = LevelKit.Zone(city, "CheckPoint" + N(n), at + new Vector3(0, 1.5f, 0), new Vector3(12f, 3f, 2f), yaw);
        zone.AddComponent<CheckPoint>();
    }

    /// <summary>A shelter by the kerb and, in the road beside it, the stopping area (a child of its coloured cube).</summary>
    private static void BusStop(Transform city, int n, Vector3 at, float yaw, LevelWiring w)
    {
        var stop = LevelKit.Group(city, "BusStop" + N(n), at);
        stop.transform.localRotation = Rotation.Euler(0, yaw, 0);
        stop.SetActive(false);
        LevelKit.Decor(stop.transform, "Roof", new Vector3(4f, 2.6f, 0), new Vector3(1.6f, 0.1f, 4f), CityMaterials.BusStop);
        LevelKit.Decor(stop.transform, "Back", new Vector3(4.7f, 1.3f, 0), new Vector3(0.08f, 2.5f, 4f), CityMaterials.Metal);
        var cube = LevelKit.Decor(stop.transform, "Cube", new Vector3(0, 0.02f, 0), new Vector3(4f, 0.04f, 9f), LevelMaterials.Yellow);
        // Must stay beneath the stop in the hierarchy: BusStopScript finds the area with
        // GetComponentInChildren and closes it at start.
        var area = LevelKit.Zone(cube.transform, "Area", new Vector3(0, 1f, 0), new Vector3(4f, 2f, 9f));
        var a = area.AddComponent<BusStopAreaScript>();
        // Free ride has no level to end: the stop is scenery, closed by its owner, and pays nothing.
        stop.AddComponent<BusStopScript>();
        a.tolarance = new System.Numerics.Vector2(1.5f, 3f);
        a.areaFriction = 0.02f;
        // Set before the stop is switched on, because BusStopScript.Start calls disableMarker on
        // the area.
        a.markerTransform = LevelKit.Shape(stop.transform, "Marker", MeshFactory.Cylinder(0.6f, 0.1f, 16), CityMaterials.BusStop, new Vector3(0, 3.5f, 0), Quaternion.Identity).transform;
        stop.SetActive(true);
    }

    /// <summary>
    /// Invariant digits keep the names the same under any device language, which matters for gift
    /// boxes because they are saved by name.
    /// </summary>
    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
