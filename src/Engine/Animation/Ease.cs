/*
 * Shapes a tween's progress with curves that run from 0 to 1.
 */
namespace Vexa.Engine.Animation;

/// <summary>Easing curves for tweens, t in 0..1.</summary>
public static class Ease
{
    public static float Linear(float t) => t;
    public static float OutCubic(float t) { t = 1 - t; return 1 - t * t * t; }
    public static float InOutSine(float t) => 0.5f - 0.5f * MathF.Cos(t * MathF.PI);
    /// <summary>
    /// Overshoots before settling: t = 0.5 gives about 1.09.
    /// </summary>
    public static float OutBack(float t) { const float c = 1.70158f; t -= 1; return 1 + (c + 1) * t * t * t + c * t * t; }
}
