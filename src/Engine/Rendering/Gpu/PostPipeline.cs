/*
 * Owns the off-screen targets the live camera is drawn into and turns the finished scene into the
 * window image. Each frame, Scene comes first and hands out the target; once the world is drawn
 * into it, Present reads that same target, optionally mixes it with the history, then runs FXAA or
 * a plain copy. The two history targets swap roles each blurred frame, because a pass cannot read
 * the texture it is writing.
 */
using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine.Rendering;

/// <summary>The off-screen scene target and the screen passes: frame-blend motion blur and FXAA, then the upscale to the window.</summary>
internal sealed class PostPipeline : IDisposable
{
    private readonly ShaderSet _shaders;
    /// <summary>
    /// Between frames _histA holds the newest blended image; _histB is the one to be overwritten
    /// next.
    /// </summary>
    private RenderTexture2D _scene, _histA, _histB;
    private bool _historyValid;

    public PostPipeline(ShaderSet shaders) => _shaders = shaders;

    /// <summary>
    /// A size change unloads the old target, so a copy returned earlier must not be kept across
    /// calls.
    /// </summary>
    public RenderTexture2D Scene(int w, int h)
    {
        Ensure(ref _scene, w, h);
        return _scene;
    }

    /// <summary>Draws the scene to the window; returns whether <paramref name="overlay"/> (a window-sized premultiplied layer) was composited too.</summary>
    public bool Present(int screenW, int screenH, PostProcessSettings pp, bool allowPost, Raylib_cs.Texture2D? overlay = null)
    {
        var src = _scene;
        if (allowPost && pp.motionBlur)
        {
            Ensure(ref _histA, src.Texture.Width, src.Texture.Height);
            // Both histories get the same size together, so a new _histB means _histA is new too
            // and holds no usable image.
            if (Ensure(ref _histB, src.Texture.Width, src.Texture.Height)) _historyValid = false;
            Raylib.BeginTextureMode(_histB);
            Raylib.BeginShaderMode(_shaders.Blend);
            // At most 0.9 of the past is kept, so at least a tenth of each new frame shows; 0
            // ignores the history entirely.
            ShaderSet.Set(_shaders.Blend, "amount", _historyValid ? Math.Clamp(pp.motionBlurAmount, 0f, 0.9f) : 0f);
            Raylib.SetShaderValueTexture(_shaders.Blend, Raylib.GetShaderLocation(_shaders.Blend, "history"), _histA.Texture);
            Blit(src.Texture, src.Texture.Width, src.Texture.Height);
            Raylib.EndShaderMode();
            Raylib.EndTextureMode();
            (_histA, _histB) = (_histB, _histA);
            _historyValid = true;
            src = _histA;
        }
        else _historyValid = false;

        bool fxaa = allowPost && pp.fxaa;
        if (fxaa)
        {
            // Unfiltered reads need scene and window pixels to coincide.
            bool exact = src.Texture.Width == screenW && src.Texture.Height == screenH && _shaders.FxaaExact.Id != 0;
            var shader = exact ? _shaders.FxaaExact : _shaders.Fxaa;
            Raylib.BeginShaderMode(shader);
            ShaderSet.Set(shader, "texel", new Vector2(1f / src.Texture.Width, 1f / src.Texture.Height));
            bool over = overlay is { Id: > 0 } o && o.Width == screenW && o.Height == screenH;
            // Uniforms outlive the draw, so the off state is written too.
            ShaderSet.Set(shader, "overlayOn", over ? 1f : 0f);
            if (over) Raylib.SetShaderValueTexture(shader, Raylib.GetShaderLocation(shader, "overlay"), overlay!.Value);
            Blit(src.Texture, screenW, screenH);
            Raylib.EndShaderMode();
            return over;
        }
        Blit(src.Texture, screenW, screenH);
        return false;
    }

    /// <summary>
    /// The negative source height flips the image, as render textures are stored bottom-up.
    /// </summary>
    private static void Blit(Raylib_cs.Texture2D tex, int w, int h) =>
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);

    private static bool Ensure(ref RenderTexture2D rt, int w, int h)
    {
        if (rt.Id != 0 && rt.Texture.Width == w && rt.Texture.Height == h) return false;
        if (rt.Id != 0) Raylib.UnloadRenderTexture(rt);
        rt = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        return true;
    }

    public void Dispose()
    {
        foreach (var rt in new[] { _scene, _histA, _histB })
            if (rt.Id != 0) Raylib.UnloadRenderTexture(rt);
    }
}
