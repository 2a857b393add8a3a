namespace Vexa.Engine.Rendering;

/// <summary>
/// Draws something with one material per submesh. <see cref="sharedMaterials"/> are shared with
/// every renderer using them; the first read of <see cref="material"/> or <see cref="materials"/>
/// gives this renderer its own copies, so a change there touches no other object.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material?[] _shared = Array.Empty<Material?>();
    private bool _ownsMaterials;

    public Material?[] sharedMaterials
    {
        get => (Material?[])_shared.Clone();
        set { _shared = (Material?[])value.Clone(); _ownsMaterials = false; }
    }

    public Material? sharedMaterial
    {
        get => _shared.Length > 0 ? _shared[0] : null;
        set
        {
            if (_shared.Length == 0) _shared = new Material?[1];
            _shared[0] = value;
        }
    }

    /// <summary>This renderer's own materials (copied from the shared ones on first access).</summary>
    public Material?[] materials
    {
        get
        {
            MakeOwn();
            return (Material?[])_shared.Clone();
        }
        set { _shared = (Material?[])value.Clone(); _ownsMaterials = true; }
    }

    public Material? material
    {
        get
        {
            MakeOwn();
            return sharedMaterial;
        }
        set { sharedMaterial = value; }
    }

    /// <summary>Casts a soft blob shadow on the ground (the low-cost shadow used at every quality level).</summary>
    public bool castBlobShadow { get; set; }

    /// <summary>Casts the sun's shadow where the quality level draws a shadow map.</summary>
    public bool castShadows { get; set; } = true;

    /// <summary>Not drawn beyond this distance; 0 uses the quality level's draw distance.</summary>
    public float drawDistance { get; set; }

    internal Material? MaterialAt(int i) => _shared.Length == 0 ? null : _shared[Math.Min(i, _shared.Length - 1)];
    internal int MaterialCount => _shared.Length;

    public abstract Bounds bounds { get; }

    private void MakeOwn()
    {
        if (_ownsMaterials) return;
        for (int i = 0; i < _shared.Length; i++)
            if (_shared[i] is { } m) _shared[i] = new Material(m) { name = m.name + " (Instance)" };
        _ownsMaterials = true;
    }

    protected internal override void OnEnable() => RenderWorld.Of(Runtime.Current).Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Runtime.Current).Remove(this);
    protected internal override void OnCloned() => _ownsMaterials = false;
}
