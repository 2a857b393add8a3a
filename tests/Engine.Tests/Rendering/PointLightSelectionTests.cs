/*
 * Checks which lights FrameLighting.Gather picks for a camera and what it leaves in the slots it
 * doesn't fill. Each test opens an EngineFixture first, places a camera and lights, gathers once
 * and then reads PointCount, PointPos and PointColor.
 */
using System.Numerics;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

public class PointLightSelectionTests
{
    [Fact]
    public void The_nearest_eight_lamps_shade_and_dark_or_disabled_ones_are_skipped()
    {
        using var f = new EngineFixture();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        Light Lamp(float z, float intensity = 1f)
        {
            var l = new GameObject($"Lamp {z}").AddComponent<Light>();
            l.type = LightType.Point;
            l.range = 5f;
            l.intensity = intensity;
            l.transform.position = new Vector3(0, 3, z);
            return l;
        }
        // Created farthest first: taking lamps in creation order would give 120 m down to 50 m and
        // fail the expected list.
        for (int i = 12; i >= 1; i--) Lamp(i * 10f);   // 10 m .. 120 m away
        // This lamp and the next stand nearer than 10 m, so either would push 80 m out of the list
        // if it were gathered.
        Lamp(2f, intensity: 0f);                       // switched off
        Lamp(3f).enabled = false;                      // disabled
        new GameObject("Sun").AddComponent<Light>();   // directional lights are not lamps

        var light = new FrameLighting();
        light.Gather(f.Runtime, cam, QualityProfile.For(2));

        Assert.Equal(FrameLighting.MaxPointLights, light.PointCount);
        var chosen = light.PointPos.Select(p => p.Z).ToArray();
        Assert.Equal(new[] { 10f, 20f, 30f, 40f, 50f, 60f, 70f, 80f }, chosen);
    }

    [Fact]
    public void Unused_slots_add_no_light()
    {
        using var f = new EngineFixture();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        var l = new GameObject("Lamp").AddComponent<Light>();
        l.type = LightType.Point;
        l.transform.position = new Vector3(0, 2, 4);

        var light = new FrameLighting();
        light.Gather(f.Runtime, cam, QualityProfile.For(2));

        Assert.Equal(1, light.PointCount);
        // Slot 0 holds the lamp. A zero colour adds nothing even where every slot is summed
        // without looking at PointCount.
        for (int i = 1; i < FrameLighting.MaxPointLights; i++) Assert.Equal(Vector3.Zero, light.PointColor[i]);
    }
}
