/*
 * Measures what simulated traffic costs per frame, either alone or within the game's own scenes.
 * Without options, Run calls Measure for three city sizes and a highway; each call builds its own
 * runtime, roads and TrafficSystem, lets the traffic fill up and times 1,000 ticks. With --scenes,
 * Scene loads a game scene, holds the driving keys down and times its frames. Every tick advances
 * 0.02 s, so simulated time does not depend on how fast the machine is.
 */
using System.Diagnostics;
using Vexa.Engine;
using Vexa.Packages.Traffic;

namespace Vexa.Bench;

/// <summary>
/// The traffic on its own, headless: a 6 × 6 grid of roads 74 m apart (the free-ride city's) with 30
/// walkers and 40, 160 or 640 cars, and a highway with 80 cars; milliseconds per frame with one physics
/// step (the drivers, the walkers, the spawning and the physics of their bodies). With --scenes: free
/// ride in "GameScene" (40 cars, 30 walkers and the player driving) and "HighwaySunny" (80 cars), the whole
/// game's frame headless, or frames per second at 1280x720 with --window (run under xvfb-run).
/// </summary>
public sealed class TrafficBenchmark : IBenchmark
{
    public string Name => "traffic";
    public string Description => "traffic frame cost headless: city grid with 40/160/640 cars + 30 walkers, highway with 80 cars (target < 4 ms; growth no faster than the car count); --scenes [--window] [--quality 1-3, 3 high] the game's own scenes";

    public void Run(string[] args)
    {
        if (args.Contains("--scenes"))
        {
            bool windowed = args.Contains("--window");
            // A missing or unreadable value gives 1, and a number outside the range is pulled to
            // its nearest end, so 7 becomes 3.
            int quality = int.TryParse(BenchArgs.Value(args, "--quality"), out int q) ? Math.Clamp(q, 1, 3) : 1;
            Scene(Vexa.Game.Scenes.GameSceneShell.Name, windowed, quality, "free ride, 40 cars + 30 walkers + player");
            Scene(Vexa.Game.Driving.Highway.HighwayScenes.Sunny, windowed, quality, "highway, 80 cars + player");
            return;
        }
        Console.WriteLine("cars | walkers | frame median | p99 | per car | moving (>1 m/s) | replaced | lane changes in 20 s");
        foreach (int cars in new[] { 40, 160, 640 })
        {
            var (ms, moving, replaced, changes) = Measure(cars, 30, highway: false);
            // The cost per car is the median divided by the cars asked for, in microseconds: 2 ms
            // for 40 cars is 50 µs. If it stays level from row to row, the cost grows in step with
            // the car count.
            Console.WriteLine($"{cars,4} | {30,7} | {Stats.Median(ms),8:F3} ms | {Stats.Percentile(ms, 99):F3} ms | {Stats.Median(ms) / cars * 1000,6:F1} µs | {moving:P0} | {replaced} | {changes}");
        }
        var (hw, hwMoving, _, hwChanges) = Measure(80, 0, highway: true);
        // The seconds are simulated time, 1,000 frames of 0.02 s, and not the time the measurement
        // took.
        Console.WriteLine($"highway 80 cars: {Stats.Describe(hw)}, {hwMoving:P0} moving, {hwChanges} lane changes in {hw.Count * 0.02f:F0} s");
    }

    private static void Scene(string scene, bool windowed, int quality, string what)
    {
        using var rt = new Runtime(new RuntimeOptions { Headless = !windowed, Log = new LogSink { EchoToConsole = false } });
        using var _ = rt.Enter();
        Vexa.Engine.Rendering.GameWindow? window = null;
        if (windowed)
        {
            try { window = new Vexa.Engine.Rendering.GameWindow(rt, new Vexa.Engine.Rendering.WindowOptions("Vexa traffic benchmark", 1280, 720, false, false)); }
            catch (Exception e)
            {
                Console.WriteLine($"no window ({e.Message}); run under xvfb-run");
                return;
            }
        }
        var p = rt.Prefs;
        // The preferences are written and the scenes registered before loading, so whatever the
        // scene reads as it starts finds these values.
        p.SetInt(Vexa.Game.State.PrefKeys.GameplayType, 2);
        p.SetInt(Vexa.Game.State.PrefKeys.CurrentSelectedCar, 1);
        p.SetInt(Vexa.Game.State.PrefKeys.Kalite, quality);
        p.SetInt(Vexa.Game.State.PrefKeys.CityTraffic, 1);
        p.SetInt(Vexa.Game.State.PrefKeys.TrafikSistemi, 1);
        Vexa.Game.Scenes.GameScenes.Register(rt);
        rt.Scenes.LoadScene(scene);
        rt.Tick(0.02f);
        rt.Input.Hold(Key.W, 1e6f);
        if (scene == Vexa.Game.Scenes.GameSceneShell.Name) rt.Input.Hold(Key.D, 1e6f); // circle among the blocks
        // Four simulated seconds pass untimed, so that loading and the first frames stay out of
        // the figures.
        for (int i = 0; i < 200; i++) rt.Tick(0.02f);
        var system = GameObject.FindObjectOfType<TrafficSystem>();
        var frames = new List<double>();
        var sw = Stopwatch.StartNew();
        // With a window the run lasts ten real seconds or until it is closed, which gives a frame
        // rate; headless it is always 1,000 frames. The window is not null in the first case,
        // since a failed creation has already returned.
        while (windowed ? sw.Elapsed.TotalSeconds < 10 && !window!.ShouldClose : frames.Count < 1000)
        {
            long t0 = Stopwatch.GetTimestamp();
            rt.Tick(0.02f);
            frames.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        string counts = system == null ? "no traffic" : $"{system.Cars.Count} cars, {system.Pedestrians.Count} walkers";
        if (windowed) Console.WriteLine($"{what}, kalite {quality}: {frames.Count / sw.Elapsed.TotalSeconds:F1} fps, frame {Stats.Describe(frames)} ({counts})");
        else Console.WriteLine($"{what}, headless: {Stats.Describe(frames)} ({counts})");
        window?.Dispose();
    }

    private static (List<double> frames, double moving, int replaced, int laneChanges) Measure(int cars, int walkers, bool highway)
    {
        using var rt = new Runtime(new RuntimeOptions { Headless = true, Log = new LogSink { EchoToConsole = false } });
        using var _ = rt.Enter();
        var root = new GameObject("Traffic");
        // Six roads centred on zero: -185, -111, -37, 37, 111 and 185. The same array serves both
        // directions, which makes the grid square.
        var roads = Enumerable.Range(0, 6).Select(i => -185f + i * 74f).ToArray();
        var network = highway
            ? new HighwayNetwork { length = 3000f }.Build(root.transform)
            : new GridTrafficNetwork { roadsAlongZ = roads, roadsAlongX = roads }.Build(root.transform);
        var focus = new GameObject("Focus").transform;
        var system = root.AddComponent<TrafficSystem>();
        system.network = network;
        system.focus = focus;
        system.carCount = cars;
        system.pedestrianCount = walkers;
        system.bicycleCount = highway ? 0 : 4;
        system.spawnRadius = highway ? 320f : 400f;
        // Larger than the spawn radius by 40 or 50 m, so a car placed at the edge is not at once
        // beyond the limit.
        system.despawnRadius = highway ? 360f : 450f;
        if (highway) system.speedFactor = 2.2f;
        for (int i = 0; i < 300; i++) rt.Tick(0.02f); // fill, warm the code paths
        var frames = new List<double>();
        int laneChanges = 0;
        // Holds the cars whose lane change is under way, so a change that lasts many frames is
        // counted only in the frame where it is first seen.
        var movingOver = new HashSet<TrafficCar>();
        for (int i = 0; i < 1000; i++)
        {
            // Half a metre per 0.02 s step is 25 m/s, or 90 km/h. In the city the focus stays
            // where it is.
            if (highway) focus.position = new System.Numerics.Vector3(0, 0, -600f + i * 0.5f); // the player driving along
            long t0 = Stopwatch.GetTimestamp();
            rt.Tick(0.02f);
            frames.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
            // A pooled car may no longer be in the list walked below, which could then not clear
            // it; left in the set, its first change after reuse might go uncounted. This
            // bookkeeping comes after the frame's time is taken.
            movingOver.RemoveWhere(c => !c.gameObject.activeSelf); // back in the pool
            foreach (var c in system.Cars)
                if (!c.laneChange.moving) movingOver.Remove(c);
                else if (movingOver.Add(c)) laneChanges++;
        }
        int active = system.Cars.Count;
        // The results are labelled with the number asked for, so a shortfall is reported beside
        // them.
        if (active < cars) Console.WriteLine($"  (only {active} of {cars} cars found room)");
        // A snapshot after the last frame. The minimum of 1 makes an empty road give 0 instead of
        // dividing by zero.
        double movingShare = system.Cars.Count(c => c.mover!.speed > 1f) / (double)Math.Max(1, system.Cars.Count);
        return (frames, movingShare, system.Replaced, laneChanges);
    }
}
