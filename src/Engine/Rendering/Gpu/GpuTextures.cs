using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Vexa.Engine.Rendering;

/// <summary>GPU copies of CPU textures and the targets of render textures.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<Texture2D, (RlTexture Tex, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);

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
        if (_textures.TryGetValue(t, out var e) && e.Version == t.version) return e.Tex;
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
            _textures[t] = (tex, t.version);
            return tex;
        }
    }

    public RenderTexture2D Target(RenderTexture r)
    {
        if (_targets.TryGetValue(r, out var rt)) return rt;
        rt = Raylib.LoadRenderTexture(r.width, r.height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        _targets[r] = rt;
        return rt;
    }

    public void Dispose()
    {
        foreach (var (tex, _) in _textures.Values) Raylib.UnloadTexture(tex);
        foreach (var rt in _targets.Values) Raylib.UnloadRenderTexture(rt);
        _textures.Clear();
        _targets.Clear();
    }
}
