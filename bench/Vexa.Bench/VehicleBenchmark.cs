using System.Diagnostics;
using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Bench;

/// <summary>Sixty raycast cars driving in circles on a flat plane: milliseconds per physics step for all of them.</summary>
public sealed class VehicleBenchmark : IBenchmark
{
    // The JIT needs about a second of this load before tiered code settles; until then a step costs
    // three to five times its steady figure, which is what the first 500 steps of a fresh process show.
    private const int JitWarmSteps = 1500;
    private static readonly TimeSpan JitWarmTime = TimeSpan.FromSeconds(2);

    public string Name => "vehicle";
    public string Description => "60 four-wheel cars driving on a plane: median ms per physics step (target < 1.5 ms)";

    public void Run(string[] args)
    {
        // a throwaway copy of the scene: its first 500 steps are the cold figure, the rest warms the JIT
        using (var cold = new Scene60())
        {
            var coldTimes = cold.Measure();
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < JitWarmSteps || clock.Elapsed < JitWarmTime; i++) cold.Runtime.Tick(0.02f);
            Console.WriteLine($"  cold process (JIT still tiering): {Stats.Describe(coldTimes)}");
        }
        using var scene = new Scene60();
        var times = scene.Measure(out long bytesPerStep);
        var rays = scene.TimeWheelRays();
        Console.WriteLine($"  the 240 wheel rays alone: median {Stats.Median(rays):F3} ms");
        Console.WriteLine($"  frame with one physics step: {Stats.Describe(times)}");
        Console.WriteLine($"  allocated per frame: {bytesPerStep} B");
        Console.WriteLine($"  world step alone (last): {scene.World.LastStepMilliseconds:F3} ms; cars' mean speed {scene.Cars.Average(c => c.speed):F0} km/h");
    }

    /// <summary>The measured scene: ground box and sixty cars on constant inputs, in its own runtime.</summary>
    private sealed class Scene60 : IDisposable
    {
        public readonly Runtime Runtime = new(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        public readonly List<CarController> Cars = new();
        public readonly PhysicsWorld World;

        public Scene60()
        {
            using (Runtime.Enter())
            {
                var ground = new GameObject("Ground");
                ground.transform.position = new Vector3(0, -0.5f, 0);
                ground.AddComponent<BoxCollider>().size = new Vector3(2000, 1, 2000);
                for (int i = 0; i < 60; i++)
                {
                    var car = TestCarBuilder.Build(TestCarBuilder.Ordinary(), new Vector3((i % 10) * 40f - 180f, 0.6f, (i / 10) * 40f - 100f));
                    car.externalController = true;
                    car.inputs = new VehicleInputs { throttle = 0.7f, steer = i % 2 == 0 ? 0.3f : -0.3f };
                    Cars.Add(car);
                }
            }
            World = PhysicsWorld.For(Runtime);
        }

        public List<double> Measure() => Measure(out _);

        /// <summary>100 steps to get going, then 500 timed frames of one physics step each.</summary>
        public List<double> Measure(out long bytesPerStep)
        {
            for (int i = 0; i < 100; i++) Runtime.Tick(0.02f);
            var times = new List<double>(500);
            long allocated = 0;
            for (int i = 0; i < 500; i++)
            {
                long bytes = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                Runtime.Tick(0.02f); // one physics step: every car's FixedUpdate (rays, forces) plus the world step
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            }
            bytesPerStep = allocated / 500;
            return times;
        }

        public List<double> TimeWheelRays()
        {
            var rays = new List<double>();
            using (Runtime.Enter())
            {
                for (int k = 0; k < 200; k++)
                {
                    long s0 = Stopwatch.GetTimestamp();
                    foreach (var c in Cars)
                        foreach (var w in c.wheels) Physics.Raycast(w.transform.position, -Vector3.UnitY, out _, w.RayLength);
                    rays.Add(Stopwatch.GetElapsedTime(s0).TotalMilliseconds);
                }
            }
            return rays;
        }

        public void Dispose() => Runtime.Dispose();
    }
}
