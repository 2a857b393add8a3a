using Vexa.Engine.Rendering;

namespace Vexa.Engine.Tests.Rendering;

public class CloudTextureTests
{
    [Fact]
    public void The_field_tiles_without_a_seam_and_each_channel_adds_octaves()
    {
        var tex = CloudTexture.Get();
        int n = tex.width;
        float worstSeam = 0f, worstInside = 0f;
        for (int i = 0; i < n; i += 7)
        {
            // Across the wrap the step must look like any step inside the field.
            worstSeam = MathF.Max(worstSeam, MathF.Abs(tex.GetPixel(n - 1, i).b - tex.GetPixel(0, i).b));
            worstSeam = MathF.Max(worstSeam, MathF.Abs(tex.GetPixel(i, n - 1).b - tex.GetPixel(i, 0).b));
            worstInside = MathF.Max(worstInside, MathF.Abs(tex.GetPixel(n / 2, i).b - tex.GetPixel(n / 2 + 1, i).b));
        }
        Assert.True(worstSeam <= worstInside * 1.5f + 0.01f, $"seam step {worstSeam} against {worstInside} inside");

        // More octaves only add to the sum: 1 <= 3 <= 5 in red, green, blue.
        for (int y = 0; y < n; y += 13)
            for (int x = 0; x < n; x += 11)
            {
                var c = tex.GetPixel(x, y);
                Assert.True(c.r <= c.g + 1e-3f && c.g <= c.b + 1e-3f, $"channels out of order at {x},{y}: {c}");
            }
    }
}
