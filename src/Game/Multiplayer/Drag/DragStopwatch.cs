using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Packages.Timer;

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

    public static string Format(float seconds) => ClockText.Format(seconds);

    private void Show()
    {
        if (display != null) display.text = Format(elapsed);
    }
}
