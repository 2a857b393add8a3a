/*
 * Paints the game icon at several sizes and samples the raw pixels instead of comparing with a
 * stored picture. Points are given as fractions of the side, so the same spots can be checked at
 * each size, and two loose colour tests sort a pixel into letter, tile or neither.
 */
using Vexa.App.Icon;

namespace Vexa.Game.Tests.App;

public sealed class GameIconTests
{
    /// <summary>
    /// Turns fractions from 0 up to but not including 1 into a byte offset, four bytes a pixel, row
    /// by row. At size 16, (0.5, 0.3) is column 8, row 4: pixel 72, byte 288.
    /// </summary>
    private static (byte R, byte G, byte B, byte A) At(byte[] rgba, int size, float x, float y)
    {
        int i = ((int)(y * size) * size + (int)(x * size)) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    private static bool Yellow((byte R, byte G, byte B, byte A) p) => p.A == 255 && p.R > 200 && p.G > 120 && p.B < 110;
    private static bool Blue((byte R, byte G, byte B, byte A) p) => p.A == 255 && p.B > p.R + 40 && p.B > p.G + 30;

    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(256)]
    public void Every_size_shows_a_yellow_V_on_an_opaque_blue_tile_with_clear_corners(int size)
    {
        var icon = GameIcon.Paint(size);

        Assert.Equal(size * size * 4, icon.Length);
        Assert.Equal(0, At(icon, size, 0, 0).A);
        Assert.Equal(0, At(icon, size, 0.99f, 0.99f).A);
        Assert.True(Blue(At(icon, size, 0.2f, 0.85f)), "tile below the V's left arm");
        Assert.True(Blue(At(icon, size, 0.5f, 0.3f)), "tile inside the V's notch");
        Assert.True(Yellow(At(icon, size, 0.5f, 0.72f)), "the V's foot");
        Assert.True(Yellow(At(icon, size, 0.75f, 0.28f)), "the V's right arm");

        // Readable small: a good share of the tile is letter, in strong contrast with it.
        int yellow = 0, blue = 0;
        // Clear corners and blended edge pixels may count as neither colour, so the two shares
        // need not add up to 1.
        for (int i = 0; i < icon.Length; i += 4)
        {
            var p = (icon[i], icon[i + 1], icon[i + 2], icon[i + 3]);
            if (Yellow(p)) yellow++;
            else if (Blue(p)) blue++;
        }
        Assert.InRange(yellow / (float)(size * size), 0.12f, 0.4f);
        Assert.InRange(blue / (float)(size * size), 0.35f, 0.8f);
    }

    [Fact]
    public void The_speed_cuts_appear_only_where_they_stay_visible()
    {
        // A point inside the upper cut of the V's left arm.
        const float X = 0.33f, Y = 0.42f;
        // The same point is still letter at 32 pixels and becomes tile from DetailFromSize on.
        Assert.True(Yellow(At(GameIcon.Paint(32), 32, X, Y)));
        Assert.True(Blue(At(GameIcon.Paint(GameIcon.DetailFromSize), GameIcon.DetailFromSize, X, Y)));
        Assert.True(Blue(At(GameIcon.Paint(256), 256, X, Y)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-16)]
    [InlineData(4097)]
    public void A_size_outside_1_to_4096_is_refused(int size) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => GameIcon.Paint(size));
}
