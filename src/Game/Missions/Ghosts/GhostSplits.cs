using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Kits.Hud;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>How a difference to the ghost reads: signed, one decimal for seconds, whole points; green ahead, red behind.</summary>
public static class GhostSplits
{
    public static string Text(float delta, bool points)
    {
        string sign = delta > 0f ? "+" : delta < 0f ? "\u2212" : "\u00B1";
        float size = MathF.Abs(delta);
        return points
            ? sign + ((int)MathF.Round(size)).ToString(CultureInfo.InvariantCulture)
            : sign + size.ToString("0.00", CultureInfo.InvariantCulture) + " s";
    }

    public static Color ColorOf(GhostOutcome o) => o.Behind ? HudKit.Bad : HudKit.Good;
}
