using System.Numerics;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Vexa.Engine.Rendering;

/// <summary>The loaded shaders and their uniform locations.</summary>
internal sealed unsafe class ShaderSet : IDisposable
{
    public readonly LitShaders Lit = new();
    public readonly RlShader Sky, Fxaa, FxaaExact, Blend, Occluder;

    public ShaderSet()
    {
        Sky = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        Fxaa = Raylib.LoadShaderFromMemory(null, ShaderSources.FxaaFragment);
        FxaaExact = Raylib.LoadShaderFromMemory(null, ShaderSources.FxaaExactFragment);
        Blend = Raylib.LoadShaderFromMemory(null, ShaderSources.BlendFragment);
        Occluder = Raylib.LoadShaderFromMemory(ShaderSources.OccluderVertex, ShaderSources.OccluderFragment);
    }

    public bool Ready => Lit.Ready && Sky.Id != 0;

    public static void Set(RlShader s, string name, float v) => Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Float);
    public static void Set(RlShader s, string name, Vector2 v) => Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Vec2);
    public static void Set(RlShader s, string name, Vector3 v) => Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Vec3);
    public static void Set(RlShader s, string name, Vector4 v) => Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Vec4);
    public static void Set(RlShader s, string name, Color c) => Set(s, name, new Vector3(c.r, c.g, c.b));
    public static void SetMatrix(RlShader s, string name, Matrix4x4 rowMajor) =>
        Raylib.SetShaderValueMatrix(s, Raylib.GetShaderLocation(s, name), Matrix4x4.Transpose(rowMajor));

    public void Dispose()
    {
        Lit.Dispose();
        foreach (var s in new[] { Sky, Fxaa, FxaaExact, Blend, Occluder })
            if (s.Id != 0) Raylib.UnloadShader(s);
    }
}
