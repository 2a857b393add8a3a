/*
 * Times a race by adding up frame times while running; DragRaceSpawn restarts it when the
 * countdown ends, and DragRaceFinish stops it and formats the result for the win popup.
 */
using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>The race clock on the finish line: counts up in game time from a restart and shows "m:ss.cc".</summary>
public sealed class DragStopwatch : Behaviour
{
    public Text? display;
    public float elapsed { get; private set; }
    public bool isRunning { get; private set; }

    public void Restart()
    {
        elapsed = 0f;
        isRunning = true;
        Show();
    }

    /// <summary>
    /// Keeps elapsed, which ShowWin reads after stopping.
    /// </summary>
    public void Stop() => isRunning = false;

    protected override void Update()
    {
        if (!isRunning) return;
        elapsed += Time.deltaTime;
        Show();
    }

    public static string Format(float seconds)
    {
        // Rounding to whole hundredths first lets a carry reach the minutes: 59.996 becomes 6000,
        // shown as 1:00.00.
        int cs = (int)MathF.Round(seconds * 100f);
        return (cs / 6000).ToString(CultureInfo.InvariantCulture) + ":" + (cs / 100 % 60).ToString("00", CultureInfo.InvariantCulture)
            + "." + (cs % 100).ToString("00", CultureInfo.InvariantCulture);
    }

    private void Show()
    {
        if (display != null) display.text = Format(elapsed);
    }
}
