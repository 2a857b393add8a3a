using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.Levels;
using Vexa.Game.Missions.Track;
using Vexa.Game.Scenes;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Missions.Levels;

/// <summary>
/// One ramp piece between a run-up and a run-out deck in a runtime of its own, with a roster car cloned
/// onto the run-up and driven by a simple autopilot: it holds a set speed and steers for a point ahead on
/// the course's driving line, at 0.02 s steps.
/// </summary>
public sealed class RampPieceRun : IDisposable
{
    public const float Dt = 0.02f;
    private readonly float _runUp;

    private readonly Runtime _rt;
    private readonly CarController _car;
    public CarController Car => _car;
    private readonly List<Vector3> _line = [];
    private readonly List<float> _along = [];
    private readonly SlidingBlock[] _blocks;
    private readonly float _width;
    private int _progress, _pieceFrom, _pieceTo, _steps;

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
            _blocks = level.GetComponentsInChildren<SlidingBlock>();
            _width = width;
            Lowest = course.Min.Y + RampLevels.Altitude;
            Densify(course.Line.Select(p => p + level.transform.position).ToList());
            _pieceFrom = _along.FindIndex(d => d >= runUp);
            _pieceTo = _along.FindIndex(d => d >= runUp + PieceLength);
            CarResources.Register(_rt);
            var clone = EngineObject.Instantiate(_rt.Resources.Load(car)!, _line[0] + new Vector3(0, 1f, 3f), Quaternion.Identity);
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
    public float Progress => _along[_progress];
    public float Total => _along[^1];
    public Vector3 Position => With(() => _car.transform.position);
    public Vector3 Up => With(() => _car.transform.up);
    public int WheelsDown => With(() => _car.wheels.Count(w => w.isGrounded));
    /// <summary>True while the driving line's point nearest the car belongs to the piece under test.</summary>
    public bool OnPiece => _progress >= _pieceFrom && _progress <= _pieceTo;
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

    /// <summary>
    /// The speed a driver would hold here: <paramref name="cruise"/> on the straights, slowed early enough for the
    /// tightest bend of the next stretch of line (a bend of radius r taken at the lateral grip <paramref name="grip"/>).
    /// </summary>
    public float SafeKmh(float cruise, float grip = 14f, float braking = 8f)
    {
        float best = cruise / 3.6f;
        for (int k = Math.Max(1, _progress); k < _line.Count - 4; k++)
        {
            float ahead = _along[k] - _along[_progress];
            if (ahead > 80f) break;
            var (a, b, c) = (Flat(_line[k - 1]), Flat(_line[k]), Flat(_line[k + 3]));
            float ds = _along[k + 3] - _along[k - 1];
            // a jump's line drops and a loop's climbs: neither is a bend to slow for
            if (ds < 0.5f || MathF.Abs(_line[k + 3].Y - _line[k - 1].Y) > 0.3f * ds || Vector2.Distance(a, c) < 0.5f * ds) continue;
            float turn = MathF.Abs(MathF.Atan2(Cross(b - a, c - b), Vector2.Dot(b - a, c - b)));
            if (turn < 1e-4f) continue;
            float limit = MathF.Sqrt(grip * ds / turn);
            best = MathF.Min(best, MathF.Sqrt(limit * limit + 2f * braking * MathF.Max(0f, ahead - 4f)));
        }
        return best * 3.6f;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>How far the car is from the driving line (metres).</summary>
    public float OffLine => Vector3.Distance(Position, _line[_progress]);

    private void Steer(float kmh)
    {
        var at = Position;
        // progress only moves forward, a few points at a time, so the loop's crossing point cannot confuse it
        for (int k = _progress + 1; k < Math.Min(_line.Count, _progress + 8); k++)
            if (Vector3.DistanceSquared(_line[k], at) < Vector3.DistanceSquared(_line[_progress], at)) _progress = k;
        float look = 4f + SpeedMs * 0.2f;
        int t = _progress;
        while (t < _line.Count - 1 && _along[t] - _along[_progress] < look) t++;
        With(() =>
        {
            var dodge = Dodge(at);
            if (dodge != Vector3.Zero) kmh = MathF.Min(kmh, 75f); // weaving between the blocks wants a steadier pace
            var local = _car.transform.InverseTransformPoint(_line[t] + dodge);
            float angle = MathF.Atan2(local.X, local.Z) * Mathf.Rad2Deg;
            float error = kmh - _car.speed;
            _car.inputs = new VehicleInputs
            {
                steer = SteerOverride ?? Math.Clamp(angle / 12f, -1f, 1f),
                throttle = Math.Clamp((error + 2f) / 4f, 0f, 1f),
                brake = Math.Clamp(-error / 10f, 0f, 1f),
            };
            return 0;
        });
    }

    /// <summary>
    /// The sideways step off the line that passes the next sliding block: the blocks move on a fixed clock, so
    /// where one will be when the car gets there is known, and the car aims for the other side of the deck.
    /// </summary>
    private Vector3 Dodge(Vector3 at)
    {
        int next = Math.Min(_line.Count - 1, _progress + 3);
        var along = _line[next] - _line[_progress];
        along.Y = 0f;
        if (along.LengthSquared() < 1e-4f) return Vector3.Zero;
        along = Vector3.Normalize(along);
        var right = new Vector3(along.Z, 0f, -along.X);
        SlidingBlock? nearest = null;
        float closest = 40f;
        foreach (var b in _blocks)
        {
            float ahead = Vector3.Dot(b.transform.position - at, along);
            if (ahead > -2.5f && ahead < closest) (nearest, closest) = (b, ahead);
        }
        if (nearest == null) return Vector3.Zero;
        float arrive = MathF.Max(0f, closest) / MathF.Max(SpeedMs, 4f);
        var then = nearest.transform.parent!.TransformPoint(nearest.LocalPositionAt(_steps * Dt + arrive));
        float side = Vector3.Dot(then - _line[_progress], right);
        return right * (side > 0f ? -1f : 1f) * (_width / 2f - 1.4f);
    }

    private void Densify(List<Vector3> points)
    {
        float run = 0f;
        _line.Add(points[0]);
        _along.Add(0f);
        for (int i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            int n = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a, b)));
            for (int k = 1; k <= n; k++)
            {
                var p = Vector3.Lerp(a, b, (float)k / n);
                run += Vector3.Distance(_line[^1], p);
                _line.Add(p);
                _along.Add(run);
            }
        }
    }

    private void Step(int n = 1)
    {
        for (int i = 0; i < n; i++) _rt.Tick(Dt);
        _steps += n;
    }

    public T With<T>(Func<T> f)
    {
        using (_rt.Enter()) return f();
    }

    public void Dispose() => _rt.Dispose();
}
