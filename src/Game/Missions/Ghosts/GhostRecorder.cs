namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// Takes the car's pose each frame and keeps it at a steady interval from the level's start, each sample
/// placed between the two frames around it. A run that would outgrow a ghost's bytes keeps every other
/// sample at twice the interval, so any run fits.
/// </summary>
public sealed class GhostRecorder
{
    /// <summary>25 samples a second: more than the 20 the network sends.</summary>
    public const float StartInterval = 0.04f;
    /// <summary>At the longest frame (a whole jump) this many fit in a ghost's bytes with room for the header.</summary>
    public const int MaxFrames = 4000;

    private readonly List<GhostFrame> _frames = new(1024);
    private readonly List<float> _splits = [];
    private GhostFrame _last;
    private float _lastTime = -1f;

    public float Interval { get; private set; } = StartInterval;
    public IReadOnlyList<GhostFrame> Frames => _frames;
    public IReadOnlyList<float> Splits => _splits;

    /// <summary>The car as it stands <paramref name="time"/> seconds after the level started; times only go forward.</summary>
    public void Add(float time, in GhostFrame pose)
    {
        if (_lastTime < 0f)
        {
            _frames.Add(pose);
            _last = pose;
            _lastTime = time;
            return;
        }
        if (time <= _lastTime) return;
        for (float due = _frames.Count * Interval; due <= time; due = _frames.Count * Interval)
        {
            _frames.Add(due <= _lastTime ? _last : GhostFrame.Lerp(_last, pose, (due - _lastTime) / (time - _lastTime)));
            if (_frames.Count >= MaxFrames) Halve();
        }
        _last = pose;
        _lastTime = time;
    }

    public void AddSplit(float time) => _splits.Add(time);

    public GhostRun ToRun(string key, int car, Vexa.Engine.Color paint, float result, bool higherIsBetter, uint course = 0u) => new()
    {
        Key = key,
        Course = course,
        Car = car,
        Paint = paint,
        Result = result,
        HigherIsBetter = higherIsBetter,
        Interval = Interval,
        Splits = [.. _splits],
        Frames = [.. _frames],
    };

    private void Halve()
    {
        int kept = 0;
        for (int i = 0; i < _frames.Count; i += 2) _frames[kept++] = _frames[i];
        _frames.RemoveRange(kept, _frames.Count - kept);
        Interval *= 2f;
    }
}
