using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Traffic;

/// <summary>
/// A driver's lane changes on roads with more than one lane each way. Held up for a moment by a slower
/// vehicle ahead, it looks for room in the lane beside (the left first): nothing level with it, the lane
/// ahead clear for its speed, and whoever comes up behind there far enough back not to brake hard for it.
/// It signals, then moves over along a smooth curve over a couple of seconds. Where the network keeps to
/// the right (the highway), with room to cruise in the lane on its right it moves back there. Never where the lanes have no neighbours (crossings, stop
/// lines, the highway's ends) nor with a turn ahead on its route.
/// </summary>
public sealed class LaneChange
{
    /// <summary>Seconds held up behind a slower vehicle before looking for a way past.</summary>
    public float patience = 1.2f;

    /// <summary>Seconds the indicator blinks before the car starts to move over.</summary>
    public float signalSeconds = 1.2f;

    /// <summary>Seconds the move from one lane to the next takes at a steady speed.</summary>
    public float changeSeconds = 2.6f;

    /// <summary>Seconds after a change before the next may be thought of.</summary>
    public float settleSeconds = 4f;

    /// <summary>-1 signalling for or moving into the lane on the left, 1 on the right, 0 keeping its lane.</summary>
    public int side { get; private set; }

    /// <summary>On its way over (after the signal).</summary>
    public bool moving { get; private set; }

    private const float LookInterval = 0.3f;
    private const float RecheckInterval = 0.1f;
    private const float FollowerDeceleration = 2.5f;

    private float _offset, _length, _travelled;
    private float _signal, _settle, _held, _look;
    private bool _passing;

    /// <summary>
    /// Where the car's path lies across the lane it now follows, <paramref name="ahead"/> metres on, along the
    /// lane's right: the start's offset fading on a smooth step, 0 when it is not moving over.
    /// </summary>
    public float Offset(float ahead)
    {
        if (!moving) return 0f;
        float t = Math.Clamp((_travelled + ahead) / _length, 0f, 1f);
        return _offset * (1f - t * t * (3f - 2f * t));
    }

    /// <summary>Keeps its lane and forgets any plan (a new start, or backing off).</summary>
    public void Reset()
    {
        side = 0;
        moving = false;
        _held = _signal = 0f;
        _settle = settleSeconds * 0.5f;
    }

    /// <summary>Metres along the road a change takes at <paramref name="speed"/>.</summary>
    public float Length(float speed) => Math.Clamp(speed * changeSeconds, 14f, 80f);

    internal void Think(TrafficCar car, float dt, AgentGrid grid)
    {
        var route = car.route!;
        var p = car.transform.position;
        float v = MathF.Max(0f, car.mover!.speed);
        if (moving)
        {
            _travelled += car.mover.speed * dt;
            if (_travelled >= _length)
            {
                moving = false;
                side = 0;
                _settle = settleSeconds;
            }
            return;
        }

        // Only a slower vehicle that moves: one that stands is waited for (the stuck rules deal with it).
        bool held = car.blocked && !car.waitingAtLight && !car.queued && car.leaderIsVehicle
            && car.leaderSpeed > 2f && car.leaderSpeed < car.cruiseSpeed * 0.88f;
        _held = held ? _held + dt : MathF.Max(0f, _held - dt);

        if (side != 0)
        {
            // Still room now and then while it signals, and once more as it goes.
            _signal -= dt;
            _look -= dt;
            bool go = _signal <= 0f;
            if (!go && _look > 0f) return;
            _look = RecheckInterval;
            if (!route.RunsBeside(p, side, Length(v) + 10f) || !Room(car, grid, side, v, _passing, signalling: true))
            {
                side = 0;
                _settle = 1f;
                return;
            }
            if (go) Start(car, v);
            return;
        }
        if (_settle > 0f)
        {
            _settle -= dt;
            return;
        }
        _look -= dt;
        if (_look > 0f) return;
        _look = LookInterval;
        if (car.kind == TrafficCarKind.Bicycle) return;
        float distance = Length(v) + 10f;
        if (_held >= patience)
        {
            foreach (int s in stackalloc[] { -1, 1 })
                if (route.RunsBeside(p, s, distance) && Room(car, grid, s, v, passing: true, signalling: false))
                {
                    Signal(s, passing: true);
                    return;
                }
        }
        else if (!held && car.system?.network?.keepRight == true && v > car.cruiseSpeed * 0.6f && route.RunsBeside(p, 1, distance) && Room(car, grid, 1, v, passing: false, signalling: false)) Signal(1, passing: false);
    }

    private void Signal(int towards, bool passing)
    {
        side = towards;
        _passing = passing;
        _signal = signalSeconds;
        _look = RecheckInterval;
    }

    private void Start(TrafficCar car, float v)
    {
        var route = car.route!;
        var p = car.transform.position;
        route.Start(route.From!.Beside(side)!, route.Target!.Beside(side)!);
        var dir = Direction(route);
        _offset = Vector3.Dot(p - route.Nearest(p), new Vector3(dir.Z, 0f, -dir.X));
        _length = Length(v);
        _travelled = 0f;
        moving = true;
    }

    /// <summary>
    /// Whether the lane on <paramref name="towards"/> has room: nothing level with the car, the car ahead there far
    /// enough for a comfortable stop (and, to pass, faster than the one holding it up), the one behind far enough
    /// back for its speed. Moving back to the right it wants that lane clear for a good while. Once it
    /// signals, only the room matters: it does not change its mind over whether the move is worth it.
    /// </summary>
    private static bool Room(TrafficCar car, AgentGrid grid, int towards, float v, bool passing, bool signalling)
    {
        var route = car.route!;
        var dir = Direction(route);
        var right = new Vector3(dir.Z, 0f, -dir.X);
        var p = car.transform.position;
        var beside = route.Target!.Beside(towards)!;
        float shift = Vector3.Dot((beside.position - p).Flat(), right);
        // Far enough back to see a car coming up a good deal faster than itself, the slower it goes.
        float fastest = 1.25f * MathF.Max(v, car.cruiseSpeed), gaining = fastest - v;
        float ahead = 2.2f * MathF.Max(v, car.cruiseSpeed) + 30f;
        float behind = car.minimumGap + fastest + gaining * gaining / (2f * FollowerDeceleration) + gaining * (car.laneChange.signalSeconds + 0.5f) + 20f;
        var probe = new LaneGapProbe(car, p, dir, shift, towards);
        var a = p + dir * ahead + right * shift;
        var b = p - dir * behind + right * shift;
        var pad = new Vector3(4f, 0f, 4f);
        grid.Query(Vector3.Min(a, b) - pad, Vector3.Max(a, b) + pad, ref probe);
        if (probe.alongside) return false;

        float decel = car.comfortableDeceleration;
        float closing = MathF.Max(0f, v * v - probe.aheadSpeed * probe.aheadSpeed) / (2f * decel);
        float free = probe.aheadGap - car.minimumGap - 0.4f * v;
        if (free < closing + v) return false;
        bool slowThere = probe.aheadGap < ahead && probe.aheadSpeed < (passing ? car.leaderSpeed + 1f : car.cruiseSpeed * 0.95f);
        if (slowThere && !signalling) return false; // no better there

        float coming = probe.behindSpeed;
        float overtaken = MathF.Max(0f, coming - v);
        float needed = car.minimumGap + (passing ? 0.6f : 1f) * coming + overtaken * overtaken / (2f * FollowerDeceleration);
        // Before signalling, room for the time the signal takes too.
        if (!signalling) needed += overtaken * (car.laneChange.signalSeconds + 0.5f);
        return probe.behindGap >= needed;
    }

    private static Vector3 Direction(Route route)
    {
        var d = (route.Target!.position - route.From!.position).Flat();
        return d.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(d);
    }
}
