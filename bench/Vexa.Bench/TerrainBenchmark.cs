/*
 * Measures what a large height field costs to build, to step and to edit while bodies rest on it.
 * One runtime and one physics world serve all phases, and their order matters: the idle steps are
 * taken before any body exists, and the crates and car settle before their figures are read. Steps
 * and Track advance the world by one fixed step per tick; digging under the car comes last because
 * it changes the ground for good.
 */
using System.Diagnostics;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Bench;

/// <summary>
/// A 513² height field under a resting crate, a dropped crate and a four-wheel raycast car while
/// the ground under the car's wheels is lowered by one sample every step: build time, idle and
/// edit step times, and how steadily the bodies ride the ground.
/// </summary>
public sealed class TerrainBenchmark : IBenchmark
{
    public string Name => "terrain";
    public string Description => "513² height field: build, idle step, per-step 1×1 edit under a car, rest jitter";

    private const float Base = 0.2f; // normalised ground height: 20 m of 100

    void IBenchmark.Run(string[] args) => Run();

    public static void Run()
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        var data = new TerrainData(513) { size = new Vector3(1000, 100, 1000) };
        var flat = new float[513, 513];
        for (int y = 0; y < 513; y++) for (int x = 0; x < 513; x++) flat[y, x] = Base;
        data.SetHeights(0, 0, flat);
        var build = Stopwatch.StartNew();
        using (rt.Enter())
        {
            new GameObject("Terrain").AddComponent<TerrainCollider>().terrainData = data;
            // The ray is cast within the timed span, so any building put off until the first query
            // is counted too.
            Physics.Raycast(new Vector3(1, 50, 1), -Vector3.UnitY);
        }
        Console.WriteLine($"terrain 513² build: {build.Elapsed.TotalMilliseconds:F1} ms");
        var world = PhysicsWorld.For(rt);
        var idle = Steps(rt, world, 100, null);
        Console.WriteLine($"terrain idle step (no bodies): {Stats.Describe(idle)}");

        Rigidbody crate, dropped;
        BenchCar car;
        using (rt.Enter())
        {
            // With the surface at 20 and a half size of 0.5, this crate starts 0.1 m above the
            // ground and the dropped one 4.5 m above it.
            crate = Crate("Crate", new Vector3(300.3f, 20.6f, 300.7f));
            dropped = Crate("Dropped", new Vector3(310.3f, 25f, 300.7f));
            car = BenchCar.Create(new Vector3(320.5f, 21.2f, 300.5f));
        }
        // These 150 steps are thrown away: they give the bodies time to fall and settle before the
        // resting cost is measured.
        Steps(rt, world, 150, null);
        var settled = Steps(rt, world, 200, null);
        Console.WriteLine($"step with crates and car resting: {Stats.Describe(settled)}");
        var crateY = Track(rt, world, 200, crate);
        Console.WriteLine($"resting crate: y {crateY.Min():F4}..{crateY.Max():F4} (surface 20 + half size 0.5), dropped crate y {dropped.position.Y:F4}, |v| {dropped.velocity.Length():F4} m/s");

        // Taken before the 100 resting steps, so the sinking printed at the end includes any
        // movement during them.
        float carStart = car.transform.position.Y;
        var rest = new List<double>();
        for (int i = 0; i < 100; i++)
        {
            rt.Tick(GameClock.DefaultFixedDeltaTime);
            rest.Add(car.RideHeight());
        }
        Console.WriteLine($"car resting: centre above its wheels' ground {rest.Min():F4}..{rest.Max():F4} m");
        var edits = new List<double>();
        var ride = new List<double>();
        for (int i = 0; i < 300; i++)
        {
            var wheel = car.WheelContact(i % 4);
            // Turns the contact point into the nearest height sample, with Z giving the row. The
            // terrain stays at its default position, so no offset is subtracted. With 1000 m over
            // 512 gaps, about 1.95 m each, X 320.5 falls on sample 164.
            int sx = (int)MathF.Round(wheel.X / data.heightmapScale.X), sy = (int)MathF.Round(wheel.Z / data.heightmapScale.Z);
            // Reading the sample, writing it back and the whole tick are timed together by the
            // clock, unlike the idle figures, which are the world's own step time.
            long start = Stopwatch.GetTimestamp();
            var block = data.GetHeights(sx, sy, 1, 1);
            // Heights are fractions of the 100 m size, so 0.00005 is 0.005 m.
            block[0, 0] -= 0.00005f; // 5 mm
            data.SetHeights(sx, sy, block);
            rt.Tick(GameClock.DefaultFixedDeltaTime);
            edits.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // The first 50 edits count towards the cost but not the ride, which leaves out the
            // car's first reaction to the digging.
            if (i >= 50) ride.Add(car.RideHeight());
        }
        Console.WriteLine($"1×1 edit under a wheel + step: {Stats.Describe(edits)}");
        // Pairs each height with the next one, so 250 samples give 249 differences, and keeps the
        // largest.
        double jump = ride.Zip(ride.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Console.WriteLine($"car centre above its wheels' ground while digging: {ride.Min():F4}..{ride.Max():F4} m, largest step-to-step change {jump * 1000:F2} mm; car sank {carStart - car.transform.position.Y:F3} m with the ground");
    }

    private static Rigidbody Crate(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = Vector3.One;
        return go.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// Each tick advances by exactly one fixed step, so the world's last step time read after it
    /// belongs to that tick.
    /// </summary>
    private static List<double> Steps(Runtime rt, PhysicsWorld world, int n, Rigidbody? _)
    {
        var ms = new List<double>(n);
        for (int i = 0; i < n; i++)
        {
            rt.Tick(GameClock.DefaultFixedDeltaTime);
            ms.Add(world.LastStepMilliseconds);
        }
        return ms;
    }

    private static List<float> Track(Runtime rt, PhysicsWorld world, int n, Rigidbody body)
    {
        var ys = new List<float>(n);
        for (int i = 0; i < n; i++)
        {
            body.WakeUp(); // an awake body shows jitter; a sleeping one would not
            rt.Tick(GameClock.DefaultFixedDeltaTime);
            ys.Add(body.position.Y);
        }
        return ys;
    }
}
