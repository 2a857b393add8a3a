namespace Vexa.Engine.Rendering;

/// <summary>
/// Maps each opaque material to a white stand-in shared by every material that draws the same apart from its
/// main colour (eight traffic paints, a crowd's shirts), so their meshes fall into one instanced group with the
/// colour carried per instance. The stand-in is a snapshot: a material edited later maps afresh.
/// </summary>
internal sealed class MaterialTints
{
    private sealed class AlikeApartFromColor : IEqualityComparer<Material>
    {
        public static readonly AlikeApartFromColor Instance = new();
        public bool Equals(Material? a, Material? b) => a != null && b != null && a.DrawsLikeApartFromColor(b);
        public int GetHashCode(Material m) => m.HashApartFromColor();
    }

    private readonly Dictionary<Material, (int Version, Material Key)> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material, Material> _keys = new(AlikeApartFromColor.Instance);

    /// <summary>The stand-in for <paramref name="m"/>: white, otherwise drawing exactly as it does.</summary>
    public Material KeyOf(Material m)
    {
        if (_seen.TryGetValue(m, out var e) && e.Version == m.version) return e.Key;
        var snapshot = new Material(m) { color = Color.white };
        if (!_keys.TryGetValue(snapshot, out var key)) _keys[snapshot] = key = snapshot;
        _seen[m] = (m.version, key);
        return key;
    }

    /// <summary>How many stand-ins exist (each is one possible instanced group per mesh).</summary>
    public int Count => _keys.Count;

    /// <summary>Lets go of everything, so the materials and textures of scenes left behind are not kept; rebuilt as drawn.</summary>
    public void Clear()
    {
        _seen.Clear();
        _keys.Clear();
    }
}
