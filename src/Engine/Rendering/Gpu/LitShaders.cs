using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Vexa.Engine.Rendering;

/// <summary>What a surface needs from the lit shader; each combination is its own compiled variant.</summary>
[Flags]
internal enum LitFeatures { None = 0, Textured = 1, Glossy = 2, Unlit = 4, Shadowed = 8, PointLit = 16, Cutout = 32 }

/// <summary>
/// The lit shader's variants, plain and instanced, compiled on first use. The software rasterizer runs
/// both sides of every branch, so a matte or untextured surface is only cheap in a variant without that code.
/// The frame's light is sent to a variant the first time it is bound in a frame.
/// </summary>
internal sealed unsafe class LitShaders : IDisposable
{
    private const int Count = 64;
    private readonly RlShader[] _plain = new RlShader[Count], _instanced = new RlShader[Count];
    private readonly int[] _plainFrame = new int[Count], _instancedFrame = new int[Count];
    private int _frame = 1;

    public static LitFeatures For(Material mat, bool wet, bool shadowed, bool pointLit = false, bool specular = true)
    {
        var f = (shadowed ? LitFeatures.Shadowed : LitFeatures.None) | (pointLit ? LitFeatures.PointLit : LitFeatures.None);
        if (mat.mainTexture != null) f |= LitFeatures.Textured;
        // A texture drawn into (a label) may be clear anywhere; a pixel texture says whether it is.
        if (mat.mainTexture != null && mat.mainTexture is not Texture2D { hasCutout: false }) f |= LitFeatures.Cutout;
        if (mat.shader == Shader.Unlit) return (f & (LitFeatures.Textured | LitFeatures.Cutout)) | LitFeatures.Unlit;
        bool paint = mat.shader == Shader.Paint;
        // Without specular (the low level) only car paint keeps its shine; roads, metal and wet ground go matte.
        if (paint || (specular && (wet || mat.GetFloat("_Glossiness") > 0f))) f |= LitFeatures.Glossy;
        return f;
    }

    /// <summary>Compiles the variant that every surface can fall back to; false when even that fails.</summary>
    public bool Ready => Get(LitFeatures.Textured | LitFeatures.Glossy, false).Id != 0 && Get(LitFeatures.Textured | LitFeatures.Glossy, true).Id != 0;

    /// <summary>Starts a frame: every variant takes the light again when it is next bound.</summary>
    public void NextFrame() => _frame++;

    /// <summary>The variant for <paramref name="f"/>, with this frame's light applied.</summary>
    public RlShader Bind(LitFeatures f, bool instanced, FrameLighting light, System.Numerics.Vector3 camPos)
    {
        int i = (int)f;
        var frames = instanced ? _instancedFrame : _plainFrame;
        var s = Get(f, instanced);
        if (frames[i] != _frame && s.Id != 0)
        {
            light.Apply(s, camPos);
            frames[i] = _frame;
        }
        return s;
    }

    private RlShader Get(LitFeatures f, bool instanced)
    {
        int i = (int)f;
        var set = instanced ? _instanced : _plain;
        if (set[i].Id != 0) return set[i];
        bool shadows = f.HasFlag(LitFeatures.Shadowed);
        var fragment = ShaderSources.LitFragment(f.HasFlag(LitFeatures.Textured), f.HasFlag(LitFeatures.Glossy), f.HasFlag(LitFeatures.Unlit), shadows, f.HasFlag(LitFeatures.PointLit), f.HasFlag(LitFeatures.Cutout));
        var s = instanced
            ? ShaderSet.LoadInstanced(ShaderSources.InstancedVertex(shadows), fragment)
            : Raylib.LoadShaderFromMemory(ShaderSources.LitVertex(shadows), fragment);
        // The shadow map rides in the material's occlusion slot, which raylib binds with every draw.
        if (shadows && s.Id != 0) s.Locs[(int)ShaderLocationIndex.MapOcclusion] = Raylib.GetShaderLocation(s, "shadowMap");
        set[i] = s;
        return s;
    }

    public void Dispose()
    {
        foreach (var set in new[] { _plain, _instanced })
            for (int i = 0; i < Count; i++)
                if (set[i].Id != 0) { Raylib.UnloadShader(set[i]); set[i] = default; }
    }
}
