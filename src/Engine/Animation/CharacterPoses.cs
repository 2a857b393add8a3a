/*
 * Builds a controller of three states and supplies their motions, which pose named child parts
 * with sine curves. Idle and Movement switch on "Speed", and the "Jump" trigger leads from either
 * to Jump, which returns to Idle after one play-through. Swing, Rotate and Pose skip a part that
 * is not found.
 */
using System.Numerics;

namespace Vexa.Engine.Animation;

/// <summary>
/// Procedural motions for a simple walking figure whose children are named "Body", "Head",
/// "LeftLeg", "RightLeg", "LeftArm" and "RightArm": idle breathing, a walk cycle and a jump tuck.
/// </summary>
public static class CharacterPoses
{
    public static AnimatorController Controller()
    {
        var c = new AnimatorController();
        c.AddState("Idle", Idle, 2f).AddTransition("Movement").When(ConditionMode.Greater, "Speed", 0.1f);
        var move = c.AddState("Movement", Walk, 0.8f);
        move.AddTransition("Idle").When(ConditionMode.Less, "Speed", 0.1f);
        move.AddTransition("Jump").When(ConditionMode.Trigger, "Jump");
        // Comes after the speed test, so when both hold the figure enters Movement first and the
        // unused trigger starts the jump on the next step.
        c.states["Idle"].AddTransition("Jump").When(ConditionMode.Trigger, "Jump");
        c.AddState("Jump", Jump, 0.7f, loop: false).AddTransition("Idle", hasExitTime: true);
        return c;
    }

    public static void Idle(Animator a, float t)
    {
        float breathe = MathF.Sin(t * MathF.PI) * 0.02f;
        Pose(a, "Body", y: breathe);
        Swing(a, 0f, 3f * MathF.Sin(t * MathF.PI));
    }

    public static void Walk(Animator a, float t)
    {
        // 0.8 matches Movement's length in Controller, so a loop is one full turn and wraps
        // smoothly; at 0.2 s the legs stand at 35 and -35 degrees.
        float phase = t / 0.8f * MathF.Tau;
        Swing(a, 35f * MathF.Sin(phase), 30f * MathF.Sin(phase));
        Pose(a, "Body", y: MathF.Abs(MathF.Sin(phase)) * 0.05f);
    }

    public static void Jump(Animator a, float t)
    {
        // Rises from 0 to 1 at 0.35 s and is back to 0 at 0.7 s, the state's length.
        float k = MathF.Sin(Math.Clamp(t / 0.7f, 0f, 1f) * MathF.PI);
        Swing(a, -40f * k, -120f * k, mirrored: false);
        Pose(a, "Body", y: 0.4f * k);
    }

    private static void Swing(Animator a, float legs, float arms, bool mirrored = true)
    {
        Rotate(a, "LeftLeg", legs);
        Rotate(a, "RightLeg", mirrored ? -legs : legs);
        Rotate(a, "LeftArm", mirrored ? -arms : arms);
        Rotate(a, "RightArm", arms);
    }

    private static void Rotate(Animator a, string part, float degrees)
    {
        var t = a.transform.Find(part);
        if (t != null) t.localRotation = Rotation.Euler(degrees, 0, 0);
    }

    private static void Pose(Animator a, string part, float y)
    {
        var t = a.transform.Find(part);
        if (t != null) t.localPosition = new Vector3(t.localPosition.X, BaseHeight(t) + y, t.localPosition.Z);
    }

    /// <summary>
    /// Remembers each part's height from its first pose, so offsets add to that height instead of
    /// piling up frame by frame. The weak keys let a Transform be collected.
    /// </summary>
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Transform, StrongBox<float>> Bases = new();
    private static float BaseHeight(Transform t) => Bases.GetValue(t, x => new StrongBox<float>(x.localPosition.Y)).Value;

    private sealed class StrongBox<T>(T value) { public T Value = value; }
}
