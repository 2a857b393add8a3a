/*
 * Copies the scene's sun, sky, fog, rain and point lights into fields, then writes them to a
 * shader's uniforms. Gather has to run before Apply, which reads only those fields and the camera
 * position. LitShaders.Bind calls Apply the first time a variant is bound in a frame, so a field
 * changed after that misses the variant until a later frame. Gather leaves the shadow fields
 * alone; they must be set separately.
 */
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

    /// <summary>The point lights shading this frame, nearest the camera first (position + range, colour × intensity).</summary>
    public const int MaxPointLights = 8;
    public readonly Vector4[] PointPos = new Vector4[MaxPointLights];
    public readonly Vector3[] PointColor = new Vector3[MaxPointLights];
    public int PointCount;
    /// <summary>
    /// Reused by each gather to save allocations; Dist is measured to the edge of the light's
    /// range.
    /// </summary>
    private readonly List<(float Dist, Light Light)> _near = new();
    public System.Numerics.Matrix4x4 WorldToShadow;
    public float ShadowOffset;

    public void Gather(Runtime rt, Camera cam, QualityProfile q)
    {
        var rs = RenderSettings.Of(rt);
        var sun = RenderWorld.Of(rt).Sun;
        // With no sun, SunDir keeps its previous value and only the colour drops to a dim grey.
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
        // Both distances are capped by the view distance: with far = 500, a 450 to 900 fog becomes
        // 400 to 500. The third component is an on/off switch needing both the scene's and the
        // camera's consent.
        FogParams = new Vector3(MathF.Min(rs.fogStartDistance, far * 0.8f), MathF.Min(rs.fogEndDistance, far), rs.fog && cam.fog ? 1f : 0f);
        Wet = rs.rain * 0.8f;
        GatherPointLights(rt, cam.transform.position, far);
    }

    private void GatherPointLights(Runtime rt, Vector3 camPos, float far)
    {
        _near.Clear();
        foreach (var l in RenderWorld.Of(rt).Lights)
        {
            if (l.type != LightType.Point || l.range <= 0f || l.intensity <= 0f) continue;
            // A light of range 10 that is 25 away gives 15; at 4 away it gives -6, so lights that
            // reach the camera sort first.
            float d = Vector3.Distance(l.transform.position, camPos) - l.range;
            if (d < far) _near.Add((d, l));
        }
        _near.Sort((a, b) => a.Dist.CompareTo(b.Dist));
        PointCount = Math.Min(_near.Count, MaxPointLights);
        // Writes all slots, not just PointCount, because Apply sends whole arrays and last frame's
        // lights would otherwise linger.
        for (int i = 0; i < MaxPointLights; i++)
        {
            if (i < PointCount)
            {
                var l = _near[i].Light;
                PointPos[i] = new Vector4(l.transform.position, l.range);
                var c = l.color * l.intensity;
                PointColor[i] = new Vector3(c.r, c.g, c.b);
            }
            else
            {
                // Unused slots: a tiny range and no colour add nothing.
                PointPos[i] = new Vector4(0, -1e6f, 0, 1e-3f);
                PointColor[i] = Vector3.Zero;
            }
        }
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
        if (PointCount > 0)
        {
            ShaderSet.SetArray(s, "pointPos", PointPos);
            ShaderSet.SetArray(s, "pointColor", PointColor);
        }
        // Uniforms set below this return reach the shader only when Shadowed is true.
        if (!Shadowed) return;
        ShaderSet.SetMatrix(s, "shadowMatrix", WorldToShadow);
        ShaderSet.Set(s, "shadowOffset", ShadowOffset);
    }
}
