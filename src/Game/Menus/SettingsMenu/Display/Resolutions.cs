using Vexa.Engine.Rendering;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>
/// The resolutions offered: the usual desktop sizes that fit the monitor the window is on, the monitor's own and the
/// window's present size, smallest first. The monitor reports only its current mode, so the list is built from it.
/// </summary>
public static class Resolutions
{
    private static readonly (int W, int H)[] Common =
    [
        (1024, 768), (1280, 720), (1280, 800), (1366, 768), (1440, 900), (1600, 900), (1680, 1050), (1920, 1080),
        (1920, 1200), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160),
    ];

    public static IReadOnlyList<(int W, int H)> For(MonitorArea? monitor, (int W, int H) current)
    {
        var list = Common.Where(r => monitor is not { } m || (r.W <= m.Width && r.H <= m.Height)).ToList();
        if (monitor is { } mon) list.Add((mon.Width, mon.Height));
        list.Add(current);
        return list.Where(r => r.W > 0 && r.H > 0).Distinct().OrderBy(r => (long)r.W * r.H).ThenBy(r => r.W).ToList();
    }

    /// <summary>The entry <paramref name="step"/> places from <paramref name="current"/>, held at the ends of the list.</summary>
    public static (int W, int H) Step(IReadOnlyList<(int W, int H)> list, (int W, int H) current, int step)
    {
        int at = Math.Max(0, IndexOf(list, current));
        return list[Math.Clamp(at + step, 0, list.Count - 1)];
    }

    private static int IndexOf(IReadOnlyList<(int W, int H)> list, (int W, int H) r)
    {
        for (int i = 0; i < list.Count; i++) if (list[i] == r) return i;
        return -1;
    }
}
