using System.Numerics;

namespace Vexa.Packages.Traffic;

/// <summary>
/// A spatial hash of the road users, rebuilt every step, so a driver looks only at those near it:
/// the cost of a step grows with the number of cars, not with its square. Nothing is allocated
/// once the arrays have grown to the crowd's size.
/// </summary>
public sealed class AgentGrid
{
    public const float CellSize = 12f;
    private const int Buckets = 4096;

    private readonly int[] _head = new int[Buckets];
    private int[] _next = new int[256];
    private TrafficAgent[] _agents = new TrafficAgent[256];

    public AgentGrid() => Clear();

    public int Count { get; private set; }
    public ReadOnlySpan<TrafficAgent> Agents => _agents.AsSpan(0, Count);
    public ref TrafficAgent this[int i] => ref _agents[i];

    public void Clear()
    {
        Array.Fill(_head, -1);
        Count = 0;
    }

    public void Add(in TrafficAgent agent)
    {
        if (Count == _agents.Length)
        {
            Array.Resize(ref _agents, Count * 2);
            Array.Resize(ref _next, Count * 2);
        }
        int b = Bucket(Cell(agent.position.X), Cell(agent.position.Z));
        _agents[Count] = agent;
        _next[Count] = _head[b];
        _head[b] = Count;
        Count++;
    }

    /// <summary>Calls <paramref name="visit"/> with the index of every agent in the cells the box touches (and a few hash neighbours).</summary>
    public void Query<TVisitor>(Vector3 min, Vector3 max, ref TVisitor visit) where TVisitor : struct, IAgentVisitor
    {
        int x0 = Cell(min.X), x1 = Cell(max.X), z0 = Cell(min.Z), z1 = Cell(max.Z);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                for (int i = _head[Bucket(x, z)]; i >= 0; i = _next[i])
                {
                    var p = _agents[i].position;
                    // Another cell can share the bucket: keep only agents inside the box's cells.
                    if (Cell(p.X) == x && Cell(p.Z) == z) visit.Visit(i, in _agents[i]);
                }
    }

    private static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    private static int Bucket(int x, int z) => (int)((uint)(x * 73856093 ^ z * 19349663) % Buckets);
}

/// <summary>What a grid query calls for each agent found.</summary>
public interface IAgentVisitor
{
    void Visit(int index, in TrafficAgent agent);
}
