/*
 * Checks the matrices that ShadowPass.LightMatrices builds for the sun, by projecting world points
 * through them and comparing where they land. One test covers position and depth order along a
 * sunbeam, the other covers the snapping that keeps shadow edges from crawling as the camera
 * moves.
 */
using System.Numerics;
using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

public class ShadowMatricesTests
{
    /// <summary>
    /// Vectors are rows here, so view * proj applies the view first. Dividing by W gives
    /// coordinates where the map spans -1 to 1 in X and Y.
    /// </summary>
    private static Vector3 ToShadow(Vector3 world, Matrix4x4 view, Matrix4x4 proj)
    {
        var c = Vector4.Transform(new Vector4(world, 1f), view * proj);
        return new Vector3(c.X, c.Y, c.Z) / c.W;
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(333.3f, 12f, -871.25f)]  // far from the origin, where snapping matters
    public void A_caster_lands_between_the_sun_and_the_ground_it_shades(float x, float y, float z)
    {
        using var f = new EngineFixture();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        cam.transform.position = new Vector3(x, y + 2f, z);
        cam.transform.rotation = Rotation.Euler(10f, 40f, 0f);
        // Points the way the light travels, downwards, so subtracting it from a point moves that
        // point towards the sun.
        var sun = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
        var (view, proj, _) = ShadowPass.LightMatrices(cam, sun, 55f, 2048);

        // The ground point in front of the camera is well inside the map.
        var ground = new Vector3(x, y, z) + cam.transform.forward with { Y = 0 } * 20f;
        var g = ToShadow(ground, view, proj);
        Assert.InRange(g.X, -0.9f, 0.9f);
        Assert.InRange(g.Y, -0.9f, 0.9f);
        Assert.InRange(g.Z, -1f, 1f);

        // A point up the sunbeam from it maps to the same texel and is nearer the sun (smaller depth).
        var caster = ground - sun * 6f;
        var c = ToShadow(caster, view, proj);
        Assert.Equal(g.X, c.X, 3);
        Assert.Equal(g.Y, c.Y, 3);
        Assert.True(c.Z < g.Z, $"caster depth {c.Z} should be below the ground's {g.Z}");
    }

    [Fact]
    public void The_map_moves_only_by_whole_texels_as_the_camera_moves()
    {
        using var f = new EngineFixture();
        var cam = new GameObject("Cam").AddComponent<Camera>();
        var sun = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
        var fixedPoint = new Vector3(5f, 0f, 5f);
        float texel = 2f / 2048f; // in clip units across the map
        for (float dx = 0f; dx < 1f; dx += 0.137f)
        {
            cam.transform.position = new Vector3(dx, 2f, 0f);
            var (view, proj, _) = ShadowPass.LightMatrices(cam, sun, 55f, 2048);
            var p = ToShadow(fixedPoint, view, proj);
            cam.transform.position = Vector3.Zero with { Y = 2f };
            var (view0, proj0, _) = ShadowPass.LightMatrices(cam, sun, 55f, 2048);
            var p0 = ToShadow(fixedPoint, view0, proj0);
            // The same world point is projected for both camera positions, so the difference is
            // the map's own shift. In texels it must be whole to one decimal: 3.02 passes, 3.4
            // fails.
            float stepsX = (p.X - p0.X) / texel, stepsY = (p.Y - p0.Y) / texel;
            Assert.Equal(MathF.Round(stepsX), stepsX, 1);
            Assert.Equal(MathF.Round(stepsY), stepsY, 1);
        }
    }
}
