using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Traffic;

/// <summary>
/// The driver of a traffic car or bicycle: follows its route through the waypoints, steering for a point
/// a little ahead, and picks a speed that lets it stop in time for a red or amber light, a slow corner,
/// and anything on its path ahead (another car, a walker, the player). When it has been blocked for a
/// while it backs off, or asks the traffic system to put it somewhere else out of view.
/// </summary>
public sealed class TrafficCar : Behaviour
{
    public TrafficCarKind kind;

    /// <summary>The speed it likes to drive at where nothing slows it, in m/s.</summary>
    public float cruiseSpeed = 12f;

    /// <summary>Deceleration it plans with: gentler than what the brakes can do.</summary>
    public float comfortableDeceleration = 3.5f;

    /// <summary>Metres kept to whatever it stops behind, bumper to bumper.</summary>
    public float minimumGap = 2.5f;

    public float halfLength = 2.1f;
    public float halfWidth = 0.9f;

    /// <summary>Seconds blocked (not by a light) before it backs off or is moved.</summary>
    public float stuckSeconds = 8f;

    public TrafficCarMover? mover;

    /// <summary>What it last decided, for the tests and the debug view.</summary>
    public float desiredSpeed;
    public bool waitingAtLight;
    public bool blocked;

    /// <summary>Stopped behind a car that waits at a light (or is itself queued for one): waiting, not stuck.</summary>
    public bool queued;
    public float blockedTime;
    public float reverseTime;
    public float wreckedTime;

    /// <summary>Moving to another lane to get past a slower vehicle, or back to the right.</summary>
    public readonly LaneChange laneChange = new();

    /// <summary>Its blinking indicators, once it has first signalled.</summary>
    public TrafficIndicators? indicators;

    /// <summary>The nearest road user on its path ahead, as the last step saw it: its speed, and whether it is a vehicle (not a walker).</summary>
    public float leaderSpeed;
    public bool leaderIsVehicle;

    /// <summary>Index of this car's own entry in the grid for the current step.</summary>
    internal int gridIndex = -1;

    internal Route? route;
    internal TrafficSystem? system;

    public Route? Path => route;

    // Points sampled along the route ahead each step (the scan for anything in the way).
    private const int MaxSamples = 32;
    private readonly Vector3[] _samplePoints = new Vector3[MaxSamples];
    private readonly Vector3[] _sampleDirs = new Vector3[MaxSamples];
    private readonly float[] _sampleAlong = new float[MaxSamples];
    private int _samples;
    private Route.SampleVisitor? _sampler;

    public bool wrecked => mover?.wrecked ?? false;

    protected override void Awake()
    {
        mover ??= GetComponent<TrafficCarMover>();
        _sampler = (along, point, dir) =>
        {
            if (_samples >= MaxSamples) return;
            _sampleAlong[_samples] = along;
            // Moving over, its path curves from where it is into the new lane.
            _samplePoints[_samples] = laneChange.moving ? point + new Vector3(dir.Z, 0f, -dir.X) * laneChange.Offset(along) : point;
            _sampleDirs[_samples] = dir;
            _samples++;
        };
    }

    /// <summary>Starts driving on the segment between two nodes.</summary>
    public void Begin(Route newRoute, TrafficWaypoint from, TrafficWaypoint to)
    {
        route = newRoute;
        route.Start(from, to);
        blockedTime = reverseTime = wreckedTime = 0f;
        laneChange.Reset();
        Signal();
    }

    private void Signal()
    {
        if (laneChange.side != 0) indicators ??= TrafficIndicators.Fit(gameObject, TrafficCarProfile.Of(kind));
        indicators?.Show(laneChange.side, Time.time);
    }

    /// <summary>Backs off for a moment, steering away from the way it wanted to go.</summary>
    public void StartReverse(float seconds = 1.8f)
    {
        reverseTime = seconds;
        if (!laneChange.moving) laneChange.Reset();
    }

    /// <summary>One physics step of driving. <paramref name="grid"/> holds every road user this step.</summary>
    public void Think(float dt, AgentGrid grid)
    {
        if (mover == null || route == null) return;
        if (mover.wrecked)
        {
            wreckedTime += dt;
            indicators?.Show(0, 0f);
            return;
        }
        var p = transform.position;
        for (int guard = 0; guard < 4 && route.Target != null && Passed(p); guard++) route.Advance();
        if (route.Target == null)
        {
            mover.Move(0f, -1f, 1f, 0f);
            desiredSpeed = 0f;
            blocked = true;
            blockedTime += dt;
            return;
        }
        var near = route.Nearest(p);
        if ((p - near).Flat().Length() > 4.5f + halfWidth)
        {
            mover.Wreck(); // pushed off the road
            return;
        }
        mover.roadHeight = near.Y;
        float steer = Steering(p);
        if (reverseTime > 0f)
        {
            reverseTime -= dt;
            Signal();
            mover.Move(0f, -1f, 0f, -steer);
            return;
        }
        desiredSpeed = PlanSpeed(p, grid);
        laneChange.Think(this, dt, grid);
        Signal();
        Drive(steer);
        bool stopped = MathF.Abs(mover.speed) < 0.5f && desiredSpeed < 0.5f;
        if (stopped && blocked && !waitingAtLight && !queued) blockedTime += dt;
        else if (mover.speed > 1f) blockedTime = 0f;
    }

    private bool Passed(Vector3 p)
    {
        var target = route!.Target!.position;
        return route.Progress(p) >= 1f || (target - p).Flat().LengthSquared() < 0.8f;
    }

    private float Steering(Vector3 p)
    {
        float speed = MathF.Abs(mover!.speed);
        float look = kind == TrafficCarKind.Bicycle ? Math.Clamp(2.5f + speed * 0.5f, 3f, 6f) : Math.Clamp(3.5f + speed * 0.55f, 4.5f, 16f);
        var aim = route!.Walk(p, look, 1f, null);
        if (laneChange.moving)
        {
            var d = TrafficCarMover.Flat(route.Target!.position - route.From!.position);
            aim += new Vector3(d.Z, 0f, -d.X) * laneChange.Offset(look);
        }
        var to = (aim - p).Flat();
        var fwd = TrafficCarMover.Flat(transform.forward);
        var right = new Vector3(fwd.Z, 0f, -fwd.X);
        float x = Vector3.Dot(to, right), z = Vector3.Dot(to, fwd);
        float dist2 = MathF.Max(1f, x * x + z * z);
        // Pure pursuit: the arc through the aim point, as a wheel angle.
        float curvature = 2f * x / dist2;
        float angle = MathF.Atan(curvature * mover.wheelBase) * 180f / MathF.PI;
        return Math.Clamp(angle / mover.maxSteerAngle, -1f, 1f);
    }

    private void Drive(float steer)
    {
        float v = mover!.speed, err = desiredSpeed - v;
        if (desiredSpeed < 0.3f && v < 0.6f) mover.Move(0f, 0f, 1f, steer);
        else if (err > 0.25f) mover.Move(Math.Clamp(err / 3f, 0.15f, 1f), 0f, 0f, steer);
        else if (err < -0.25f) mover.Move(0f, -Math.Clamp(-err / 2.5f, 0.1f, 1f), 0f, steer);
        else mover.Move(0f, 0f, 0f, steer);
    }

    private float PlanSpeed(Vector3 p, AgentGrid grid)
    {
        float v = MathF.Max(0f, mover!.speed);
        float decel = comfortableDeceleration;
        // Far enough to stop in comfort for a turn or a light; the scan for road users stops at its samples (64 m).
        float scan = Math.Clamp(12f + v * v / (2f * decel) + v, 12f, 120f);
        float limit = MathF.Min(cruiseSpeed, mover.maxSpeed);
        waitingAtLight = false;
        blocked = false;
        queued = false;
        leaderIsVehicle = false;
        leaderSpeed = 0f;

        // Nodes ahead: speed limits and stop lines.
        float along = (route!.Target!.position - p).Flat().Length();
        var previous = route.Target.position;
        for (int i = 1; i < Route.Length && route[i] is { } node && along < scan; i++)
        {
            if (i > 1)
            {
                along += (node.position - previous).Flat().Length();
                previous = node.position;
            }
            if (node.speedLimit > 0f) limit = MathF.Min(limit, Reachable(node.speedLimit, along - 1f, decel));
            if (node.light is { } light && MustStop(light.StateFor(node.lightGroup), along, v))
            {
                float allowed = Reachable(0f, along - 2.5f, decel);
                if (allowed < limit)
                {
                    limit = allowed;
                    waitingAtLight = true;
                }
            }
        }

        // Anything on the path ahead.
        _samples = 0;
        route.Walk(p, scan, 2f, _sampler);
        if (_samples == 0) return limit;
        var min = _samplePoints[0];
        var max = min;
        for (int i = 1; i < _samples; i++)
        {
            min = Vector3.Min(min, _samplePoints[i]);
            max = Vector3.Max(max, _samplePoints[i]);
        }
        var pad = new Vector3(5f, 0, 5f);
        var finder = new GapFinder(this);
        grid.Query(min - pad, max + pad, ref finder);
        if (finder.found)
        {
            leaderSpeed = finder.otherSpeed;
            leaderIsVehicle = !finder.walker;
            float free = finder.gap - minimumGap - 0.4f * v;
            float allowed = free <= 0f ? 0f : MathF.Sqrt(finder.otherSpeed * finder.otherSpeed + 2f * decel * free);
            if (allowed < limit)
            {
                limit = allowed;
                blocked = true;
                waitingAtLight = false;
                queued = finder.other is { } ahead && (ahead.waitingAtLight || ahead.queued);
            }
        }
        return limit;
    }

    /// <summary>Whether to stop for a light: always on red, on amber only while a comfortable stop is still possible.</summary>
    private bool MustStop(LightState state, float distance, float speed) => state switch
    {
        LightState.Red => true,
        LightState.Amber => distance - 2.5f > speed * speed / (2f * comfortableDeceleration * 1.6f),
        _ => false,
    };

    private static float Reachable(float speedThere, float distance, float decel) =>
        distance <= 0f ? speedThere : MathF.Sqrt(speedThere * speedThere + 2f * decel * distance);

    /// <summary>Finds the nearest road user lying on the sampled path ahead.</summary>
    private struct GapFinder : IAgentVisitor
    {
        private readonly TrafficCar _self;
        public bool found;
        public float gap;
        public float otherSpeed;
        public TrafficCar? other;
        public bool walker;

        public GapFinder(TrafficCar self)
        {
            _self = self;
            found = false;
            walker = false;
            gap = float.MaxValue;
            otherSpeed = 0f;
            other = null;
        }

        public void Visit(int index, in TrafficAgent agent)
        {
            if (index == _self.gridIndex || agent.car == _self) return;
            var s = _self;
            for (int k = 0; k < s._samples; k++)
            {
                var d = s._sampleDirs[k];
                var r = (agent.position - s._samplePoints[k]).Flat();
                var (across, lengthwise) = agent.Footprint(d);
                var side = new Vector3(d.Z, 0, -d.X);
                if (MathF.Abs(Vector3.Dot(r, side)) > s.halfWidth + across + 0.2f) continue;
                float ahead = Vector3.Dot(r, d);
                if (MathF.Abs(ahead) > 1.2f + lengthwise) continue;
                float g = s._sampleAlong[k] + ahead - s.halfLength - lengthwise;
                if (s._sampleAlong[k] + ahead < 0f) return; // beside or behind us
                if (g < gap)
                {
                    gap = g;
                    otherSpeed = MathF.Max(0f, agent.speed * Vector3.Dot(agent.forward, d));
                    other = agent.car;
                    walker = agent.walker;
                    found = true;
                }
                return;
            }
        }
    }
}
