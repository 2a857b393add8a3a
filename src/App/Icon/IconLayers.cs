/*
 * Answers one question for the icon painter: which colour lies at a point of the unit square.
 * Sample asks shape tests (InTile, InLetter, Streak) in back-to-front order and blends each hit
 * over the colour so far. Shapes are never drawn, only tested, so the same constants serve any
 * pixel size. The detail flag switches the rim, cuts and streaks together.
 */
namespace Vexa.App.Icon;

/// <summary>
/// What the icon shows at one point of the unit square (x right, y down), back to front: the tile,
/// the V's shadow, the speed streaks and the V.
/// </summary>
internal static class IconLayers
{
    private const float Margin = 0.05f, Corner = 0.2f, Rim = 0.02f;
    /// <summary>
    /// Sideways shift per unit of height from the middle: the V's top at y 0.22 moves right by 0.28
    /// * 0.18, about 0.05.
    /// </summary>
    private const float Lean = 0.18f;
    private static readonly (float X, float Y) ShadowOffset = (0.025f, 0.035f);

    private static readonly Rgba TileTop = Rgba.Rgb(48, 92, 230), TileBottom = Rgba.Rgb(14, 22, 84);
    private static readonly Rgba Glow = Rgba.Rgb(90, 140, 255), RimLight = Rgba.Rgb(140, 175, 255);
    private static readonly Rgba LetterTop = Rgba.Rgb(255, 228, 104), LetterBottom = Rgba.Rgb(255, 138, 28);

    // The upright V; Lean tilts it forward about the middle.
    private static readonly (float X, float Y)[] Letter =
    [
        (0.17f, 0.22f), (0.385f, 0.22f), (0.5f, 0.55f), (0.615f, 0.22f), (0.83f, 0.22f), (0.6f, 0.80f), (0.4f, 0.80f),
    ];
    private const float LetterTopY = 0.22f, LetterBottomY = 0.80f;

    // Speed cuts through the V's left arm, each continued leftwards as a fading streak.
    private static readonly (float Top, float Bottom)[] Cuts = [(0.40f, 0.435f), (0.53f, 0.565f)];
    private const float CutsEndX = 0.47f, StreakStartX = 0.08f, StreakGap = 0.03f;

    public static Rgba Sample(float x, float y, bool detail)
    {
        if (!InTile(x, y, 0)) return default;
        var colour = Tile(x, y, detail);
        // Testing the point moved back by the offset places the shadow right of and below the
        // letter.
        if (InLetter(x - ShadowOffset.X, y - ShadowOffset.Y, detail)) colour = Rgba.Rgb(0, 0, 0).WithAlpha(0.35f).Over(colour);
        if (detail && Streak(x, y) is { } streak) colour = streak.Over(colour);
        if (InLetter(x, y, detail))
            colour = Rgba.Lerp(LetterTop, LetterBottom, Math.Clamp((y - LetterTopY) / (LetterBottomY - LetterTopY), 0, 1));
        return colour;
    }

    private static Rgba Tile(float x, float y, bool detail)
    {
        float t = (y - Margin) / (1 - 2 * Margin);
        var c = Rgba.Lerp(TileTop, TileBottom, Math.Clamp(t, 0, 1));
        float glow = 1 - MathF.Sqrt((x - 0.5f) * (x - 0.5f) + (y - 0.35f) * (y - 0.35f)) / 0.55f;
        if (glow > 0) c = Glow.WithAlpha(0.35f * glow * glow).Over(c);
        // The rim is what lies inside the tile but outside the same tile shrunk by Rim. It fades
        // out towards the bottom as t reaches 1.
        if (detail && !InTile(x, y, Rim)) c = RimLight.WithAlpha(0.55f * (1 - t)).Over(c);
        return c;
    }

    private static bool InTile(float x, float y, float inset)
    {
        float lo = Margin + inset, hi = 1 - Margin - inset, r = Corner - inset;
        if (x < lo || x > hi || y < lo || y > hi) return false;
        // Measures from the nearest point of the inner rectangle, so only the corners are rounded.
        // The radius shrinks with the inset, which keeps the rim evenly wide.
        float cx = Math.Clamp(x, lo + r, hi - r), cy = Math.Clamp(y, lo + r, hi - r);
        return (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;
    }

    private static bool InLetter(float x, float y, bool detail)
    {
        // Undoes the lean on the point, so the upright outline can be tested.
        float ux = x - (0.5f - y) * Lean;
        if (detail && ux < CutsEndX && InCut(y)) return false;
        return InPolygon(Letter, ux, y);
    }

    private static bool InCut(float y)
    {
        foreach (var (top, bottom) in Cuts)
            if (y >= top && y <= bottom) return true;
        return false;
    }

    private static Rgba? Streak(float x, float y)
    {
        foreach (var (top, bottom) in Cuts)
        {
            if (y < top || y > bottom) continue;
            float end = LeftEdge(y) - StreakGap;
            if (x < StreakStartX || x > end) return null;
            return LetterTop.WithAlpha(0.9f * (x - StreakStartX) / (end - StreakStartX));
        }
        return null;
    }

    // Where the leaning V's left arm begins at height y.
    private static float LeftEdge(float y)
    {
        // Relies on the outline's order: first point top left, last point bottom left.
        var (x0, y0) = Letter[0];
        var (x1, y1) = Letter[^1];
        return x0 + (x1 - x0) * (y - y0) / (y1 - y0) + (0.5f - y) * Lean;
    }

    private static bool InPolygon((float X, float Y)[] p, float x, float y)
    {
        bool inside = false;
        // Even-odd rule: each edge crossed to the right flips the result. Horizontal edges fail
        // the first test, so the division never meets zero.
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
            if ((p[i].Y > y) != (p[j].Y > y) && x < p[j].X + (p[i].X - p[j].X) * (y - p[j].Y) / (p[i].Y - p[j].Y))
                inside = !inside;
        return inside;
    }
}
