using Raylib_cs;

namespace Vexa.Engine.Rendering;

/// <summary>
/// The frame renderer the window uses: render-texture cameras first, then the live camera (off
/// screen when the quality level scales the resolution or a screen pass is on), then the interface.
/// F12 saves a screenshot into the data folder's screenshots/.
/// </summary>
public sealed class SceneRenderer : IFrameRenderer, IDisposable
{
    private readonly Runtime _rt;
    private readonly GameWindow _window;
    private ShaderSet? _shaders;
    private GpuMeshes? _meshes;
    private GpuTextures? _textures;
    private WorldPass? _world;
    private readonly GpuCache _clock = new();
    private PostPipeline? _post;
    private UI.RaylibUIPainter? _painter;
    private UI.UILayerCache? _uiLayer;
    private readonly DynamicResolution _dynamic = new();
    // Past the farthest pixel FXAA (4 px) or the upscale filter reads around a visible one.
    private const float OccluderMargin = 6f;

    public SceneRenderer(Runtime rt, GameWindow window)
    {
        _rt = rt;
        _window = window;
        Fonts = rt.Services.Get<FontLibrary>() ?? rt.Services.Add(new FontLibrary());
    }

    public FontLibrary Fonts { get; }

    /// <summary>Mesh draw calls of the last frame's live camera.</summary>
    public int LastDrawCalls => _world?.DrawCalls ?? 0;

    /// <summary>The last frame's opaque draw groups, the instanced ones among them, and the triangles drawn.</summary>
    public (int Groups, int Instanced, long Triangles) LastDrawCounts => _world?.LastCounts ?? default;

    /// <summary>World labels the last frame's live camera drew.</summary>
    public int LastLabelsDrawn => _world?.LabelsDrawn ?? 0;

    /// <summary>Meshes drawn into the last frame's sun shadow map (0 without one).</summary>
    public int LastShadowCasters => _world?.ShadowCasters ?? 0;

    /// <summary>How many times the sun shadow map has been drawn (it is kept while nothing it shows changes).</summary>
    public int ShadowRedraws => _world?.ShadowRedraws ?? 0;

    internal GpuTextures Textures => _textures!;

    public void DrawFrame(int width, int height)
    {
        EnsureInit();
        if (_rt.Input.GetKeyDown(Key.F12)) RequestScreenshot();
        var q = QualityProfile.For(_rt.Quality.Level);
        _dynamic.Update(_rt.Clock.unscaledDeltaTime, 1f / TargetRate());
        // The interface is drawn at the window's size whatever the view's scale, so it stays sharp.
        float scale = Math.Max(q.ResolutionScale * _dynamic.Scale, Math.Min(q.ResolutionScale, DynamicResolution.Smallest));
        _rt.Quality.ViewScale = scale / q.ResolutionScale;
        _world!.PrepareLabels(_rt, Fonts);
        foreach (var cam in RenderWorld.Of(_rt).Cameras.ToArray())
        {
            if (cam.targetTexture is not { } target || !cam.DueThisFrame()) continue;
            Raylib.BeginTextureMode(_textures!.Target(target));
            _world.Draw(_rt, cam, target.width, target.height, q);
            Raylib.EndTextureMode();
        }
        // The interface is recorded first so a kept layer can ride along with the last screen pass.
        UI.UIRenderer.Draw(_rt, _uiLayer!.Begin(), width, height);
        var layer = _uiLayer.Prepare(_painter!, width, height);
        bool composited = DrawLiveCamera(width, height, q, scale, layer);
        _uiLayer.Present(_painter!, width, height, composited);
        if (_clock.NextFrame()) Sweep();
        _clock.TrimToBudget();
    }

    // The rate the player asked for, else the display's: what a frame's budget is measured against.
    private int TargetRate() => _rt.App.TargetFrameRate > 0 ? _rt.App.TargetFrameRate : _rt.App.DisplayRefreshRate > 0 ? _rt.App.DisplayRefreshRate : 60;

    /// <summary>Lets go of what recent frames have not drawn: the meshes, textures and batches of scenes left behind.</summary>
    private void Sweep()
    {
        _world!.Sweep(_rt);
        _meshes!.Sweep();
        _textures!.Sweep();
    }

    /// <summary>Meshes and textures with a GPU copy now.</summary>
    public (int Meshes, int Textures) CachedOnGpu => (_meshes?.Count ?? 0, _textures?.Count ?? 0);

    /// <summary>Bytes of the cached GPU copies of meshes and textures, and the budget they are kept within.</summary>
    public (long Bytes, long Budget) GpuCacheBytes => (_clock.Bytes, _clock.BudgetBytes);

    private bool DrawLiveCamera(int width, int height, QualityProfile q, float scale, Raylib_cs.Texture2D? overlay)
    {
        var live = Camera.Live;
        if (live == null)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(12, 14, 20, 255));
            return false;
        }
        var pp = RenderSettings.Of(_rt).postProcessing;
        bool post = q.PostPasses && (pp.fxaa || pp.motionBlur);
        _world!.DrawShadows(_rt, live, q);
        // Frame blending would carry the unshaded areas into later frames once the interface goes away.
        if (!(q.PostPasses && pp.motionBlur)) _uiLayer!.Commands.CollectOccluders(_world!.Occluders, OccluderMargin);
        try
        {
            if (!post && scale >= 0.999f)
            {
                _world!.Draw(_rt, live, width, height, q);
                return false;
            }
            int sw = Math.Max(16, (int)(width * scale)), sh = Math.Max(16, (int)(height * scale));
            _world!.OccluderScale = (float)sw / width;
            Raylib.BeginTextureMode(_post!.Scene(sw, sh));
            _world.Draw(_rt, live, sw, sh, q);
            Raylib.EndTextureMode();
            return _post.Present(width, height, pp, q.PostPasses, overlay);
        }
        finally
        {
            _world!.Occluders.Clear();
            _world.OccluderScale = 1f;
        }
    }

    private void RequestScreenshot()
    {
        var folder = string.IsNullOrEmpty(_rt.App.DataFolder) ? "." : _rt.App.DataFolder;
        var path = Path.Combine(folder, "screenshots", $"vexa-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        _window.RequestScreenshot(path);
    }

    private void EnsureInit()
    {
        if (_shaders != null) return;
        _shaders = new ShaderSet();
        if (!_shaders.Ready) Debug.LogWarning("A renderer shader failed to compile; some surfaces may not draw.");
        _meshes = new GpuMeshes(_clock);
        _textures = new GpuTextures(_clock);
        _world = new WorldPass(_shaders, _meshes, _textures);
        _post = new PostPipeline(_shaders);
        _painter = new UI.RaylibUIPainter(Fonts, _textures);
        _uiLayer = new UI.UILayerCache(_painter.Measure);
    }

    public void Dispose()
    {
        if (_shaders == null || !Raylib.IsWindowReady()) return;
        _post?.Dispose();
        _uiLayer?.Dispose();
        _textures?.Dispose();
        _meshes?.Dispose();
        _shaders.Dispose();
        Fonts.Dispose();
        _shaders = null;
    }
}
