using System.Numerics;
using Raylib_cs;
using RlShader = Raylib_cs.Shader;

namespace Vexa.Engine.Rendering;

/// <summary>The loaded shaders and their uniform locations.</summary>
internal sealed unsafe class ShaderSet : IDisposable
{
    public readonly RlShader Lit, Instanced, Sky, Fxaa, FxaaExact, Blend, Occluder;

    public ShaderSet()
    {
        Lit = Raylib.LoadShaderFromMemory(ShaderSources.LitVertex, ShaderSources.LitFragment);
        Instanced = Raylib.LoadShaderFromMemory(ShaderSources.InstancedVertex, ShaderSources.LitFragment);
        Instanced.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(Instanced, "mvp");
        Instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Instanced, "instanceTransform");
        Sky = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        Fxaa = Raylib.LoadShaderFromMemory(null, ShaderSources.FxaaFragment);
        FxaaExact = Raylib.LoadShaderFromMemory(null, ShaderSources.FxaaExactFragment);
        Blend = Raylib.LoadShaderFromMemory(null, ShaderSources.BlendFragment);
        Occluder = Raylib.LoadShaderFromMemory(ShaderSources.OccluderVertex, ShaderSources.OccluderFragment);
    }

    public bool Ready => Lit.Id != 0 && Instanced.Id != 0 && Sky.Id != 0;

    public static void Set(RlShader s, string name, float v) => Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Float);
    public static void Set(RlShader s, string name, Vector2 v) => Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Vec2);
    public static void Set(RlShader s, string name, Vector3 v) => Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Vec3);
    public static void Set(RlShader s, string name, Vector4 v) => Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Vec4);
    public static void Set(RlShader s, string name, Color c) => Set(s, name, new Vector3(c.r, c.g, c.b));
    public static void SetMatrix(RlShader s, string name, Matrix4x4 rowMajor) =>
        Raylib.SetShaderValueMatrix(s, Raylib.GetShaderLocation(s, name), Matrix4x4.Transpose(rowMajor));

    public void Dispose()
    {
        foreach (var s in new[] { Lit, Instanced, Sky, Fxaa, FxaaExact, Blend, Occluder })
            if (s.Id != 0) Raylib.UnloadShader(s);
    }
}
