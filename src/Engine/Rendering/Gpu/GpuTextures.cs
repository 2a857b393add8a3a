using Raylib_cs;
using RlTexture = Raylib_cs.Texture2D;

namespace Vexa.Engine.Rendering;

/// <summary>
/// GPU copies of CPU textures, released once unused for a while (see <see cref="GpuMeshes"/>), and the targets
/// of render textures. A target holds pictures nothing else can redraw (the garage's part photos), so it lives
/// as long as its render texture does and is released once that has been collected.
/// </summary>
internal sealed unsafe class GpuTextures : IDisposable, IGpuCachePart
{
    private readonly Dictionary<Texture2D, (RlTexture Tex, int Version, long LastUsed, long Bytes)> _textures = new(ReferenceEqualityComparer.Instance);
    private sealed class TargetEntry
    {
        public RenderTexture2D Rt;
        public long Bytes;
    }

    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<RenderTexture, TargetEntry> _targets = new();
    private readonly List<(WeakReference<RenderTexture> Owner, TargetEntry Target)> _targetList = new();
    private readonly List<Texture2D> _idle = new();
    private readonly GpuCache _clock;

    public GpuTextures(GpuCache clock)
    {
        _clock = clock;
        clock.Register(this);
    }

    // Four bytes a texel, a third more with a mip chain.
    private static long BytesOf(Texture2D t) => (long)t.width * t.height * 4 * (t.filterMode == FilterMode.Trilinear ? 4 : 3) / 3;

    public void CollectEntries(List<GpuCacheEntry> into)
    {
        foreach (var (t, e) in _textures) into.Add(new GpuCacheEntry(this, t, e.LastUsed));
    }

    public void Release(object key)
    {
        if (key is not Texture2D t || !_textures.Remove(t, out var e)) return;
        Raylib.UnloadTexture(e.Tex);
        _clock.Removed(e.Bytes);
    }

    public int Count => _textures.Count + _targetList.Count;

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
            _textures[t] = (e.Tex, e.Version, _clock.Frame, e.Bytes);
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
            // A texture whose size changed with its pixels is counted anew.
            _clock.Removed(e.Bytes);
            long bytes = BytesOf(t);
            _clock.Added(bytes);
            _textures[t] = (tex, t.version, _clock.Frame, bytes);
            return tex;
        }
    }

    public RenderTexture2D Target(RenderTexture r)
    {
        if (_targets.TryGetValue(r, out var e)) return e.Rt;
        var rt = Raylib.LoadRenderTexture(r.width, r.height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        // Colour and depth; told to the collector so dropped render textures are found before memory piles up.
        var target = new TargetEntry { Rt = rt, Bytes = (long)r.width * r.height * 8 };
        GC.AddMemoryPressure(target.Bytes);
        _clock.Added(target.Bytes);
        _targets.Add(r, target);
        _targetList.Add((new WeakReference<RenderTexture>(r), target));
        return rt;
    }

    /// <summary>Releases the textures no frame has used for a while and the targets whose render texture is gone.</summary>
    public void Sweep()
    {
        _idle.Clear();
        foreach (var (t, e) in _textures)
            if (_clock.Idle(e.LastUsed)) _idle.Add(t);
        foreach (var key in _idle) Release(key);
        for (int i = _targetList.Count - 1; i >= 0; i--)
        {
            if (_targetList[i].Owner.TryGetTarget(out _)) continue;
            Raylib.UnloadRenderTexture(_targetList[i].Target.Rt);
            GC.RemoveMemoryPressure(_targetList[i].Target.Bytes);
            _clock.Removed(_targetList[i].Target.Bytes);
            _targetList.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var e in _textures.Values)
        {
            Raylib.UnloadTexture(e.Tex);
            _clock.Removed(e.Bytes);
        }
        foreach (var (_, t) in _targetList)
        {
            Raylib.UnloadRenderTexture(t.Rt);
            GC.RemoveMemoryPressure(t.Bytes);
            _clock.Removed(t.Bytes);
        }
        _textures.Clear();
        _targets.Clear();
        _targetList.Clear();
    }
}
