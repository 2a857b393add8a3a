using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Bench;

/// <summary>Sixty raycast cars driving in circles on a flat plane: milliseconds per physics step for all of them.</summary>
public sealed class VehicleBenchmark : IBenchmark
{
    public string Name => "vehicle";
    public string Description => "60 four-wheel cars driving on a plane: median ms per physics step (target < 1.5 ms)";

    public void Run(string[] args)
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        var cars = new List<CarController>();
        using (rt.Enter())
        {
            var ground = new GameObject("Ground");
            ground.transform.position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().size = new Vector3(2000, 1, 2000);
            for (int i = 0; i < 60; i++)
            {
                var car = TestCarBuilder.Build(TestCarBuilder.Ordinary(), new Vector3((i % 10) * 40f - 180f, 0.6f, (i / 10) * 40f - 100f));
                car.externalController = true;
                car.inputs = new VehicleInputs { throttle = 0.7f, steer = i % 2 == 0 ? 0.3f : -0.3f };
                cars.Add(car);
            }
        }
        var world = PhysicsWorld.For(rt);
        for (int i = 0; i < 100; i++) rt.Tick(0.02f); // warm up and get going
        var times = new List<double>();
        for (int i = 0; i < 500; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            rt.Tick(0.02f); // one physics step: every car's FixedUpdate (rays, forces) plus the world step
            times.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        var rays = new List<double>();
        using (rt.Enter())
        {
            for (int k = 0; k < 200; k++)
            {
                long s0 = System.Diagnostics.Stopwatch.GetTimestamp();
                foreach (var c in cars)
                    foreach (var w in c.wheels) Physics.Raycast(w.transform.position, -Vector3.UnitY, out _, w.RayLength);
                rays.Add(System.Diagnostics.Stopwatch.GetElapsedTime(s0).TotalMilliseconds);
            }
        }
        Console.WriteLine($"  the 240 wheel rays alone: median {Stats.Median(rays):F3} ms");
        float avgSpeed = cars.Average(c => c.speed);
        Console.WriteLine($"  frame with one physics step: {Stats.Describe(times)}");
        Console.WriteLine($"  world step alone (last): {world.LastStepMilliseconds:F3} ms; cars' mean speed {avgSpeed:F0} km/h");
    }
}
