using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>The frame's light and atmosphere values, gathered once and sent to every shader.</summary>
internal sealed class FrameLighting
{
    public Vector3 SunDir = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
    public Color SunColor = new(1f, 0.95f, 0.85f);
    public Color Sky, Ground, Zenith, Horizon, Fog;
    public Vector3 FogParams;
    public float Wet;
    public bool Shadowed;
    public System.Numerics.Matrix4x4 WorldToShadow;
    public float ShadowOffset;

    public void Gather(Runtime rt, Camera cam, QualityProfile q)
    {
        var rs = RenderSettings.Of(rt);
        var sun = RenderWorld.Of(rt).Sun;
        if (sun != null)
        {
            SunDir = Vector3.Normalize(sun.direction);
            SunColor = sun.color * sun.intensity;
        }
        else SunColor = new Color(0.15f, 0.15f, 0.18f);
        Sky = rs.ambientSkyColor * rs.ambientIntensity;
        Ground = rs.ambientGroundColor * rs.ambientIntensity;
        var sky = rs.skybox;
        Zenith = sky?.GetColor("_ZenithColor") ?? rs.ambientSkyColor;
        Horizon = sky?.GetColor("_HorizonColor") ?? rs.fogColor;
        Fog = rs.fogColor;
        float far = MathF.Min(cam.farClipPlane, q.DrawDistance);
        FogParams = new Vector3(MathF.Min(rs.fogStartDistance, far * 0.8f), MathF.Min(rs.fogEndDistance, far), rs.fog && cam.fog ? 1f : 0f);
        Wet = rs.rain * 0.8f;
    }

    public void Apply(Raylib_cs.Shader s, Vector3 camPos)
    {
        ShaderSet.Set(s, "sunDir", SunDir);
        ShaderSet.Set(s, "sunColor", SunColor);
        ShaderSet.Set(s, "skyColor", Sky);
        ShaderSet.Set(s, "groundColor", Ground);
        ShaderSet.Set(s, "zenithColor", Zenith);
        ShaderSet.Set(s, "horizonColor", Horizon);
        ShaderSet.Set(s, "fogColor", Fog);
        ShaderSet.Set(s, "fogParams", FogParams);
        ShaderSet.Set(s, "camPos", camPos);
        if (!Shadowed) return;
        ShaderSet.SetMatrix(s, "shadowMatrix", WorldToShadow);
        ShaderSet.Set(s, "shadowOffset", ShadowOffset);
    }
}
