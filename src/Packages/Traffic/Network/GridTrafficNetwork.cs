using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Traffic;

/// <summary>
/// Lays a traffic network over a grid of two-way roads: for every road and direction a path per lane
/// (stopping before each crossing, straight on through it), right turns from the outer lane, left turns
/// from the inner lane where no traffic comes the other way, a traffic light at every crossing, a cycle
/// lane along each kerb, and walkers' paths round every block with zebras across the roads between them.
/// Drives on the right.
/// </summary>
public sealed class GridTrafficNetwork
{
    /// <summary>Centre lines of the roads running along Z (their X), and of those along X (their Z), in increasing order.</summary>
    public float[] roadsAlongZ = [];
    public float[] roadsAlongX = [];
    public float roadWidth = 14f;
    public float[] laneOffsets = [1.75f, 5.25f];
    public float pavementHeight = 0.15f;

    /// <summary>Metres between the walkers' path and the block's edge.</summary>
    public float walkInset = 2.8f;

    /// <summary>Metres between the crossing's edge and the stop line.</summary>
    public float stopBack = 5.3f;

    public float turnSpeed = 5.5f;
    public float segmentLength = 18f;

    private static readonly Vector3[] Dirs = [Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX];

    private readonly Dictionary<(int i, int j, int dir, int lane), TrafficWaypoint> _stops = new();
    private readonly Dictionary<(int i, int j, int dir, int lane), TrafficWaypoint> _exits = new();
    private TrafficLight[,] _lights = new TrafficLight[0, 0];
    private TrafficNetwork _network = null!;
    private Transform _markings = null!;

    private float Half => roadWidth / 2f;
    private int Cols => roadsAlongZ.Length;
    private int Rows => roadsAlongX.Length;

    /// <summary>Builds the network under a new object "TrafficNetwork" below <paramref name="parent"/>.</summary>
    public TrafficNetwork Build(Transform parent)
    {
        var root = new GameObject("TrafficNetwork");
        root.transform.SetParent(parent, false);
        _network = root.AddComponent<TrafficNetwork>();
        _markings = Child(root.transform, "Markings");
        Lights(root.transform);
        var lanes = Child(root.transform, "Lanes");
        for (int i = 0; i < Cols; i++)
            for (int dir = 0; dir < 4; dir += 2) Road(lanes, i, dir);
        for (int j = 0; j < Rows; j++)
            for (int dir = 1; dir < 4; dir += 2) Road(lanes, j, dir);
        Turns(Child(root.transform, "Turns"));
        Cycling(Child(root.transform, "CycleLanes"));
        Walkways(Child(root.transform, "Walkways"));
        // Stripes and lines never move: a few merged meshes instead of a thousand boxes.
        StaticBatching.Combine(_markings, 120f);
        return _network;
    }

    public Vector3 Junction(int i, int j) => new(roadsAlongZ[i], 0f, roadsAlongX[j]);

    public TrafficLight LightAt(int i, int j) => _lights[i, j];

    /// <summary>The stop-line node of a lane arriving at crossing (i, j) travelling along direction <paramref name="dir"/> (0 +Z, 1 +X, 2 -Z, 3 -X).</summary>
    public TrafficWaypoint? StopNode(int i, int j, int dir, int lane) => _stops.GetValueOrDefault((i, j, dir, lane));

    /// <summary>The first node after crossing (i, j) of a lane leaving along <paramref name="dir"/>.</summary>
    public TrafficWaypoint? ExitNode(int i, int j, int dir, int lane) => _exits.GetValueOrDefault((i, j, dir, lane));

    private static Vector3 Right(Vector3 d) => new(d.Z, 0, -d.X);

    /// <summary>Whether crossing (i, j) has a road leaving it along direction <paramref name="dir"/>.</summary>
    private bool HasArm(int i, int j, int dir) => dir switch
    {
        0 => j < Rows - 1,
        1 => i < Cols - 1,
        2 => j > 0,
        _ => i > 0,
    };

    private static (int i, int j) Step(int i, int j, int dir) => dir switch
    {
        0 => (i, j + 1),
        1 => (i + 1, j),
        2 => (i, j - 1),
        _ => (i - 1, j),
    };

    private void Lights(Transform root)
    {
        var parent = Child(root, "TrafficLights");
        _lights = new TrafficLight[Cols, Rows];
        for (int i = 0; i < Cols; i++)
            for (int j = 0; j < Rows; j++)
            {
                var go = new GameObject("TrafficLight");
                go.transform.SetParent(parent, false);
                go.transform.position = Junction(i, j);
                for (int dir = 0; dir < 4; dir++)
                {
                    // A post on the near right corner for each way in.
                    int from = (dir + 2) % 4;
                    if (!HasArm(i, j, from)) continue;
                    var d = Dirs[dir];
                    RoadMarkings.Post(go.transform, Junction(i, j) + (Right(d) - d) * (Half + 1.2f), -d, dir % 2);
                }
                var light = go.AddComponent<TrafficLight>();
                light.axis0 = Vector3.UnitZ;
                light.litGreen = RoadMarkings.LampGreen;
                light.litAmber = RoadMarkings.LampAmber;
                light.litRed = RoadMarkings.LampRed;
                light.unlit = RoadMarkings.LampOff;
                light.offset = (i + j) % 2 * 4f;
                _lights[i, j] = light;
                _network.lights.Add(light);
            }
    }

    /// <summary>
    /// The lanes of a road in one direction, each lane's nodes level with its neighbours': between the
    /// crossings a car may move to the lane beside it, never at a stop line nor inside a crossing.
    /// </summary>
    private void Road(Transform parent, int road, int dir)
    {
        var lanes = new List<TrafficWaypoint>[laneOffsets.Length];
        for (int k = 0; k < lanes.Length; k++) lanes[k] = Lane(parent, road, dir, k);
        for (int k = 0; k + 1 < lanes.Length; k++)
            for (int n = 0; n < lanes[k].Count && n < lanes[k + 1].Count; n++)
            {
                var (a, b) = (lanes[k][n], lanes[k + 1][n]);
                if (a.light == null && b.light == null) TrafficWaypoint.SideBySide(a, b);
            }
    }

    /// <summary>One lane of a road in one direction, crossing after crossing, as one path.</summary>
    private List<TrafficWaypoint> Lane(Transform parent, int road, int dir, int k)
    {
        var d = Dirs[dir];
        var go = new GameObject("Lane");
        go.transform.SetParent(parent, false);
        int count = dir % 2 == 0 ? Rows : Cols;
        bool forward = dir < 2;
        var offset = Right(d) * laneOffsets[k];
        for (int n = 0; n < count; n++)
        {
            int idx = forward ? n : count - 1 - n;
            var (i, j) = dir % 2 == 0 ? (road, idx) : (idx, road);
            var centre = Junction(i, j) + offset;
            if (n > 0)
            {
                var stop = Node(go.transform, "Stop", centre - d * (Half + stopBack), spawnable: false);
                stop.light = _lights[i, j];
                stop.lightGroup = dir % 2;
                _stops[(i, j, dir, k)] = stop;
                if (k == 0) RoadMarkings.StopLine(_markings, Junction(i, j) - d * (Half + stopBack - 0.6f) + Right(d) * (Half / 2f), d, Half - 0.3f);
            }
            if (n < count - 1)
            {
                var exit = Node(go.transform, "Exit", centre + d * (Half + 5f), spawnable: true);
                _exits[(i, j, dir, k)] = exit;
                var (ni, nj) = Step(i, j, dir);
                var nextStop = Junction(ni, nj) + offset - d * (Half + stopBack);
                float run = Vector3.Distance(exit.position, nextStop);
                int pieces = Math.Max(1, (int)MathF.Round(run / segmentLength));
                for (int s = 1; s < pieces; s++) Node(go.transform, "Lane", Vector3.Lerp(exit.position, nextStop, (float)s / pieces), spawnable: true);
            }
        }
        MyCarPath.AddTo(go, closed: false);
        var nodes = new List<TrafficWaypoint>();
        foreach (var t in go.transform.children)
        {
            var w = t.GetComponent<TrafficWaypoint>()!;
            nodes.Add(w);
            if (w.spawnable) _network.carNodes.Add(w);
        }
        return nodes;
    }

    private void Turns(Transform parent)
    {
        int inner = 0, outer = laneOffsets.Length - 1;
        foreach (var ((i, j, dir, k), stop) in _stops)
        {
            int right = (dir + 1) % 4, left = (dir + 3) % 4;
            bool straight = HasArm(i, j, dir);
            bool canRight = HasArm(i, j, right);
            if (k == outer && canRight) Turn(parent, stop, dir, ExitNode(i, j, right, outer), right, turnSpeed);
            bool leftFree = HasArm(i, j, left) && !straight; // nobody comes the other way
            if (k == inner && leftFree) Turn(parent, stop, dir, ExitNode(i, j, left, inner), left, turnSpeed);
            if (k == outer && !straight && !canRight && HasArm(i, j, left)) Turn(parent, stop, dir, ExitNode(i, j, left, outer), left, turnSpeed);
        }
    }

    /// <summary>A curve of nodes through the crossing from a stop line to a lane leaving it.</summary>
    private static void Turn(Transform parent, TrafficWaypoint stop, int inDir, TrafficWaypoint? exit, int outDir, float speed)
    {
        if (exit == null) return;
        var go = new GameObject("Turn");
        go.transform.SetParent(parent, false);
        var a = stop.position;
        var b = exit.position;
        // The corner where the two lanes' lines meet is the curve's control point.
        var corner = LineMeet(a, Dirs[inDir], b, Dirs[outDir]);
        var previous = stop;
        const int steps = 6;
        for (int s = 1; s < steps; s++)
        {
            float t = (float)s / steps;
            var p = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * corner + t * t * b;
            var node = Node(go.transform, "Curve", p, spawnable: false);
            node.speedLimit = speed;
            previous.Link(node);
            previous = node;
        }
        previous.Link(exit);
    }

    private static Vector3 LineMeet(Vector3 a, Vector3 da, Vector3 b, Vector3 db)
    {
        // a + s·da = b + t·db in the ground plane.
        float den = da.X * db.Z - da.Z * db.X;
        if (MathF.Abs(den) < 1e-5f) return (a + b) / 2f;
        float s = ((b.X - a.X) * db.Z - (b.Z - a.Z) * db.X) / den;
        return a + da * s;
    }

    /// <summary>Cycle lanes by the kerb: up one side of each road and back down the other, obeying the lights, straight through every crossing.</summary>
    private void Cycling(Transform parent)
    {
        float edge = Half - 0.85f;
        for (int i = 0; i < Cols; i++) CycleLoop(parent, Junction(i, 0), Junction(i, Rows - 1), 0, Enumerable.Range(0, Rows).Select(j => (i, j)).ToArray(), edge);
        for (int j = 0; j < Rows; j++) CycleLoop(parent, Junction(0, j), Junction(Cols - 1, j), 1, Enumerable.Range(0, Cols).Select(i => (i, j)).ToArray(), edge);
    }

    private void CycleLoop(Transform parent, Vector3 start, Vector3 end, int dir, (int i, int j)[] crossings, float edge)
    {
        var go = new GameObject("CycleLane");
        go.transform.SetParent(parent, false);
        foreach (int way in new[] { dir, dir + 2 })
        {
            var d = Dirs[way];
            var side = Right(d) * edge;
            var order = way < 2 ? crossings : crossings.Reverse().ToArray();
            for (int n = 0; n < order.Length; n++)
            {
                var c = Junction(order[n].i, order[n].j) + side;
                if (n > 0)
                {
                    var stop = Node(go.transform, "Stop", c - d * (Half + stopBack), spawnable: false);
                    stop.light = _lights[order[n].i, order[n].j];
                    stop.lightGroup = way % 2;
                }
                if (n < order.Length - 1)
                {
                    var exit = Node(go.transform, "Exit", c + d * (Half + 5f), spawnable: true);
                    var nextStop = Junction(order[n + 1].i, order[n + 1].j) + side - d * (Half + stopBack);
                    int pieces = Math.Max(1, (int)MathF.Round(Vector3.Distance(exit.position, nextStop) / segmentLength));
                    for (int s = 1; s < pieces; s++) Node(go.transform, "Lane", Vector3.Lerp(exit.position, nextStop, (float)s / pieces), spawnable: true);
                }
                else
                {
                    // Turn round across the end crossing onto the other side.
                    var centre = Junction(order[n].i, order[n].j);
                    for (int s = 1; s < 6; s++)
                    {
                        float a = MathF.PI * s / 6f;
                        var p = centre - d * (Half + 2f) + Right(d) * (edge * MathF.Cos(a)) + d * (edge * MathF.Sin(a));
                        Node(go.transform, "Round", p, spawnable: false).speedLimit = 3f;
                    }
                }
            }
        }
        MyCarPath.AddTo(go, closed: true);
        foreach (var t in go.transform.children)
        {
            var w = t.GetComponent<TrafficWaypoint>()!;
            if (w.spawnable) _network.bikeNodes.Add(w);
        }
    }

    /// <summary>Walkers' loops round each block, and zebras between neighbouring blocks at both ends of each road between them.</summary>
    private void Walkways(Transform parent)
    {
        var corners = new TrafficWaypoint[Cols - 1, Rows - 1, 4]; // 0 SW, 1 SE, 2 NE, 3 NW
        for (int bx = 0; bx < Cols - 1; bx++)
            for (int bz = 0; bz < Rows - 1; bz++)
            {
                float x0 = roadsAlongZ[bx] + Half + walkInset, x1 = roadsAlongZ[bx + 1] - Half - walkInset;
                float z0 = roadsAlongX[bz] + Half + walkInset, z1 = roadsAlongX[bz + 1] - Half - walkInset;
                var go = new GameObject("Walkway");
                go.transform.SetParent(parent, false);
                Vector3[] c = [new(x0, pavementHeight, z0), new(x1, pavementHeight, z0), new(x1, pavementHeight, z1), new(x0, pavementHeight, z1)];
                TrafficWaypoint? first = null, previous = null;
                for (int s = 0; s < 4; s++)
                {
                    var corner = Node(go.transform, "Corner", c[s], spawnable: true);
                    corners[bx, bz, s] = corner;
                    if (previous != null) Both(previous, corner);
                    first ??= corner;
                    previous = corner;
                    var toNext = c[(s + 1) % 4];
                    int pieces = Math.Max(1, (int)MathF.Round(Vector3.Distance(c[s], toNext) / 14f));
                    for (int p = 1; p < pieces; p++)
                    {
                        var mid = Node(go.transform, "Pavement", Vector3.Lerp(c[s], toNext, (float)p / pieces), spawnable: true);
                        Both(previous, mid);
                        previous = mid;
                    }
                }
                Both(previous!, first!);
                foreach (var t in go.transform.children) _network.walkNodes.Add(t.GetComponent<TrafficWaypoint>()!);
            }
        var zebras = new GameObject("Zebras");
        zebras.transform.SetParent(parent, false);
        for (int bx = 0; bx < Cols - 1; bx++)
            for (int bz = 0; bz < Rows - 1; bz++)
            {
                if (bx + 1 < Cols - 1)
                {
                    // Across the road along Z east of this block: at its south and north ends.
                    Zebra(zebras.transform, corners[bx, bz, 1], corners[bx + 1, bz, 0], _lights[bx + 1, bz], Vector3.UnitX);
                    Zebra(zebras.transform, corners[bx, bz, 2], corners[bx + 1, bz, 3], _lights[bx + 1, bz + 1], Vector3.UnitX);
                }
                if (bz + 1 < Rows - 1)
                {
                    Zebra(zebras.transform, corners[bx, bz, 3], corners[bx, bz + 1, 0], _lights[bx, bz + 1], Vector3.UnitZ);
                    Zebra(zebras.transform, corners[bx, bz, 2], corners[bx, bz + 1, 1], _lights[bx + 1, bz + 1], Vector3.UnitZ);
                }
            }
    }

    private void Zebra(Transform parent, TrafficWaypoint a, TrafficWaypoint b, TrafficLight light, Vector3 across)
    {
        var pa = a.position;
        var pb = b.position;
        float gap = Vector3.Dot(pb - pa, across) - 2f * walkInset; // the road between the kerbs
        var kerbA = pa + across * (walkInset + 0.4f);
        var kerbB = pb - across * (walkInset + 0.4f);
        var ra = Node(parent, "Zebra", new Vector3(kerbA.X, 0f, kerbA.Z), spawnable: false);
        var rb = Node(parent, "Zebra", new Vector3(kerbB.X, 0f, kerbB.Z), spawnable: false);
        ra.onRoad = rb.onRoad = true;
        ra.light = rb.light = light;
        Both(a, ra);
        Both(ra, rb);
        Both(rb, b);
        RoadMarkings.Zebra(_markings, new Vector3((pa.X + pb.X) / 2f, 0f, (pa.Z + pb.Z) / 2f), across, gap);
    }

    private static void Both(TrafficWaypoint a, TrafficWaypoint b)
    {
        a.Link(b);
        b.Link(a);
    }

    private static TrafficWaypoint Node(Transform parent, string name, Vector3 at, bool spawnable)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = at;
        var w = go.AddComponent<TrafficWaypoint>();
        w.spawnable = spawnable;
        return w;
    }

    private static Transform Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.transform;
    }
}
