using Jitter2.Dynamics;

namespace Vexa.Engine;

/// <summary>Maps the engine's rigid-body settings onto Jitter2's per-step terms.</summary>
internal static class RigidbodyMotion
{
    /// <summary>
    /// A per-second drag d becomes the per-step factor 1 − e^(−d·dt): the velocity then decays by
    /// e^(−d) per second whatever the step length. Negative drag is treated as none.
    /// </summary>
    public static float StepDamping(float dragPerSecond, float dt) =>
        dragPerSecond <= 0f || float.IsNaN(dragPerSecond) ? 0f : Math.Clamp(1f - MathF.Exp(-dragPerSecond * dt), 0f, 1f);

    public static MotionAxes AllowedAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
