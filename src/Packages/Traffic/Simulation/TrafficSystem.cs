using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Traffic;

/// <summary>
/// Runs the traffic of a network: keeps a steady number of cars, bicycles and walkers around the
/// player (the focus, or the camera), starting new ones out of view and taking away those left far
/// behind, knocked over, pushed off the road or stuck; and once per physics step lets every driver
/// look at the road users near it (through a spatial grid) and every walker take its step.
/// </summary>
public sealed class TrafficSystem : Behaviour
{
    public int carCount = 40;
    public int bicycleCount = 4;
    public int pedestrianCount = 30;

    /// <summary>New road users appear within this distance of the focus…</summary>
    public float spawnRadius = 170f;

    /// <summary>…but, once the scene runs, no nearer than this (and never in view).</summary>
    public float minSpawnDistance = 60f;

    /// <summary>Those farther than this are taken away.</summary>
    public float despawnRadius = 210f;

    /// <summary>Where the player is; the live camera when unset.</summary>
    public Transform? focus;

    public TrafficNetwork? network;
    public int seed = 7;

    /// <summary>Kinds of car to draw from, with repeats for the common ones.</summary>
    public TrafficCarKind[] kinds =
    [
        TrafficCarKind.Hatchback, TrafficCarKind.Hatchback, TrafficCarKind.Hatchback, TrafficCarKind.Sedan, TrafficCarKind.Sedan,
        TrafficCarKind.Sedan, TrafficCarKind.Taxi, TrafficCarKind.Van, TrafficCarKind.Van, TrafficCarKind.Bus, TrafficCarKind.Truck,
    ];

    /// <summary>Cruising speeds are multiplied by this (the highway drives faster than the city).</summary>
    public float speedFactor = 1f;

    /// <summary>Share of its cruising speed a new car starts with (a road without lights can take them at full speed).</summary>
    public float spawnSpeedShare = 0.5f;

    /// <summary>Head lamps that light the road (night scenes).</summary>
    public bool headlights;

    /// <summary>Called for every new car, bicycle and walker object, once, before it first appears.</summary>
    public event Action<GameObject>? Created;

    private readonly List<TrafficCar> _cars = new();
    private readonly List<TrafficCar> _bikes = new();
    private readonly List<PedestrianController> _walkers = new();
    private readonly Dictionary<TrafficCarKind, Stack<TrafficCar>> _pool = new();
    private readonly Stack<PedestrianController> _walkerPool = new();
    private readonly AgentGrid _grid = new();
    private Random _random = new(7);
    private float _maintenance;
    private bool _filled;
    private int _made;

    public IReadOnlyList<TrafficCar> Cars => _cars;

    /// <summary>How many cars are on the road now (scenario scripts read it).</summary>
    public int CarsOnRoad => _cars.Count;
    public IReadOnlyList<TrafficCar> Bicycles => _bikes;
    public IReadOnlyList<PedestrianController> Pedestrians => _walkers;
    public AgentGrid Grid => _grid;

    /// <summary>How many road users were taken away and replaced so far.</summary>
    public int Replaced { get; private set; }

    protected override void Awake()
    {
        _random = new Random(seed);
        network ??= GetComponentInChildren<TrafficNetwork>(true);
    }

    public Vector3 FocusPosition => (focus != null && EngineObject.IsAlive(focus) ? focus : Camera.main?.transform)?.position ?? Vector3.Zero;

    protected override void FixedUpdate()
    {
        if (network == null) return;
        float dt = Time.deltaTime;
        Prune();
        if (!_filled)
        {
            Fill(initial: true);
            _filled = true;
        }
        BuildGrid();
        foreach (var car in _cars) car.Think(dt, _grid);
        foreach (var bike in _bikes) bike.Think(dt, _grid);
        foreach (var w in _walkers)
            if (w.enabled) w.Walk(dt);
            else w.fallenTime += dt;
        _maintenance -= dt;
        if (_maintenance <= 0f)
        {
            _maintenance = 0.25f;
            Maintain();
            Fill(initial: false);
        }
    }

    /// <summary>Road users destroyed by someone else (a mission collecting them) leave the lists.</summary>
    private void Prune()
    {
        _cars.RemoveAll(c => !EngineObject.IsAlive(c));
        _bikes.RemoveAll(c => !EngineObject.IsAlive(c));
        _walkers.RemoveAll(w => !EngineObject.IsAlive(w));
    }

    private void BuildGrid()
    {
        _grid.Clear();
        AddCars(_cars);
        AddCars(_bikes);
        foreach (var w in _walkers)
        {
            w.gridIndex = _grid.Count;
            _grid.Add(new TrafficAgent { position = w.transform.position, forward = TrafficCarMover.Flat(w.transform.forward), speed = w.speed, halfLength = w.radius, halfWidth = w.radius, walker = true });
        }
        foreach (var o in TrafficRegistry.Of(Runtime.Current).obstacles)
            if (o.isActiveAndEnabled) _grid.Add(o.Agent());
    }

    private void AddCars(List<TrafficCar> cars)
    {
        foreach (var c in cars)
        {
            c.gridIndex = _grid.Count;
            var t = c.transform;
            _grid.Add(new TrafficAgent
            {
                position = t.position,
                forward = TrafficCarMover.Flat(t.forward),
                speed = c.mover?.speed ?? 0f,
                halfLength = c.halfLength,
                halfWidth = c.halfWidth,
                car = c,
            });
        }
    }

    /// <summary>Takes away what is too far, and what is wrecked, fallen or stuck once nobody sees it.</summary>
    private void Maintain()
    {
        var focusAt = FocusPosition;
        for (int i = _cars.Count - 1; i >= 0; i--)
            if (ShouldGo(_cars[i], focusAt)) Recycle(_cars, i);
        for (int i = _bikes.Count - 1; i >= 0; i--)
            if (ShouldGo(_bikes[i], focusAt)) Recycle(_bikes, i);
        for (int i = _walkers.Count - 1; i >= 0; i--)
        {
            var w = _walkers[i];
            var p = w.transform.position;
            bool far = Distance2D(p, focusAt) > despawnRadius;
            bool gone = w.route?.Target == null || (w.fallen && w.fallenTime > 3f);
            if (far || (gone && !Visible(p)))
            {
                w.gameObject.SetActive(false);
                _walkerPool.Push(w);
                _walkers.RemoveAt(i);
                Replaced++;
            }
        }
    }

    private bool ShouldGo(TrafficCar car, Vector3 focusAt)
    {
        var p = car.transform.position;
        if (Distance2D(p, focusAt) > despawnRadius) return true;
        bool troubled = (car.wrecked && car.wreckedTime > 3f) || car.blockedTime > car.stuckSeconds || car.Path?.Target == null;
        if (!troubled) return false;
        if (!Visible(p)) return true;
        // In view: back off and try again rather than vanish.
        if (!car.wrecked && car.blockedTime > car.stuckSeconds)
        {
            car.StartReverse();
            car.blockedTime = car.stuckSeconds * 0.5f;
        }
        return false;
    }

    private void Recycle(List<TrafficCar> list, int i)
    {
        var car = list[i];
        list.RemoveAt(i);
        car.gameObject.SetActive(false);
        Pool(car.kind).Push(car);
        Replaced++;
    }

    private Stack<TrafficCar> Pool(TrafficCarKind kind)
    {
        if (!_pool.TryGetValue(kind, out var s)) _pool[kind] = s = new Stack<TrafficCar>();
        return s;
    }

    /// <summary>Brings each crowd back up to its count; at the first step anywhere near the focus, later only out of view.</summary>
    private void Fill(bool initial)
    {
        var focusAt = FocusPosition;
        if (initial) BuildGrid();
        int budget = initial ? 200 : 12;
        for (int tries = budget * carCount; tries > 0 && _cars.Count < carCount; tries--)
            TrySpawnCar(network!.carNodes, kinds[_random.Next(kinds.Length)], _cars, focusAt, initial);
        for (int tries = budget * bicycleCount; tries > 0 && _bikes.Count < bicycleCount; tries--)
            TrySpawnCar(network!.bikeNodes, TrafficCarKind.Bicycle, _bikes, focusAt, initial);
        for (int tries = budget * pedestrianCount; tries > 0 && _walkers.Count < pedestrianCount; tries--)
            TrySpawnWalker(focusAt, initial);
    }

    private bool TrySpawnCar(List<TrafficWaypoint> nodes, TrafficCarKind kind, List<TrafficCar> into, Vector3 focusAt, bool initial)
    {
        // A car that starts at speed needs room to slow for whatever is ahead.
        float clearance = 6f + 0.8f * spawnSpeedShare * TrafficCarProfile.Of(kind).cruiseSpeed * speedFactor;
        if (!PickSpot(nodes, focusAt, initial, clearance, out var from, out var to, out var at)) return false;
        var car = PlaceCar(kind, from, to, at);
        float speed = MathF.Min(car.cruiseSpeed, from.speedLimit > 0 ? from.speedLimit : car.cruiseSpeed) * spawnSpeedShare;
        // Just before a stop line it must be able to stop for a red light it has not seen yet.
        if (to.light != null) speed = MathF.Min(speed, MathF.Sqrt(2f * car.comfortableDeceleration * MathF.Max(0f, Distance2D(at, to.position) - 3f)));
        car.mover!.speed = speed;
        into.Add(car);
        // It is on the road from this step on: the next one to appear must see it.
        _grid.Add(new TrafficAgent { position = at, forward = TrafficCarMover.Flat(to.position - from.position), halfLength = car.halfLength, halfWidth = car.halfWidth, car = car });
        return true;
    }

    /// <summary>Puts a car of <paramref name="kind"/> on the segment between two nodes, <paramref name="along"/> of the way (0..1), at rest.</summary>
    public TrafficCar Spawn(TrafficCarKind kind, TrafficWaypoint from, TrafficWaypoint to, float along = 0.5f)
    {
        var car = PlaceCar(kind, from, to, Vector3.Lerp(from.position, to.position, along));
        (kind == TrafficCarKind.Bicycle ? _bikes : _cars).Add(car);
        return car;
    }

    /// <summary>A pooled or new car of <paramref name="kind"/>, set down at <paramref name="at"/> and starting its route from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private TrafficCar PlaceCar(TrafficCarKind kind, TrafficWaypoint from, TrafficWaypoint to, Vector3 at)
    {
        var car = Pool(kind).TryPop(out var pooled) ? pooled : Make(kind);
        car.transform.position = at;
        car.gameObject.SetActive(true);
        car.mover!.Place(at, to.position - from.position);
        car.Begin(new Route(_random), from, to);
        car.system = this;
        return car;
    }

    /// <summary>Puts a walker on the segment between two pavement nodes.</summary>
    public PedestrianController SpawnWalker(TrafficWaypoint from, TrafficWaypoint to, float along = 0.5f)
    {
        var w = NewWalker();
        var at = Vector3.Lerp(from.position, to.position, along);
        w.transform.position = at;
        w.gameObject.SetActive(true);
        w.Begin(new Route(_random), from, to, at);
        _walkers.Add(w);
        return w;
    }

    private PedestrianController NewWalker()
    {
        if (_walkerPool.TryPop(out var pooled)) return pooled;
        var go = PedestrianLooks.Build(_made++);
        go.transform.SetParent(transform, false);
        Created?.Invoke(go);
        return go.GetComponent<PedestrianController>()!;
    }

    private TrafficCar Make(TrafficCarKind kind)
    {
        var go = TrafficCarFactory.Build(kind, _made++, headlights);
        go.transform.SetParent(transform, false);
        var car = go.GetComponent<TrafficCar>()!;
        car.cruiseSpeed *= speedFactor;
        car.mover!.maxSpeed = MathF.Max(car.mover.maxSpeed, car.cruiseSpeed * 1.1f);
        Created?.Invoke(go);
        return car;
    }

    private void TrySpawnWalker(Vector3 focusAt, bool initial)
    {
        if (!PickSpot(network!.walkNodes, focusAt, initial, 1.5f, out var from, out var to, out var at)) return;
        var w = NewWalker();
        w.transform.position = at;
        w.gameObject.SetActive(true);
        w.walkSpeed = 1.15f + (float)_random.NextDouble() * 0.5f;
        w.Begin(new Route(_random), from, to, at);
        _walkers.Add(w);
        _grid.Add(new TrafficAgent { position = at, forward = Vector3.UnitZ, halfLength = w.radius, halfWidth = w.radius, walker = true });
    }

    /// <summary>A random clear place on a segment of the network within reach of the focus.</summary>
    private bool PickSpot(List<TrafficWaypoint> nodes, Vector3 focusAt, bool initial, float clearance, out TrafficWaypoint from, out TrafficWaypoint to, out Vector3 at)
    {
        from = to = null!;
        at = default;
        if (nodes.Count == 0) return false;
        var node = nodes[_random.Next(nodes.Count)];
        if (node.next.Count == 0) return false;
        var next = node.next[0];
        var p = Vector3.Lerp(node.position, next.position, 0.15f + 0.7f * (float)_random.NextDouble());
        float d = Distance2D(p, focusAt);
        if (d > spawnRadius) return false;
        if (!initial && (d < minSpawnDistance || Visible(p))) return false;
        if (!Clear(p, next.position - node.position, clearance)) return false;
        from = node;
        to = next;
        at = p;
        return true;
    }

    private bool Clear(Vector3 p, Vector3 direction, float clearAhead)
    {
        var probe = new ClearanceProbe(p, Vector3.Normalize(new Vector3(direction.X, 0, direction.Z) + new Vector3(0, 0, 1e-6f)), clearAhead);
        float reach = clearAhead + 8f;
        var pad = new Vector3(reach, 0, reach);
        _grid.Query(p - pad, p + pad, ref probe);
        return probe.clear;
    }

    /// <summary>Nobody within a few metres, nor on the same lane within the distance ahead (or just behind).</summary>
    private struct ClearanceProbe(Vector3 at, Vector3 dir, float ahead) : IAgentVisitor
    {
        public bool clear = true;

        public void Visit(int index, in TrafficAgent agent)
        {
            var r = new Vector3(agent.position.X - at.X, 0, agent.position.Z - at.Z);
            if (r.Length() < 6f + agent.halfLength) clear = false;
            float along = Vector3.Dot(r, dir);
            float across = MathF.Abs(Vector3.Dot(r, new Vector3(dir.Z, 0, -dir.X)));
            if (across < 2.4f && along > -8f - agent.halfLength && along < ahead + agent.halfLength) clear = false;
        }
    }

    /// <summary>Whether a point may be on screen: ahead of the live camera, inside its view cone and near enough to see.</summary>
    public bool Visible(Vector3 p)
    {
        var cam = Camera.main;
        if (cam == null) return false;
        var t = cam.transform;
        var to = p + new Vector3(0, 1f, 0) - t.position;
        float dist = to.Length();
        if (dist < 8f) return true;
        if (dist > MathF.Min(cam.farClipPlane, 180f)) return false;
        float halfV = cam.fieldOfView * 0.5f * MathF.PI / 180f;
        float halfH = MathF.Atan(MathF.Tan(halfV) * MathF.Max(cam.aspect, 1f));
        float cos = Vector3.Dot(to / dist, t.forward);
        return cos > MathF.Cos(MathF.Min(halfH + 0.25f, 1.5f));
    }

    private static float Distance2D(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
