using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.Levels;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Missions.Levels;

/// <summary>
/// Drives a car from a parking level's spawn into its target bay: legs of driving line, each driven forwards
/// or backwards, each ending in a stop. A forward bay is one S-bend to a point straight out of the bay and in;
/// a reverse bay a U-turn to a point out of the bay facing away from it, then straight back in; a kerb space a
/// run up the lane past the space, then backing in on an S-bend and a touch forward. Steering is pure pursuit
/// of a point ahead on the line (behind the car when backing); the speed falls off towards each leg's stop.
/// </summary>
public sealed class ParkingAutopilot
{
    /// <summary>One stretch of line, driven forwards or backwards, ending in a stop at its last point.</summary>
    public sealed record Leg(IReadOnlyList<Vector3> Points, bool Backwards, float Kmh);

    private readonly IReadOnlyList<Leg> _legs;
    private int _leg, _progress;
    private bool _stopping;

    public ParkingAutopilot(IReadOnlyList<Leg> legs) => _legs = legs;

    public IReadOnlyList<Leg> Legs => _legs;
    public int LegIndex => _leg;
    public bool Done => _leg >= _legs.Count;

    /// <summary>The legs into the bay centred at <paramref name="bay"/> whose inside points along <paramref name="into"/>.</summary>
    public static IReadOnlyList<Leg> Plan(ParkingPlan plan, Vector3 spawn, Vector3 bay, Vector3 into)
    {
        into = Vector3.Normalize(new Vector3(into.X, 0f, into.Z));
        var side = new Vector3(into.Z, 0f, -into.X); // across the bay; towards the kerb beside a kerb space
        var mouth = bay - into * (plan.Length / 2f);
        switch (plan.Kind)
        {
            case ParkingBayKind.Forward:
                {
                    var outside = mouth - into * 8f;
                    return [new(Join(Bend(spawn, Vector3.UnitZ, outside, into), Line(outside, bay)), false, 22f)];
                }
            case ParkingBayKind.Reverse:
                {
                    // the U-turn swings towards the middle of the lot, clear of the cones in front of the bay
                    const float r = 5.5f;
                    float towards = MathF.Abs(bay.X - spawn.X) < 0.1f ? 1f : -MathF.Sign(Vector3.Dot(bay - spawn, side));
                    var turnEnd = mouth - into * (4.5f + r);
                    var turnStart = turnEnd + side * (towards * 2f * r);
                    var back = turnEnd - into * 2f;
                    var u = Arc(turnStart + side * (-towards * r), r, turnStart, towards);
                    return
                    [
                        new(Join(Join(Bend(spawn, Vector3.UnitZ, turnStart, into), u), Line(turnEnd, back)), false, 24f),
                    new(Line(back, bay), true, 18f),
                ];
                }
            default:
                {
                    // up the lane, stopped beside the car in front of the space, then straight back until the tail is
                    // past that car, in on an S-bend that ends straight in the space, and a touch forward to its middle
                    var lane = bay - side * (plan.Width / 2f + 1.75f);
                    var stop = lane + into * (plan.Length / 2f + 5.2f);
                    var turn = stop - into * 1.4f;
                    // aimed a little off the kerb: the tail swings past the line on the way in
                    var settle = bay - side * 0.1f - into * 0.6f;
                    return
                    [
                        new(Join(Bend(spawn, Vector3.UnitZ, lane - into * 6f, into), Line(lane - into * 6f, stop)), false, 28f),
                    new(Join(Line(stop, turn), Bend(turn, -into, settle, -into)), true, 9f),
                    new(Line(settle, bay - side * 0.1f), false, 5f),
                ];
                }
        }
    }

    /// <summary>What to ask of <paramref name="car"/> this step.</summary>
    public VehicleInputs Inputs(CarController car)
    {
        // only the handbrake holds a stopped car: the pedals would pull it away, the brake in reverse
        if (Done) return new VehicleInputs { handbrake = 1f };
        var leg = _legs[_leg];
        var at = car.transform.position;
        var pts = leg.Points;
        for (int k = _progress + 1; k < Math.Min(pts.Count, _progress + 10); k++)
            if (Flat(pts[k] - at).LengthSquared() < Flat(pts[_progress] - at).LengthSquared()) _progress = k;
        float forward = Vector3.Dot(car.rigid!.velocity, car.transform.forward);
        float speed = MathF.Abs(forward);
        var heading = Flat(pts[^1] - pts[^2]);
        // the distance still to go, along the leg's last direction once level with it
        float left = Remaining(at);
        if (left < 0.12f || _stopping)
        {
            _stopping = true;
            if (speed < 0.05f)
            {
                _leg++;
                _progress = 0;
                _stopping = false;
            }
            float hard = speed > 0.8f ? 1f : 0f;
            return new VehicleInputs { brake = leg.Backwards ? 0f : hard, throttle = leg.Backwards ? hard : 0f, handbrake = 1f };
        }
        float look = 2.2f + speed * 0.5f;
        int t = _progress;
        while (t < pts.Count - 1 && Flat(pts[t] - pts[_progress]).Length() < look) t++;
        var aim = pts[t];
        if (t == pts.Count - 1) aim += new Vector3(heading.X, 0f, heading.Y) / MathF.Max(heading.Length(), 1e-4f) * look;
        var local = car.transform.InverseTransformPoint(aim);
        float angle = MathF.Atan2(local.X, leg.Backwards ? -local.Z : local.Z) * Mathf.Rad2Deg;
        float steer = Math.Clamp(angle / 25f, -1f, 1f);
        float want = MathF.Min(leg.Kmh / 3.6f, 0.4f + MathF.Sqrt(2f * 1.5f * left));
        float along = leg.Backwards ? -forward : forward;
        float error = want - along;
        float drive = Math.Clamp(error * 1.5f, 0f, 1f), slow = Math.Clamp(-error * 0.6f, 0f, 1f);
        return leg.Backwards
            ? new VehicleInputs { steer = steer, brake = drive, throttle = slow }
            : new VehicleInputs { steer = steer, throttle = drive, brake = slow };
    }

    private float Remaining(Vector3 at)
    {
        var pts = _legs[_leg].Points;
        float left = 0f;
        for (int k = _progress; k < pts.Count - 1; k++) left += Flat(pts[k + 1] - pts[k]).Length();
        // the point nearest the car may still lie ahead of or behind it
        var last = Flat(pts[^1] - pts[^2]);
        var dir = last / MathF.Max(last.Length(), 1e-4f);
        if (_progress >= pts.Count - 2) return Vector2.Dot(Flat(pts[^1] - at), dir);
        return left - Vector2.Dot(Flat(at - pts[_progress]), Flat(pts[_progress + 1] - pts[_progress]) / MathF.Max(Flat(pts[_progress + 1] - pts[_progress]).Length(), 1e-4f));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static List<Vector3> Join(List<Vector3> a, List<Vector3> b) => [.. a, .. b.Skip(1)];

    private static List<Vector3> Line(Vector3 from, Vector3 to)
    {
        int n = Math.Max(2, (int)(Vector3.Distance(from, to) / 0.5f) + 1);
        return Enumerable.Range(0, n).Select(i => Vector3.Lerp(from, to, i / (n - 1f))).ToList();
    }

    /// <summary>A cubic bend from <paramref name="from"/> heading <paramref name="h0"/> to <paramref name="to"/> heading <paramref name="h1"/>.</summary>
    private static List<Vector3> Bend(Vector3 from, Vector3 h0, Vector3 to, Vector3 h1)
    {
        float d = Vector3.Distance(from, to) * 0.4f;
        var (p1, p2) = (from + h0 * d, to - h1 * d);
        var pts = new List<Vector3>();
        for (int i = 0; i <= 40; i++)
        {
            float s = i / 40f, u = 1f - s;
            pts.Add(u * u * u * from + 3 * u * u * s * p1 + 3 * u * s * s * p2 + s * s * s * to);
        }
        return pts;
    }

    /// <summary>Half a circle of radius <paramref name="r"/> round <paramref name="centre"/> from <paramref name="from"/>, starting on its +x side (<paramref name="towards"/> 1) or -x side (-1) and turning through +z.</summary>
    private static List<Vector3> Arc(Vector3 centre, float r, Vector3 from, float towards)
    {
        var start = from - centre;
        float a0 = MathF.Atan2(start.X, start.Z);
        var pts = new List<Vector3>();
        for (int i = 0; i <= 40; i++)
        {
            float a = a0 - towards * MathF.PI * i / 40f;
            pts.Add(centre + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * r);
        }
        return pts;
    }
}
