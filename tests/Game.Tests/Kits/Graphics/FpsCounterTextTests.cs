/*
 * Pins the counter's wording: 59.6 rounds to 60, and the scale is added as a percentage only when
 * below 1.
 */
using Vexa.Game.Kits.Graphics;

namespace Vexa.Game.Tests.Kits.Graphics;

public sealed class FpsCounterTextTests
{
    [Theory]
    [InlineData(59.6f, 1f, "60 FPS")]
    [InlineData(58f, 0.8f, "58 FPS, 3D 80 %")]
    [InlineData(61f, 0.5f, "61 FPS, 3D 50 %")]
    public void The_counter_shows_the_view_scale_only_while_the_view_is_drawn_smaller(float fps, float scale, string text) =>
        Assert.Equal(text, FpsCounter.Text(fps, scale));
}
