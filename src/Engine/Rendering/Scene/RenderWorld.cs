namespace Vexa.Engine.Rendering;

/// <summary>Everything enabled that draws, per runtime: renderers, cameras, lights and 3D labels.</summary>
public sealed class RenderWorld
{
    private readonly HashSet<Renderer> _renderers = new(ReferenceEqualityComparer.Instance);

    public List<Camera> Cameras { get; } = new();
    public List<Light> Lights { get; } = new();
    public List<WorldText> Texts { get; } = new();
    public IReadOnlyCollection<Renderer> Renderers => _renderers;

    /// <summary>Bumped when renderers come or go, so draw batches are regrouped.</summary>
    public int Version { get; private set; }

    public static RenderWorld Of(Runtime rt) => rt.Services.Get<RenderWorld>() ?? rt.Services.Add(new RenderWorld());

    internal bool Contains(Renderer r) => _renderers.Contains(r);

    internal void Add(Renderer r) { if (_renderers.Add(r)) Note(r); }
    internal void Remove(Renderer r) { if (_renderers.Remove(r)) Note(r); }

    // The renderers that came or went, one per version step, so a kept picture can tell whether a change touches it.
    private const int ChangesKept = 4096;
    private readonly List<Renderer> _changes = new();
    private int _changesFrom; // the version before the first kept entry

    private void Note(Renderer r)
    {
        Version++;
        _changes.Add(r);
        if (_changes.Count <= ChangesKept) return;
        _changes.RemoveRange(0, ChangesKept / 2);
        _changesFrom += ChangesKept / 2;
    }

    /// <summary>Adds to <paramref name="into"/> the renderers that came or went since <paramref name="version"/>; false when that is too long ago to say.</summary>
    internal bool ChangedSince(int version, List<Renderer> into)
    {
        if (version < _changesFrom || version > Version) return false;
        for (int i = version - _changesFrom; i < _changes.Count; i++) into.Add(_changes[i]);
        return true;
    }

    /// <summary>The sun: the brightest enabled directional light.</summary>
    /// <remarks>Asked a few times a frame (light, shadow map), so it walks the list instead of sorting it.</remarks>
    public Light? Sun
    {
        get
        {
            Light? sun = null;
            foreach (var l in Lights)
                if (l.type == LightType.Directional && (sun == null || l.intensity > sun.intensity)) sun = l;
            return sun;
        }
    }
}
