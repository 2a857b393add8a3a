using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.Track;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.Levels.Autopilot;

/// <summary>
/// A simple driver for a ramp course: it follows the course's driving line, holds a speed it slows early for the
/// bends, and passes sliding blocks on the side they will not be. The tests measure the courses with it and
/// scenario scripts hand the player's car to it.
/// </summary>
public sealed class RampAutopilot
{
    /// <summary>The speed (km/h) it asks for on a straight: more than any car has, so it drives flat out.</summary>
    public const float Cruise = 150f;

    private readonly List<Vector3> _line = [];
    private readonly List<float> _along = [];
    private readonly SlidingBlock[] _blocks;
    private readonly float _width;
    private int _progress;

    /// <param name="line">The driving line in world space, in course order.</param>
    public RampAutopilot(IReadOnlyList<Vector3> line, float width, SlidingBlock[] blocks)
    {
        if (line.Count == 0) throw new ArgumentException("a driving line needs points", nameof(line));
        _width = width;
        _blocks = blocks;
        Densify(line);
    }

    /// <summary>Metres of driving line behind the car, and the whole line's length.</summary>
    public float Progress => _along[_progress];
    public float Total => _along[^1];
    public Vector3 Start => _line[0];
    /// <summary>The driving line a metre a point, and the metres along it at each point.</summary>
    public IReadOnlyList<Vector3> Points => _line;
    public IReadOnlyList<float> Along => _along;
    public Vector3 PointAtProgress => _line[_progress];

    /// <summary>The first point of the line at least <paramref name="metres"/> along it.</summary>
    public int IndexAt(float metres) => Math.Max(0, _along.FindIndex(d => d >= metres));
    public int ProgressIndex => _progress;

    /// <summary>What to ask of <paramref name="car"/> this step to hold <paramref name="kmh"/> along the line.</summary>
    public VehicleInputs Inputs(CarController car, float kmh, float? steerOverride = null)
    {
        var at = car.transform.position;
        // progress only moves forward, a few points at a time, so the loop's crossing point cannot confuse it
        for (int k = _progress + 1; k < Math.Min(_line.Count, _progress + 8); k++)
            if (Vector3.DistanceSquared(_line[k], at) < Vector3.DistanceSquared(_line[_progress], at)) _progress = k;
        float speed = car.rigid?.velocity.Length() ?? 0f;
        float look = 4f + speed * 0.2f;
        int t = _progress;
        while (t < _line.Count - 1 && _along[t] - _along[_progress] < look) t++;
        var dodge = Dodge(at, speed);
        if (dodge != Vector3.Zero) kmh = MathF.Min(kmh, 75f); // weaving between the blocks wants a steadier pace
        var local = car.transform.InverseTransformPoint(_line[t] + dodge);
        float angle = MathF.Atan2(local.X, local.Z) * Mathf.Rad2Deg;
        float error = kmh - car.speed;
        return new VehicleInputs
        {
            steer = steerOverride ?? Math.Clamp(angle / 12f, -1f, 1f),
            throttle = Math.Clamp((error + 2f) / 4f, 0f, 1f),
            brake = Math.Clamp(-error / 10f, 0f, 1f),
        };
    }

    /// <summary>
    /// The speed a driver would hold here: <paramref name="cruise"/> on the straights, slowed early enough for the
    /// tightest bend of the next stretch of line (a bend of radius r taken at the lateral grip <paramref name="grip"/>).
    /// </summary>
    public float SafeKmh(float cruise = Cruise, float grip = 14f, float braking = 8f)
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

    /// <summary>
    /// The sideways step off the line that passes the next sliding block: the blocks move on a fixed clock, so
    /// where one will be when the car gets there is known, and the car aims for the other side of the deck.
    /// </summary>
    private Vector3 Dodge(Vector3 at, float speed)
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
            var offset = b.transform.position - at;
            float ahead = Vector3.Dot(offset, along);
            // a block on another stretch of course (below, or off to the side) is not in the way
            if (MathF.Abs(offset.Y) > 6f || MathF.Abs(Vector3.Dot(offset, right)) > _width) continue;
            if (ahead > -2.5f && ahead < closest) (nearest, closest) = (b, ahead);
        }
        if (nearest == null) return Vector3.Zero;
        float arrive = MathF.Max(0f, closest) / MathF.Max(speed, 4f);
        var then = nearest.transform.parent!.TransformPoint(nearest.LocalPositionAt(nearest.Clock + arrive));
        float side = Vector3.Dot(then - _line[_progress], right);
        return right * (side > 0f ? -1f : 1f) * (_width / 2f - 1.4f);
    }

    private void Densify(IReadOnlyList<Vector3> points)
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
}
