/*
 * Restarts the count each time the object is enabled and works out the number from elapsed game
 * time on every update, so no running count is stored that could drift.
 */
using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>The start countdown: 3, 2, 1 in game time while its object is shown.</summary>
public sealed class CountdownLabel : Behaviour
{
    public Text? label;
    public float seconds = DragRaceSpawn.CountdownSeconds;
    private float _shownAt;

    protected override void OnEnable()
    {
        _shownAt = Time.time;
        Show();
    }

    protected override void Update() => Show();

    private void Show()
    {
        if (label == null) return;
        // With 3 seconds set, 0.4 elapsed leaves 2.6, shown as 3; at the end and after it the
        // label stays at 1.
        int left = (int)MathF.Ceiling(seconds - (Time.time - _shownAt));
        label.text = Math.Max(1, left).ToString(CultureInfo.InvariantCulture);
    }
}
