namespace Vexa.Engine.Rendering;

/// <summary>
/// Scales the 3D view down while frames run over their budget and back up once they hold it, so the frame rate
/// holds instead of the picture's detail. Steps are coarse and wait for a settled average, so the view does not
/// swim between sizes. Under a frame cap a frame never shows its headroom, so growing is a trial: one that puts
/// frames over budget again is undone, and the next trial waits twice as long.
/// </summary>
public sealed class DynamicResolution
{
    public const float Smallest = 0.5f, Step = 0.1f;
    // Over budget by this share, the view shrinks; within this share of it, the view may grow again.
    private const float Over = 1.05f, Holding = 1.02f;
    private const int SettleFrames = 20, FirstGrowWait = 90, LongestGrowWait = 3600;

    private float _average;
    private int _framesSinceChange;
    private int _growWait = FirstGrowWait;
    private bool _lastWasGrow;

    /// <summary>The share of the quality level's resolution the view is drawn at (1 = full).</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Takes the last frame's time and the frame budget (one over the target rate), both in seconds.</summary>
    public void Update(float frameSeconds, float budgetSeconds)
    {
        if (frameSeconds <= 0f || budgetSeconds <= 0f) return;
        // A hitch (a scene load, a window drag) says little about the steady cost of a frame.
        frameSeconds = MathF.Min(frameSeconds, budgetSeconds * 4f);
        _average = _framesSinceChange == 0 ? frameSeconds : _average + (frameSeconds - _average) * 0.1f;
        _framesSinceChange++;
        if (_framesSinceChange >= SettleFrames && _average > budgetSeconds * Over && Scale > Smallest)
        {
            if (_lastWasGrow) _growWait = Math.Min(LongestGrowWait, _growWait * 2);
            Change(MathF.Max(Smallest, Scale - Step), grow: false);
        }
        else if (_framesSinceChange >= _growWait && _average < budgetSeconds * Holding && Scale < 1f)
            Change(MathF.Min(1f, Scale + Step), grow: true);
    }

    private void Change(float scale, bool grow)
    {
        Scale = MathF.Round(scale, 2);
        _framesSinceChange = 0;
        _lastWasGrow = grow;
    }
}
