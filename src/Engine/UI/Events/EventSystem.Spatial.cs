using System.Numerics;

namespace Vexa.Engine.UI;

// Arrow keys and the D-pad move the ring across the screen as it is laid out.
public sealed partial class EventSystem
{
    /// <summary>The control nearest <paramref name="from"/> in <paramref name="dir"/> (screen pixels, y down): controls
    /// in line with it count their distance, those off to the side three times their offset as well; null when none lies that way.</summary>
    private static Selectable? Beside(Selectable from, List<Selectable> all, Vector2 dir)
    {
        var a = from.GetComponent<RectTransform>()!.screenRect;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in all)
        {
            if (s == from) continue;
            var b = s.GetComponent<RectTransform>()!.screenRect;
            var d = b.center - a.center;
            float along = Vector2.Dot(d, dir);
            // beyond the edge it leaves from, not merely a little that way
            float gap = dir.X != 0 ? (dir.X > 0 ? b.xMin - a.xMax : a.xMin - b.xMax) : (dir.Y > 0 ? b.yMin - a.yMax : a.yMin - b.yMax);
            if (along <= 0 || gap < -Math.Min(a.width, a.height) * 0.5f) continue;
            float across = dir.X != 0 ? Outside(a.yMin, a.yMax, b.yMin, b.yMax) : Outside(a.xMin, a.xMax, b.xMin, b.xMax);
            float score = Math.Max(gap, 0) + 3f * across;
            if (score < bestScore) (best, bestScore) = (s, score);
        }
        return best;
    }

    /// <summary>How far apart two spans lie; 0 when they overlap.</summary>
    private static float Outside(float a0, float a1, float b0, float b1) => Math.Max(0, Math.Max(b0 - a1, a0 - b1));
}
