/*
 * Loads the sky, screen-pass and occluder shaders once, owns them until Dispose, and offers static
 * helpers that the passes use to feed any shader. The engine's matrices follow the row-vector
 * convention of System.Numerics while raylib expects column vectors, so the helpers that take a
 * matrix transpose it on the way in. Callers therefore pass matrices untransposed.
 */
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
        // A null vertex source selects raylib's default vertex stage, which supplies fragTexCoord
        // and fragColor.
        Fxaa = Raylib.LoadShaderFromMemory(null, ShaderSources.FxaaFragment);
        FxaaExact = Raylib.LoadShaderFromMemory(null, ShaderSources.FxaaExactFragment);
        Blend = Raylib.LoadShaderFromMemory(null, ShaderSources.BlendFragment);
        Occluder = Raylib.LoadShaderFromMemory(ShaderSources.OccluderVertex, ShaderSources.OccluderFragment);
    }

    /// <summary>
    /// Covers only the lit and sky shaders; a failed screen-pass or occluder shader does not show
    /// here.
    /// </summary>
    public bool Ready => Lit.Ready && Sky.Id != 0;

    /// <summary>Loads a shader whose vertex stage reads the per-instance matrix at location 8, wired for raylib's instanced draw.</summary>
    public static RlShader LoadInstanced(string vertex, string fragment)
    {
        var s = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (s.Id == 0) return s;
        s.Locs[(int)ShaderLocationIndex.MatrixMvp] = Raylib.GetShaderLocation(s, "mvp");
        // raylib's instanced draw takes the attribute for the per-instance matrices from the
        // model-matrix slot, so an attribute location goes where a uniform location normally sits.
        s.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(s, "instanceTransform");
        return s;
    }

    /// <summary>Starts raylib's 3D mode with our own row-vector view and projection in place of its camera.</summary>
    public static void BeginWorld(Matrix4x4 view, Matrix4x4 proj)
    {
        // This camera only gets raylib into 3D mode; its matrices are replaced straight after, so
        // the order matters. The caller ends the mode with EndMode3D.
        Raylib.BeginMode3D(new Camera3D { Position = Vector3.Zero, Target = Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60, Projection = CameraProjection.Perspective });
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(proj));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
    }

    /// <summary>
    /// Sends the whole array, so its length should match the size declared in the shader.
    /// </summary>
    public static void SetArray(RlShader s, string name, Vector4[] v) => Raylib.SetShaderValueV(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Vec4, v.Length);
    public static void SetArray(RlShader s, string name, Vector3[] v) => Raylib.SetShaderValueV(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Vec3, v.Length);

    /// <summary>
    /// The location is looked up by name on each call; a name the shader lacks gives -1 and the
    /// value is dropped.
    /// </summary>
    public static void Set(RlShader s, string name, float v) => Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Float);
    public static void Set(RlShader s, string name, Vector2 v) => Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Vec2);
    public static void Set(RlShader s, string name, Vector3 v) => Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Vec3);
    public static void Set(RlShader s, string name, Vector4 v) => Raylib.SetShaderValue(s, Raylib.GetShaderLocation(s, name), v, ShaderUniformDataType.Vec4);
    /// <summary>
    /// Alpha is left out: the uniform must be a vec3.
    /// </summary>
    public static void Set(RlShader s, string name, Color c) => Set(s, name, new Vector3(c.r, c.g, c.b));
    public static void SetMatrix(RlShader s, string name, Matrix4x4 rowMajor) =>
        Raylib.SetShaderValueMatrix(s, Raylib.GetShaderLocation(s, name), Matrix4x4.Transpose(rowMajor));

    public void Dispose()
    {
        Lit.Dispose();
        // Shaders made by LoadInstanced are not in this list; whoever loads one unloads it.
        foreach (var s in new[] { Sky, Fxaa, FxaaExact, Blend, Occluder })
            if (s.Id != 0) Raylib.UnloadShader(s);
    }
}
