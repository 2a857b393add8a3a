namespace Vexa.Engine;

/// <summary>
/// What an object builds under itself the first time it is switched on with <see cref="GameObject.SetActive"/>.
/// The build runs while the object is still off, so what it makes wakes with the object as if it had always
/// been there. A scene can then hold many switched-off alternatives (the career's levels) and pay only for the
/// one it shows.
/// </summary>
public sealed class DeferredContent : Component
{
    private Action<Transform>? _build;

    /// <summary>True until the content has been built.</summary>
    public bool pending => _build != null;

    public static void Add(GameObject go, Action<Transform> build) => go.AddComponent<DeferredContent>()._build = build;

    /// <summary>Builds the content now if it is still pending (a switched-off object built ahead of time).</summary>
    public void Build()
    {
        var build = _build;
        _build = null;
        if (build == null) return;
        try
        {
            build(transform);
        }
        catch (Exception e)
        {
            // a faulty builder leaves the object with what it made so far rather than stopping the switch
            Debug.LogException(e, $"building the content of '{gameObject.name}'");
        }
    }

    internal static void BuildBeforeActivation(GameObject go)
    {
        foreach (var c in go._components)
            if (c is DeferredContent { pending: true } d)
            {
                d.Build();
                return;
            }
    }
}
