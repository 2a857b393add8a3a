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

    internal void Add(Renderer r) { if (_renderers.Add(r)) Version++; }
    internal void Remove(Renderer r) { if (_renderers.Remove(r)) Version++; }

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
