/*
 * Holds one runtime's tweens and advances them on its FrameStarted event; Of creates and registers
 * the runner on first use.
 */
namespace Vexa.Engine.Animation;

/// <summary>Advances the running tweens of one runtime at the start of each frame.</summary>
public sealed class TweenRunner
{
    private readonly Runtime _rt;
    private readonly List<Tween> _tweens = new();

    private TweenRunner(Runtime rt)
    {
        _rt = rt;
        rt.FrameStarted += Tick;
    }

    public static TweenRunner Of(Runtime rt) => rt.Services.Get<TweenRunner>() ?? rt.Services.Add(new TweenRunner(rt));

    public int Count => _tweens.Count;

    internal void Add(Tween t) => _tweens.Add(t);

    private void Tick()
    {
        using var _ = _rt.Enter();
        // Walks a copy because a callback may start another tween, which would change the list
        // mid-loop; that one first advances next frame.
        foreach (var t in _tweens.ToArray())
        {
            try { t.Advance(_rt.Clock.frameDeltaTime, _rt.Clock.unscaledDeltaTime); }
            catch (Exception e) { Debug.LogException(e, "tween"); t.Kill(); }
        }
        _tweens.RemoveAll(t => t.isDone);
    }
}
