/*
 * Drives a value to a target by calling a setter with eased progress. The factories capture the
 * start value and hand a closure to Run, which registers the tween with the current runtime's
 * TweenRunner. The runner calls Advance each frame until isDone is set by finishing, Kill or the
 * owner's destruction.
 */
using System.Numerics;
using Vexa.Engine.UI;

namespace Vexa.Engine.Animation;

/// <summary>
/// Simple interface animations: move, scale and fade over a duration (unscaled time by default,
/// so they run under a pause), advanced once a frame. A tween on a destroyed object just stops.
/// </summary>
public sealed class Tween
{
    private readonly Action<float> _apply;
    private readonly EngineObject _owner;
    private float _elapsed;

    private Tween(EngineObject owner, float duration, Action<float> apply, Func<float, float>? ease)
    {
        _owner = owner;
        // The floor keeps Advance from dividing by zero; a duration of 0 ends on the first step of
        // at least 0.0001 s.
        this.duration = MathF.Max(1e-4f, duration);
        _apply = apply;
        this.ease = ease ?? Ease.OutCubic;
    }

    public float duration { get; }
    public Func<float, float> ease { get; }
    public bool useScaledTime { get; set; }
    public bool isDone { get; private set; }
    public Action? onComplete { get; set; }

    public static Tween Move(RectTransform target, Vector2 to, float duration, Func<float, float>? ease = null)
    {
        var from = target.anchoredPosition;
        return Run(target, duration, t => target.anchoredPosition = Vector2.Lerp(from, to, t), ease);
    }

    public static Tween Scale(Transform target, Vector3 to, float duration, Func<float, float>? ease = null)
    {
        var from = target.localScale;
        return Run(target, duration, t => target.localScale = Vector3.Lerp(from, to, t), ease);
    }

    public static Tween Fade(CanvasGroup target, float to, float duration, Func<float, float>? ease = null)
    {
        float from = target.alpha;
        return Run(target, duration, t => target.alpha = from + (to - from) * t, ease);
    }

    public static Tween Fade(Graphic target, float to, float duration, Func<float, float>? ease = null)
    {
        float from = target.alpha;
        return Run(target, duration, t => target.alpha = from + (to - from) * t, ease);
    }

    public static Tween Value(EngineObject owner, float from, float to, float duration, Action<float> set, Func<float, float>? ease = null) =>
        Run(owner, duration, t => set(from + (to - from) * t), ease);

    private static Tween Run(EngineObject owner, float duration, Action<float> apply, Func<float, float>? ease)
    {
        var tw = new Tween(owner, duration, apply, ease);
        TweenRunner.Of(Runtime.Current).Add(tw);
        return tw;
    }

    /// <summary>
    /// Leaves the value where it stands and does not call onComplete.
    /// </summary>
    public void Kill() => isDone = true;

    internal void Advance(float scaledDt, float unscaledDt)
    {
        if (isDone) return;
        // Checked before _apply, so the setter does not run for a destroyed owner.
        if (_owner.IsDestroyed) { isDone = true; return; }
        _elapsed += useScaledTime ? scaledDt : unscaledDt;
        // The clamp makes the last step land on ease(1) however long the frame was. At 0.25 s of
        // 0.5 s, t is 0.5 and OutCubic gives 0.875.
        float t = Math.Clamp(_elapsed / duration, 0f, 1f);
        _apply(ease(t));
        if (t < 1f) return;
        // Set before the callback, so onComplete already sees the tween as done.
        isDone = true;
        onComplete?.Invoke();
    }
}
