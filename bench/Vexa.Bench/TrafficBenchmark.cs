using System.Diagnostics;
using Vexa.Engine;
using Vexa.Packages.Traffic;

namespace Vexa.Bench;

/// <summary>
/// The traffic on its own, headless: a 6 × 6 grid of roads 74 m apart (the free-ride city's) with 30
/// walkers and 40, 160 or 640 cars, and a highway with 80 cars; milliseconds per frame with one physics
/// step (the drivers, the walkers, the spawning and the physics of their bodies).
/// </summary>
public sealed class TrafficBenchmark : IBenchmark
{
    public string Name => "traffic";
    public string Description => "traffic frame cost headless: city grid with 40/160/640 cars + 30 walkers, highway with 80 cars (target < 4 ms; growth no faster than the car count)";

    public void Run(string[] args)
    {
        Console.WriteLine("cars | walkers | frame median | p99 | per car | moving (>1 m/s) | replaced");
        foreach (int cars in new[] { 40, 160, 640 })
        {
            var (ms, moving, replaced) = Measure(cars, 30, highway: false);
            Console.WriteLine($"{cars,4} | {30,7} | {Stats.Median(ms),8:F3} ms | {Stats.Percentile(ms, 99):F3} ms | {Stats.Median(ms) / cars * 1000,6:F1} µs | {moving:P0} | {replaced}");
        }
        var (hw, hwMoving, _) = Measure(80, 0, highway: true);
        Console.WriteLine($"highway 80 cars: {Stats.Describe(hw)}, {hwMoving:P0} moving");
    }

    private static (List<double> frames, double moving, int replaced) Measure(int cars, int walkers, bool highway)
    {
        using var rt = new Runtime(new RuntimeOptions { Headless = true, Log = new LogSink { EchoToConsole = false } });
        using var _ = rt.Enter();
        var root = new GameObject("Traffic");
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
        system.despawnRadius = highway ? 360f : 450f;
        if (highway) system.speedFactor = 2.2f;
        for (int i = 0; i < 300; i++) rt.Tick(0.02f); // fill, warm the code paths
        var frames = new List<double>();
        for (int i = 0; i < 1000; i++)
        {
            if (highway) focus.position = new System.Numerics.Vector3(0, 0, -600f + i * 0.5f); // the player driving along
            long t0 = Stopwatch.GetTimestamp();
            rt.Tick(0.02f);
            frames.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        int active = system.Cars.Count;
        if (active < cars) Console.WriteLine($"  (only {active} of {cars} cars found room)");
        double movingShare = system.Cars.Count(c => c.mover!.speed > 1f) / (double)Math.Max(1, system.Cars.Count);
        return (frames, movingShare, system.Replaced);
    }
}
