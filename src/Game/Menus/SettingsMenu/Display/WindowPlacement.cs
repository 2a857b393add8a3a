using System.Globalization;
using Vexa.Engine.Rendering;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>
/// Where the window stood and how large it was, stored as "x,y,width,height" under "WindowPlacement". A damaged text
/// reads as none; a place that no monitor shows any more (a monitor unplugged) is moved back onto the first one.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const int MinWidth = 640, MinHeight = 480;
    /// <summary>How much of the window's top edge must lie on a monitor for the player to reach its title bar.</summary>
    private const int Grip = 64;

    public string Format() => string.Create(CultureInfo.InvariantCulture, $"{X},{Y},{Width},{Height}");

    public static WindowPlacement? Parse(string? text)
    {
        var parts = (text ?? "").Split(',');
        if (parts.Length != 4) return null;
        var v = new int[4];
        for (int i = 0; i < 4; i++)
            if (!int.TryParse(parts[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out v[i])) return null;
        if (v[2] <= 0 || v[3] <= 0) return null;
        return new WindowPlacement(v[0], v[1], v[2], v[3]);
    }

    /// <summary>This placement made sane for these monitors: a size between the least and the largest monitor, a place whose top edge a monitor shows.</summary>
    public WindowPlacement OnScreen(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return this;
        int maxW = monitors.Max(m => m.Width), maxH = monitors.Max(m => m.Height);
        int w = Math.Clamp(Width, Math.Min(MinWidth, maxW), maxW), h = Math.Clamp(Height, Math.Min(MinHeight, maxH), maxH);
        var placed = this with { Width = w, Height = h };
        if (monitors.Any(placed.TopEdgeOn)) return placed;
        var first = monitors[0];
        return new WindowPlacement(first.X + Math.Max(0, (first.Width - w) / 2), first.Y + Math.Max(0, (first.Height - h) / 2), w, h);
    }

    private bool TopEdgeOn(MonitorArea m)
    {
        long left = Math.Max((long)X, m.X), right = Math.Min((long)X + Width, (long)m.X + m.Width);
        return right - left >= Grip && Y >= m.Y && Y < (long)m.Y + m.Height - Grip / 2;
    }
}
