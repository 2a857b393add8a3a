using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Track;
using Vexa.Packages.Navigation;
using Vexa.Packages.Timer;

namespace Vexa.Game.Missions.Levels;

/// <summary>The working objects every level mode shares: start light, checkpoint arches, finish gate, fail zone (the spawn point is <see cref="SpawnLevel.Build"/>).</summary>
public static class TrackPieces
{
    /// <summary>A gantry with three lamps beside the start; the canvas shows "Go" when it turns.</summary>
    public static StartSemaphore StartLight(Transform level, Vector3 at, LevelWiring w)
    {
        var go = LevelKit.Group(level, "StartSemaphore", at);
        LevelKit.Decor(go.transform, "Post", new Vector3(0, 2.5f, 0), new Vector3(0.3f, 5f, 0.3f), LevelMaterials.Pillar);
        var head = LevelKit.Decor(go.transform, "Head", new Vector3(0, 5.2f, 0), new Vector3(0.8f, 2.2f, 0.5f), LevelMaterials.Pillar);
        var light = go.AddComponent<StartSemaphore>();
        light.DriveCanvas = w.DriveCanvas;
        light.Semaphore = head;
        light.Red = Lamp(go.transform, "Red", 5.9f);
        light.Yellow = Lamp(go.transform, "Yellow", 5.2f);
        light.Green = Lamp(go.transform, "Green", 4.5f);
        var lamps = go.AddComponent<SemaphoreLamps>();
        (lamps.red, lamps.yellow, lamps.green) = (Renderer(light.Red), Renderer(light.Yellow), Renderer(light.Green));
        (lamps.off, lamps.redOn, lamps.yellowOn, lamps.greenOn) = (LevelMaterials.LampOff, LevelMaterials.Light, LevelMaterials.LampYellow, LevelMaterials.LampGreen);
        return light;
    }

    private static MeshRenderer? Renderer(GameObject go) => go.GetComponent<MeshRenderer>();

    private static GameObject Lamp(Transform t, string name, float y) =>
        LevelKit.Shape(t, name, MeshFactory.Sphere(0.25f, 8, 12), LevelMaterials.LampOff, new Vector3(0, y, -0.3f), Quaternion.Identity);

    /// <summary>A glowing arch the car drives through; it disappears with its map icon when passed.</summary>
    public static GameObject CheckpointArch(Transform level, string name, Vector3 at, float width, float yaw = 0f)
    {
        var go = LevelKit.Zone(level, name, at + new Vector3(0, 2.5f, 0), new Vector3(width, 5f, 2f), yaw);
        // the trigger reaches far above the arch: a car jumping high over it still passes the checkpoint
        var zone = go.GetComponent<BoxCollider>()!;
        zone.size = new Vector3(width, 20f, 2f);
        zone.center = new Vector3(0, 7.5f, 0);
        Arch(go.transform, width, LevelMaterials.Checkpoint);
        go.AddComponent<CheckpointWithHide>();
        var marker = go.AddComponent<MapMarker>();
        marker.icon = "checkpoint";
        marker.color = new Color(0.2f, 0.9f, 1f);
        return go;
    }

    /// <summary>The chequered finish gate with the level timer; the timer running out fails the level.</summary>
    public static LevelFinish FinishGate(Transform level, Vector3 at, float width, float seconds, LevelWiring w, GameObject[] checkpoints, float yaw = 0f)
    {
        var go = LevelKit.Zone(level, "LevelFinish", at + new Vector3(0, 2.5f, 0), new Vector3(width, 5f, 2f), yaw);
        var zone = go.GetComponent<BoxCollider>()!;
        zone.size = new Vector3(width, 20f, 2f);
        zone.center = new Vector3(0, 7.5f, 0);
        Arch(go.transform, width, LevelMaterials.Finish);
        go.SetActive(false); // filled in before it wakes
        var timer = go.AddComponent<LevelTimer>();
        timer.duration = seconds;
        timer.display = w.TimerText;
        var finish = go.AddComponent<LevelFinish>();
        timer.onTimeUp.Bind(finish, nameof(LevelFinish.LevelFailed));
        finish.level = w.Canvas;
        finish.TimerTop = w.TimerTop;
        finish.CanvasFail = w.CanvasFail;
        finish.CheckCheckpoints = checkpoints.Length > 0;
        finish.Checkpoints = checkpoints;
        var marker = go.AddComponent<MapMarker>();
        marker.icon = "finish";
        marker.color = Color.white;
        marker.size = 8f;
        go.SetActive(true);
        return finish;
    }

    /// <summary>A wide trigger under a course in the air: falling into it opens the fail screen.</summary>
    public static GameObject FailZone(Transform level, Vector3 at, Vector3 size, LevelWiring w)
    {
        var go = LevelKit.Zone(level, "PlayerReposition", at, size);
        go.AddComponent<PlayerReposition>().canvasFail = w.CanvasFail;
        return go;
    }

    private static void Arch(Transform t, float width, Material m)
    {
        LevelKit.Decor(t, "Left", new Vector3(-width / 2, 0, 0), new Vector3(0.5f, 5f, 0.5f), m);
        LevelKit.Decor(t, "Right", new Vector3(width / 2, 0, 0), new Vector3(0.5f, 5f, 0.5f), m);
        LevelKit.Decor(t, "Top", new Vector3(0, 2.5f, 0), new Vector3(width + 0.5f, 0.8f, 0.5f), m);
    }
}
