using Vexa.Engine;

namespace Vexa.Packages.Timer;

/// <summary>
/// A count-down level timer in game time: restart, stop, a time-up event and an optional
/// "m:ss.t" display. Pausing the game (time scale near 0) holds it.
/// </summary>
public sealed class LevelTimer : Behaviour
{
    /// <summary>Seconds a run lasts.</summary>
    public float duration = 60f;

    /// <summary>Runs from the first frame when set; otherwise waits for <see cref="Restart"/>.</summary>
    public bool startOnEnable = true;

    /// <summary>The label that shows the time left (anything holding a text).</summary>
    public ITextHolder? display;

    /// <summary>Raised once when a run reaches zero.</summary>
    public BoundEvent onTimeUp = new();

    public float remaining { get; private set; }
    public bool isRunning { get; private set; }

    protected override void OnEnable()
    {
        if (startOnEnable) Restart();
    }

    /// <summary>Starts a new run from the full duration.</summary>
    public void Restart()
    {
        remaining = Math.Max(0f, duration);
        isRunning = true;
        Show();
    }

    /// <summary>Stops without raising the time-up event; the display keeps the time left.</summary>
    public void Stop() => isRunning = false;

    protected override void Update()
    {
        if (!isRunning) return;
        remaining = Math.Max(0f, remaining - Time.deltaTime);
        Show();
        if (remaining > 0f) return;
        isRunning = false;
        onTimeUp.Invoke();
    }

    private void Show()
    {
        if (display == null) return;
        display.text = ClockText.Left(remaining);
    }
}
