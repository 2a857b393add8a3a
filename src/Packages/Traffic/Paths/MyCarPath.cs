using Vexa.Engine;

namespace Vexa.Packages.Traffic;

/// <summary>
/// A waypoint path: every transform below it, in hierarchy order, is a node. When it wakes it gathers
/// the nodes and links each to the one after it (the last back to the first when the path is closed),
/// so the drivers can follow it.
/// </summary>
public sealed class MyCarPath : Behaviour
{
    /// <summary>Colour of the path's preview lines.</summary>
    public Color lineColor = new(1f, 0.6f, 0.1f);

    public List<Transform> nodes = new();

    /// <summary>Whether the last node leads back to the first.</summary>
    public bool closed = true;

    protected override void Awake()
    {
        CollectNodes();
        LinkNodes();
    }

    /// <summary>Every transform in the subtree except the path's own, depth first.</summary>
    public void CollectNodes()
    {
        nodes.Clear();
        Collect(transform);
    }

    private void Collect(Transform t)
    {
        foreach (var child in t.children)
        {
            nodes.Add(child);
            Collect(child);
        }
    }

    private void LinkNodes()
    {
        var points = nodes.Select(n => n.GetComponent<TrafficWaypoint>() ?? n.gameObject.AddComponent<TrafficWaypoint>()).ToList();
        for (int i = 0; i + 1 < points.Count; i++) Straight(points[i], points[i + 1]);
        if (closed && points.Count >= 2) Straight(points[^1], points[0]);
    }

    // Straight on is the first choice: links added by a junction builder stay after it.
    private static void Straight(TrafficWaypoint from, TrafficWaypoint to)
    {
        from.next.Remove(to);
        from.next.Insert(0, to);
    }

    /// <summary>
    /// Adds a path to <paramref name="go"/> whose nodes are already below it. Settings given before it wakes:
    /// in a running scene a component wakes as it is added, so the object is held inactive meanwhile.
    /// </summary>
    public static MyCarPath AddTo(GameObject go, bool closed)
    {
        bool wasActive = go.activeSelf;
        go.SetActive(false);
        var path = go.AddComponent<MyCarPath>();
        path.closed = closed;
        go.SetActive(wasActive);
        return path;
    }

    /// <summary>
    /// The preview lines: from each node to the previous one, and from the first to the last when
    /// there are at least two. A path of one node has no line.
    /// </summary>
    public IEnumerable<(Transform from, Transform to)> Segments()
    {
        for (int i = 1; i < nodes.Count; i++) yield return (nodes[i], nodes[i - 1]);
        if (nodes.Count >= 2) yield return (nodes[0], nodes[^1]);
    }

    /// <summary>Radius of the sphere drawn at each node in the preview.</summary>
    public const float NodeRadius = 0.3f;
}
