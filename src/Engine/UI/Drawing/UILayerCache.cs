using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine.UI;

/// <summary>
/// Keeps the still part of the drawn interface in a texture, so a still menu costs one blit instead of hundreds of
/// blended shapes, and a HUD costs one blit plus the gauges, texts and minimap that change (see <see cref="UILayerSplit"/>).
/// When little stays still (the interface is being built or animated), everything is drawn straight to the screen.
/// </summary>
internal sealed class UILayerCache : IDisposable
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;
    private readonly UICommandList _current;
    // Fewer still commands than this are not worth a layer texture and its blit.
    private const int MinLayerCommands = 8;
    private readonly UILayerSplit _split = new();
    private RenderTexture2D _layer;
    private bool _layerValid;
    private bool _direct, _overLayer;

    public UILayerCache(Func<string, float, bool, Vector2> measure)
    {
        _current = new UICommandList(measure);
    }

    /// <summary>This frame's recorded interface.</summary>
    public UICommandList Commands => _current;

    /// <summary>The recorder this frame's interface draws into.</summary>
    public UICommandList Begin()
    {
        _current.Clear();
        return _current;
    }

    /// <summary>
    /// Decides how this frame's interface reaches the screen and brings the kept texture up to date;
    /// call it after recording and outside any other render target. Returns the layer when it is in use.
    /// </summary>
    public Raylib_cs.Texture2D? Prepare(IUIPainter screen, int width, int height)
    {
        _direct = true;
        _overLayer = false;
        if (_current.Commands.Count == 0) { _layerValid = false; _direct = false; return null; }
        _split.Split(_current.Commands, _current.CommandBounds);
        if (_split.LayerDrawCount < MinLayerCommands)
        {
            _layerValid = false;
            return null;
        }
        bool reuse = !_split.LayerChanged && _layerValid && _layer.Texture.Width == width && _layer.Texture.Height == height;
        if (!reuse) Redraw(screen, width, height);
        _direct = false;
        _overLayer = _split.Direct.Count > 0;
        return _layer.Texture;
    }

    /// <summary>Puts the interface on the screen unless the screen pass already composited the layer.</summary>
    public void Present(IUIPainter screen, int width, int height, bool composited)
    {
        if (_direct) _current.ReplayTo(screen);
        else if (!composited && _layerValid) Blit(width, height);
        if (!_overLayer) return;
        var commands = _current.Commands;
        foreach (int i in _split.Direct) commands[i].Replay(screen);
    }

    private void Redraw(IUIPainter screen, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (_layer.Id == 0 || _layer.Texture.Width != width || _layer.Texture.Height != height)
        {
            if (_layer.Id != 0) Raylib.UnloadRenderTexture(_layer);
            _layer = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_layer.Texture, TextureFilter.Point);
        }
        Raylib.BeginTextureMode(_layer);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Premultiplied: the layer then composites over the scene exactly as the shapes would have blended.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        foreach (var c in _split.Layer) c.Replay(screen);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _layerValid = true;
    }

    private void Blit(int width, int height)
    {
        var b = _current.Bounds;
        int x0 = Math.Clamp((int)MathF.Floor(b.x), 0, width), y0 = Math.Clamp((int)MathF.Floor(b.y), 0, height);
        int x1 = Math.Clamp((int)MathF.Ceiling(b.xMax), 0, width), y1 = Math.Clamp((int)MathF.Ceiling(b.yMax), 0, height);
        if (x1 <= x0 || y1 <= y0) return;
        // Render textures are stored bottom-up: screen row y is texture row height - y.
        var src = new Rectangle(x0, height - y1, x1 - x0, -(y1 - y0));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(_layer.Texture, src, new Rectangle(x0, y0, x1 - x0, y1 - y0), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_layer.Id != 0) Raylib.UnloadRenderTexture(_layer);
        _layer = default;
    }
}
