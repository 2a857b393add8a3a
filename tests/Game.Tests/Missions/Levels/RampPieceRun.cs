using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.Levels;
using Vexa.Game.Missions.Levels.Autopilot;
using Vexa.Game.Missions.Track;
using Vexa.Game.Scenes;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Missions.Levels;

/// <summary>
/// One ramp piece between a run-up and a run-out deck in a runtime of its own, with a roster car cloned
/// onto the run-up and driven by the ramp autopilot (<see cref="RampAutopilot"/>) at 0.02 s steps.
/// </summary>
public sealed class RampPieceRun : IDisposable
{
    public const float Dt = 0.02f;
    private readonly float _runUp;

    private readonly Runtime _rt;
    private readonly CarController _car;
    public CarController Car => _car;
    private readonly RampAutopilot _pilot;
    private readonly int _pieceFrom, _pieceTo;

    public RampPieceRun(RampPiece piece, float width, string car = "Vexa-1", float runOut = 50f, bool asPlayer = false)
        : this([piece], width, car, 220f, runOut, asPlayer)
    {
    }

    /// <summary>A whole course: <paramref name="pieces"/> after a start deck of <paramref name="runUp"/> metres.</summary>
    public RampPieceRun(IReadOnlyList<RampPiece> pieces, float width, string car, float runUp, float runOut, bool asPlayer = false)
    {
        _runUp = runUp;
        _rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using (_rt.Enter())
        {
            var level = new GameObject("Level");
            level.transform.position = new Vector3(0, RampLevels.Altitude, 0);
            var (deck, accent) = LevelMaterials.RampPalette(0);
            var course = new RampCourse(level.transform, Vector3.Zero, width, deck, accent);
            course.Deck(runUp);
            foreach (var piece in pieces) piece.Lay(course);
            PieceLength = course.Length - runUp;
            course.Deck(runOut);
            Grip = level.GetComponentInChildren<LoopGrip>();
            Lowest = course.Min.Y + RampLevels.Altitude;
            _pilot = new RampAutopilot(course.Line.Select(p => p + level.transform.position).ToList(), width, level.GetComponentsInChildren<SlidingBlock>());
            _pieceFrom = _pilot.IndexAt(runUp);
            _pieceTo = _pilot.IndexAt(runUp + PieceLength);
            CarResources.Register(_rt);
            var clone = EngineObject.Instantiate(_rt.Resources.Load(car)!, _pilot.Start + new Vector3(0, 1f, 3f), Quaternion.Identity);
            _car = clone.GetComponent<CarController>()!;
            _car.externalController = true;
            if (asPlayer)
            {
                // the player's own car, followed by the chase camera
                VehicleSceneManager.RegisterPlayerVehicle(_car);
                Chase = new GameObject("Camera").AddComponent<ChaseCamera>();
                VehicleSceneManager.RegisterPlayerCamera(Chase);
            }
        }
        Step(60); // the spawn drop and the settle
    }

    public LoopGrip? Grip { get; }
    public ChaseCamera? Chase { get; }
    public float PieceLength { get; }
    public float PieceStartMetres => _runUp;
    /// <summary>The lowest point of the course: a car under it has fallen off.</summary>
    public float Lowest { get; }

    /// <summary>Metres of driving line behind the car, and the whole line's length.</summary>
    public float Progress => _pilot.Progress;
    public float Total => _pilot.Total;
    public RampAutopilot Pilot => _pilot;
    public Vector3 Position => With(() => _car.transform.position);
    public Vector3 Up => With(() => _car.transform.up);
    public int WheelsDown => With(() => _car.wheels.Count(w => w.isGrounded));
    /// <summary>True while the driving line's point nearest the car belongs to the piece under test.</summary>
    public bool OnPiece => _pilot.ProgressIndex >= _pieceFrom && _pilot.ProgressIndex <= _pieceTo;
    public float SpeedMs => With(() => _car.rigid!.velocity.Length());
    /// <summary>The entry speed the loop asks for (km/h), if the piece is a loop.</summary>
    public float LoopTargetKmh => With(() => Grip?.TargetSpeed * 3.6f ?? 0f);

    /// <summary>Drives at <paramref name="kmh"/> until the end of the line, a fall or the time limit; true when it got to the end.</summary>
    public bool Drive(float kmh, float seconds, Action<RampPieceRun>? everyStep = null) => Drive(_ => kmh, seconds, everyStep);

    public bool Drive(Func<RampPieceRun, float> kmh, float seconds, Action<RampPieceRun>? everyStep = null)
    {
        for (int i = 0; i < (int)(seconds / Dt); i++)
        {
            Steer(kmh(this));
            Step();
            everyStep?.Invoke(this);
            if (Progress > Total - 8f) return true;
            if (Position.Y < Lowest - 4f) return false;
        }
        return false;
    }

    /// <summary>While set, the steering the autopilot gives the car instead of following the line (-1 left .. 1 right).</summary>
    public float? SteerOverride { get; set; }

    /// <summary>The speed a driver would hold here (<see cref="RampAutopilot.SafeKmh"/>).</summary>
    public float SafeKmh(float cruise, float grip = 14f, float braking = 8f) => _pilot.SafeKmh(cruise, grip, braking);

    /// <summary>How far the car is from the driving line (metres).</summary>
    public float OffLine => Vector3.Distance(Position, _pilot.PointAtProgress);

    private void Steer(float kmh) => With(() => _car.inputs = _pilot.Inputs(_car, kmh, SteerOverride));

    private void Step(int n = 1)
    {
        for (int i = 0; i < n; i++) _rt.Tick(Dt);
    }

    public T With<T>(Func<T> f)
    {
        using (_rt.Enter()) return f();
    }

    public void Dispose() => _rt.Dispose();
}
