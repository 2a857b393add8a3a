namespace Vexa.Engine;

/// <summary>How a rigid body's rendered pose is smoothed between physics steps (a hint for the renderer).</summary>
public enum RigidbodyInterpolation
{
    None,
    Interpolate,
    Extrapolate,
}
