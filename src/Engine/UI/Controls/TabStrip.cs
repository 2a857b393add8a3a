namespace Vexa.Engine.UI;

/// <summary>
/// A row of tabs (or a pager's pages) that the pad's shoulder buttons step through: LB and RB on the outer
/// strip of a screen, LT and RT on a strip inside it (the controls page inside the settings).
/// </summary>
public sealed class TabStrip : Behaviour
{
    public List<Selectable> tabs = new();
    /// <summary>A pager's buttons that turn one page back and on; set, they are pressed instead of stepping through tabs.</summary>
    public Selectable? previous, next;
    /// <summary>Stepped by the triggers even where no other strip holds it (a screen beside another screen's tabs).</summary>
    public bool inner;
    /// <summary>Which tab is open now; unset, the one stepped to last.</summary>
    public Func<int>? current;
    private int _last;

    public int Current => current?.Invoke() ?? _last;

    /// <summary>Presses the tab <paramref name="by"/> places on (wrapping, skipping tabs that cannot be pressed); returns it, or null.</summary>
    public Selectable? Step(int by)
    {
        if (previous != null || next != null)
        {
            var turn = by > 0 ? next : previous;
            if (turn == null || !EngineObject.IsAlive(turn) || !turn.IsInteractable()) return null;
            turn.Submit();
            return turn;
        }
        int n = tabs.Count;
        if (n == 0) return null;
        int at = Math.Clamp(Current, 0, n - 1);
        for (int k = 1; k <= n; k++)
        {
            int i = ((at + by * k) % n + n) % n;
            var tab = tabs[i];
            if (!EngineObject.IsAlive(tab) || !tab.IsInteractable()) continue;
            _last = i;
            tab.Submit();
            return tab;
        }
        return null;
    }
}
