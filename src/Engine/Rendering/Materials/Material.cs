/*
 * Holds a surface's look as a shader, a queue number and three dictionaries keyed by property
 * name, one per value type. The color and mainTexture properties are views of the "_Color" and
 * "_MainTex" entries, so both routes change the same data. Setters for the shader, queue and named
 * values raise version, even when the new value equals the old. DrawsLikeApartFromColor and
 * HashApartFromColor form an equality and hash pair that ignores "_Color"; a change to what one
 * compares must keep the other in agreement.
 */
namespace Vexa.Engine.Rendering;

/// <summary>
/// How a surface looks: a shader plus named properties ("_Color", "_MainTex", "_Glossiness",
/// "_Rotation", ...). Renderers share materials until one asks for its own copy.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Color> _colors = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, Texture?> _textures = new();

    public Material(Shader shader)
    {
        this.shader = shader;
        name = shader.name;
        // Without this entry the main colour would read as Color.clear, which GetColor returns for
        // absent names.
        _colors["_Color"] = Color.white;
    }

    public Material(Material source)
    {
        shader = source.shader;
        name = source.name;
        renderQueue = source.renderQueue;
        // Entries are copied one by one so later edits stay separate, while the textures
        // themselves remain shared. The version is not carried over from the source.
        foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
    }

    public string name { get; set; }
    public Shader shader { get => _shader; set { _shader = value; version++; } }
    private Shader _shader = Shader.Lit;

    /// <summary>Draw order bucket; 3000 and above are drawn after opaque surfaces, blended.</summary>
    public int renderQueue { get => _renderQueue; set { _renderQueue = value; version++; } }
    private int _renderQueue = 2000;

    /// <summary>Bumped on every property change.</summary>
    public int version { get; private set; }

    public Color color { get => GetColor("_Color"); set => SetColor("_Color", value); }
    public Texture? mainTexture { get => GetTexture("_MainTex"); set => SetTexture("_MainTex", value); }

    public bool HasProperty(string name) => _colors.ContainsKey(name) || _floats.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetColor(string name, Color value) { _colors[name] = value; version++; }
    public Color GetColor(string name) => _colors.TryGetValue(name, out var c) ? c : Color.clear;

    public void SetFloat(string name, float value) { _floats[name] = value; version++; }
    public float GetFloat(string name) => _floats.TryGetValue(name, out var f) ? f : 0f;
    /// <summary>
    /// The fallback covers only an absent entry; a stored 0 is returned as 0.
    /// </summary>
    public float GetFloat(string name, float fallback) => _floats.TryGetValue(name, out var f) ? f : fallback;

    /// <summary>
    /// Storing null keeps the key, so HasProperty still answers true and the texture count still
    /// includes it.
    /// </summary>
    public void SetTexture(string name, Texture? value) { _textures[name] = value; version++; }
    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t : null;

    /// <summary>
    /// Decided by queue alone: 2500 is opaque, 3000 is not. Alpha plays no part here;
    /// WorldPass.Collect tests it separately.
    /// </summary>
    public bool isTransparent => renderQueue >= 3000;

    /// <summary>Whether the two draw the same apart from their main colour (the renderer can then tint one draw per instance).</summary>
    internal bool DrawsLikeApartFromColor(Material other)
    {
        if (ReferenceEquals(this, other)) return true;
        if (_shader != other._shader || _renderQueue != other._renderQueue) return false;
        // Equal counts let the one-way loops below prove that both sides hold the same keys.
        if (_floats.Count != other._floats.Count || _textures.Count != other._textures.Count) return false;
        foreach (var (k, v) in _floats)
            if (!other._floats.TryGetValue(k, out var o) || o != v) return false;
        foreach (var (k, v) in _textures)
            if (!other._textures.TryGetValue(k, out var o) || !ReferenceEquals(o, v)) return false;
        // Counts this side's other colours, all found in the other material; a larger count there
        // means an extra one, such as 1 against 2, and no match.
        int colours = 0;
        foreach (var (k, v) in _colors)
        {
            if (k == "_Color") continue;
            colours++;
            if (!other._colors.TryGetValue(k, out var o) || o != v) return false;
        }
        return colours == other._colors.Count(c => c.Key != "_Color");
    }

    /// <summary>A hash that agrees with <see cref="DrawsLikeApartFromColor"/>.</summary>
    internal int HashApartFromColor()
    {
        var h = new HashCode();
        h.Add(_shader);
        h.Add(_renderQueue);
        // A plain sum ignores dictionary order, which can differ between equal materials. Textures
        // hash by identity to match ReferenceEquals above. Extra colours are left out, so
        // materials differing only there collide and the comparison separates them.
        int sum = 0;
        foreach (var (k, v) in _floats) sum += HashCode.Combine(k, v);
        foreach (var (k, v) in _textures) sum += HashCode.Combine(k, v == null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(v));
        h.Add(sum);
        return h.ToHashCode();
    }

    public override string ToString() => name;
}
