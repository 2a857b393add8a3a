using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Vexa.Engine.Rendering;

/// <summary>GPU copies of CPU textures and the targets of render textures, released once unused for a while (see <see cref="GpuMeshes"/>).</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<Texture2D, (RlTexture Tex, int Version, long LastUsed)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, (RenderTexture2D Rt, long LastUsed)> _targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _idle = new();
    private readonly GpuCache _clock;

    public GpuTextures(GpuCache clock) => _clock = clock;

    public int Count => _textures.Count + _targets.Count;

    public static RlTexture White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    /// <summary>The texture to sample, and whether it is stored bottom-up (render targets are).</summary>
    public (RlTexture Tex, bool BottomUp) Get(Texture? t) => t switch
    {
        Texture2D t2 => (Get(t2), false),
        RenderTexture r => (Target(r).Texture, true),
        _ => (White, false),
    };

    public RlTexture Get(Texture2D t)
    {
        if (_textures.TryGetValue(t, out var e) && e.Version == t.version)
        {
            _textures[t] = (e.Tex, e.Version, _clock.Frame);
            return e.Tex;
        }
        fixed (byte* p = t.Pixels)
        {
            RlTexture tex;
            if (e.Tex.Id != 0)
            {
                tex = e.Tex;
                Raylib.UpdateTexture(tex, p);
            }
            else
            {
                var img = new Image { Data = p, Width = t.width, Height = t.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = Raylib.LoadTextureFromImage(img);
            }
            if (t.filterMode == FilterMode.Trilinear) Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, t.filterMode switch
            {
                FilterMode.Point => TextureFilter.Point,
                FilterMode.Bilinear => TextureFilter.Bilinear,
                _ => TextureFilter.Trilinear,
            });
            Raylib.SetTextureWrap(tex, t.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            _textures[t] = (tex, t.version, _clock.Frame);
            return tex;
        }
    }

    public RenderTexture2D Target(RenderTexture r)
    {
        if (_targets.TryGetValue(r, out var e))
        {
            _targets[r] = (e.Rt, _clock.Frame);
            return e.Rt;
        }
        var rt = Raylib.LoadRenderTexture(r.width, r.height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        _targets[r] = (rt, _clock.Frame);
        return rt;
    }

    /// <summary>Whether <paramref name="r"/> has a GPU target now (a swept one is made anew, empty).</summary>
    public bool HasTarget(RenderTexture r) => _targets.ContainsKey(r);

    /// <summary>Releases the textures and targets no frame has used for a while.</summary>
    public void Sweep()
    {
        _idle.Clear();
        foreach (var (t, e) in _textures)
            if (_clock.Idle(e.LastUsed)) _idle.Add(t);
        foreach (var (r, e) in _targets)
            if (_clock.Idle(e.LastUsed)) _idle.Add(r);
        foreach (var key in _idle)
        {
            if (key is Texture2D t) { Raylib.UnloadTexture(_textures[t].Tex); _textures.Remove(t); }
            else if (key is RenderTexture r) { Raylib.UnloadRenderTexture(_targets[r].Rt); _targets.Remove(r); }
        }
    }

    public void Dispose()
    {
        foreach (var e in _textures.Values) Raylib.UnloadTexture(e.Tex);
        foreach (var e in _targets.Values) Raylib.UnloadRenderTexture(e.Rt);
        _textures.Clear();
        _targets.Clear();
    }
}
