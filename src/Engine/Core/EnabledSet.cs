namespace Vexa.Engine;

/// <summary>
/// The enabled behaviours of one kind in a runtime, in the order they were enabled. A kind that is
/// looked up every frame (the player a map follows, the markers on it) registers here from its
/// OnEnable and OnDisable instead of having the whole scene searched each time.
/// </summary>
public sealed class EnabledSet<T> where T : Behaviour
{
    private readonly List<T> _items = new();

    public static EnabledSet<T> Of(Runtime rt) => rt.Services.Get<EnabledSet<T>>() ?? rt.Services.Add(new EnabledSet<T>());

    public static EnabledSet<T> Current => Of(Runtime.Current);

    public IReadOnlyList<T> Items => _items;

    /// <summary>The first one enabled that still is, or null.</summary>
    public T? First => _items.Count > 0 ? _items[0] : null;

    public void Add(T item)
    {
        if (!_items.Contains(item)) _items.Add(item);
    }

    public void Remove(T item) => _items.Remove(item);
}
