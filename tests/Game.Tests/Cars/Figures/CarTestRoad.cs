/*
 * Measures one car design by driving it through a fixed programme on a flat road and collecting
 * the results in a CarFigures record. The constructor builds the runtime, the road and the car;
 * Measure then lets the car settle and runs Rest, Drop and Drive in that order on that same car,
 * so each phase starts from the state the last one left. Each phase returns a copy of the record
 * with its own values added. Simulated time moves only through Step, while With enters the runtime
 * for reads and calls that need it.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Cars;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Driving.Spawn;
using Vexa.Game.Scenes;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Cars.Figures;

/// <summary>
/// A long flat road in a runtime of its own with one car resource cloned onto it as the spawner
/// does, driven through its inputs at 0.02 s steps: rest, a 3 m drop, 0–100, 100–0 and a flat-out run.
/// </summary>
public sealed class CarTestRoad : IDisposable
{
    public const float Dt = 0.02f;
    /// <summary>
    /// The road is 10000 long and centred on zero, so it runs from -5000 to 5000; starting here
    /// leaves 100 m behind the car and 9900 m ahead for the flat-out run.
    /// </summary>
    private const float RoadStart = -4900f;

    private readonly Runtime _rt;
    private readonly CarDesign _design;
    private readonly CarController _car;
    private readonly float _floor; // lowest point of the body colliders above the car root

    public CarTestRoad(CarDesign design)
    {
        _design = design;
        _rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using (_rt.Enter())
        {
            var road = new GameObject("Road");
            // The box is 1 m thick, so its top lies at y = 0 and a world height is also the height
            // above the road.
            road.transform.position = new Vector3(0, -0.5f, 0);
            road.AddComponent<BoxCollider>().size = new Vector3(60, 1, 10000);
            CarResources.Register(_rt);
            var template = _rt.Resources.Load(design.ResourceName)!;
            var car = EngineObject.Instantiate(template, new Vector3(0, SpawnLevel.DropHeight, RoadStart), Quaternion.Identity);
            _car = car.GetComponent<CarController>()!;
            _car.externalController = true;
            HasCarGravity = car.GetComponent<CarGravity>() != null;
            // Bottom of a box is its local height plus centre minus half its size: 0.4 + 0 - 0.3
            // gives 0.1. Rotation and scale are not counted, and Min throws if there is no box.
            _floor = car.transform.Find(CarAssembler.CollidersName)!.GetComponentsInChildren<BoxCollider>()
                .Min(b => b.transform.localPosition.Y + b.center.Y - b.size.Y * 0.5f);
        }
    }

    public bool HasCarGravity { get; }

    public CarFigures Measure()
    {
        Step(100); // the spawn drop and the settle
        var figures = new CarFigures
        {
            Name = _design.ResourceName,
            Kind = _design.Kind,
            Price = _design.Price,
            DesignTopSpeed = _design.TopSpeed,
        };
        figures = Rest(figures);
        figures = Drop(figures);
        return Drive(figures);
    }

    private CarFigures Rest(CarFigures f)
    {
        var start = Position;
        float jitter = 0f;
        for (int i = 0; i < 150; i++)
        {
            Step();
            // Keeps the peak speed over 3 s, while RestDrift compares only start and end, so a car
            // that rocks and returns shows jitter without drift.
            jitter = MathF.Max(jitter, With(() => _car.rigid!.velocity.Length()));
        }
        return f with
        {
            RestDrift = Vector3.Distance(start, Position),
            RestJitter = jitter,
            RestMinCompression = _car.wheels.Min(w => w.compression),
            RestMaxCompression = _car.wheels.Max(w => w.compression),
            RestGrounded = _car.wheels.All(w => w.isGrounded),
        };
    }

    private CarFigures Drop(CarFigures f)
    {
        var rest = Position;
        // The lambda returns 0 only because With needs a function with a result.
        With(() => { _car.Teleport(rest + new Vector3(0, 3f, 0), Quaternion.Identity); return 0; });
        bool landed = false, rebounding = false;
        float bounce = 0f, lowest = float.MaxValue;
        int airborne = 0;
        float lastY = rest.Y + 3f;
        for (int i = 0; i < 150; i++)
        {
            Step();
            float y = Position.Y;
            bool anyDown = _car.wheels.Any(w => w.isGrounded);
            if (landed && !anyDown) airborne++;
            landed |= anyDown;
            // Stays at float.MaxValue if no wheel ever touches down; below zero means a collider
            // dipped under the road surface.
            if (landed) lowest = MathF.Min(lowest, y + _floor);
            // Until the first rise after touchdown the car may still be above its rest height
            // while falling, which is no bounce. With rest at 0.5, passing 0.55 on the way down is
            // ignored, but rising to 0.62 later gives 0.12.
            if (landed && y > lastY) rebounding = true;
            if (rebounding) bounce = MathF.Max(bounce, y - rest.Y);
            lastY = y;
        }
        return f with { DropBounce = bounce, DropAirborneSteps = airborne, DropLowestFloor = lowest, DropSettleError = MathF.Abs(Position.Y - rest.Y) };
    }

    private CarFigures Drive(CarFigures f)
    {
        Inputs(throttle: 1f);
        float? zeroTo100 = Until(() => _car.speed >= 100f, 20f);
        float? stop = null;
        if (zeroTo100 != null)
        {
            float z0 = Position.Z;
            Inputs(brake: 1f);
            // stopped once it no longer rolls forward (held, the brake then selects reverse)
            if (Until(() => _car.forwardSpeed < 0.3f, 10f) != null) stop = Position.Z - z0;
            Inputs();
            Step(10);
        }
        // FlatOut drives the car while this record is being built, from whatever speed it has by
        // then. A null ZeroTo100 also leaves StopDistance null.
        return f with { ZeroTo100 = zeroTo100, StopDistance = stop, TopSpeed = FlatOut(40f) };
    }

    /// <summary>Full throttle until the speed stops rising (or the time is up); the highest speed seen.</summary>
    private float FlatOut(float seconds)
    {
        Inputs(throttle: 1f);
        float top = 0f, twoSecondsAgo = 0f;
        int window = (int)(2f / Dt);
        for (int i = 1; i <= (int)(seconds / Dt); i++)
        {
            Step();
            top = MathF.Max(top, _car.speed);
            if (i % window != 0) continue;
            // Checked once per 100 steps, so the earliest exit is at 12 s, when the top speed
            // gained less than 0.3 in the last two seconds.
            if (i * Dt > 10f && top - twoSecondsAgo < 0.3f) break;
            twoSecondsAgo = top;
        }
        return top;
    }

    /// <summary>
    /// Steps before it tests, so the shortest answer is 0.02 s; null means the time ran out.
    /// </summary>
    private float? Until(Func<bool> done, float maxSeconds)
    {
        for (int i = 1; i <= (int)(maxSeconds / Dt); i++)
        {
            Step();
            if (done()) return i * Dt;
        }
        return null;
    }

    /// <summary>
    /// Replaces the whole input each time, so a pedal that is not named is released.
    /// </summary>
    private void Inputs(float throttle = 0f, float brake = 0f) => _car.inputs = new VehicleInputs { throttle = throttle, brake = brake };

    private Vector3 Position => With(() => _car.transform.position);

    private void Step(int n = 1)
    {
        for (int i = 0; i < n; i++) _rt.Tick(Dt);
    }

    private T With<T>(Func<T> f)
    {
        using (_rt.Enter()) return f();
    }

    public void Dispose() => _rt.Dispose();
}
