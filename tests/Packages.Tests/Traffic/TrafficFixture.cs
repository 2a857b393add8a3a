using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Traffic;

namespace Vexa.Packages.Tests.Traffic;

/// <summary>
/// A headless runtime with a 3 × 3 grid of two-way roads 74 m apart (the city's spacing), or the given
/// highway instead, and a traffic system with the asked counts (none by default, so a test can place its
/// own road users). It fills the roads on its first step. One physics step a frame.
/// </summary>
internal sealed class TrafficFixture : IDisposable
{
    public const float Dt = 0.02f;

    public TrafficFixture(int cars = 0, int walkers = 0, int bicycles = 0, HighwayNetwork? highway = null)
    {
        Runtime = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using (Runtime.Enter())
        {
            Grid = new GridTrafficNetwork { roadsAlongZ = [-74f, 0f, 74f], roadsAlongX = [-74f, 0f, 74f] };
            var root = new GameObject("Traffic");
            Highway = highway;
            Network = highway?.Build(root.transform) ?? Grid.Build(root.transform);
            Focus = new GameObject("Focus").transform;
            System = root.AddComponent<TrafficSystem>();
            System.network = Network;
            System.carCount = cars;
            System.pedestrianCount = walkers;
            System.bicycleCount = bicycles;
            System.focus = Focus;
            if (highway != null) System.despawnRadius = highway.length; // the placed cars stay however far they drive
        }
    }

    public Runtime Runtime { get; }
    public GridTrafficNetwork Grid { get; }
    public HighwayNetwork? Highway { get; }
    public TrafficNetwork Network { get; }
    public TrafficSystem System { get; }
    public Transform Focus { get; }

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) Runtime.Tick(Dt);
    }

    public void Seconds(float s) => Step((int)MathF.Round(s / Dt));

    public T With<T>(Func<T> f)
    {
        using (Runtime.Enter()) return f();
    }

    public void With(Action f)
    {
        using (Runtime.Enter()) f();
    }

    /// <summary>The crossing in the middle, with its lights held on <paramref name="greenGroup"/>'s green (long phases).</summary>
    public TrafficLight CentreLight(int greenGroup)
    {
        var light = Grid.LightAt(1, 1);
        light.greenTime = 1000f;
        light.StartGreen(greenGroup);
        return light;
    }

    /// <summary>A car on the northbound lane <paramref name="lane"/> of the middle road, <paramref name="metresBeforeStop"/> before the centre crossing's stop line.</summary>
    public TrafficCar NorthboundCar(int lane, float metresBeforeStop, TrafficCarKind kind = TrafficCarKind.Sedan) => With(() =>
    {
        float z = Grid.StopNode(1, 1, 0, lane)!.position.Z - metresBeforeStop;
        var from = Grid.ExitNode(1, 0, 0, lane)!;
        var to = from.next[0];
        while (to.position.Z < z)
        {
            from = to;
            to = to.next[0];
        }
        float along = (z - from.position.Z) / (to.position.Z - from.position.Z);
        return System.Spawn(kind, from, to, along);
    });

    /// <summary>A car on the highway's northbound lane <paramref name="lane"/> at <paramref name="z"/>, driving at <paramref name="cruise"/> m/s from the start.</summary>
    public TrafficCar HighwayCar(int lane, float z, float cruise, TrafficCarKind kind = TrafficCarKind.Sedan) => With(() =>
    {
        float x = Highway!.LaneX(lane);
        var from = Network.carNodes.Where(n => MathF.Abs(n.position.X - x) < 0.1f && n.position.Z <= z).MaxBy(n => n.position.Z)!;
        var to = from.next[0];
        var car = System.Spawn(kind, from, to, (z - from.position.Z) / (to.position.Z - from.position.Z));
        car.cruiseSpeed = cruise;
        car.mover!.maxSpeed = MathF.Max(car.mover.maxSpeed, cruise * 1.1f);
        car.mover.speed = cruise;
        return car;
    });

    /// <summary>Distance of a point from the polyline through <paramref name="nodes"/>, in the ground plane.</summary>
    public static float DistanceToPolyline(Vector3 p, IReadOnlyList<Vector3> nodes)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < nodes.Count; i++)
        {
            var a = new Vector2(nodes[i].X, nodes[i].Z);
            var b = new Vector2(nodes[i + 1].X, nodes[i + 1].Z);
            var q = new Vector2(p.X, p.Z);
            float t = Math.Clamp(Vector2.Dot(q - a, b - a) / MathF.Max(1e-6f, (b - a).LengthSquared()), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(q, a + (b - a) * t));
        }
        return best;
    }

    public void Dispose() => Runtime.Dispose();
}
