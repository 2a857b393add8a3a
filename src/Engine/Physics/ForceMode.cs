namespace Vexa.Engine;

/// <summary>How a force or torque passed to a rigid body is interpreted.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next step, mass-dependent.</summary>
    Force,
    /// <summary>Metres per second squared over the next step, mass-independent.</summary>
    Acceleration,
    /// <summary>Newton-seconds at once, mass-dependent.</summary>
    Impulse,
    /// <summary>Metres per second at once, mass-independent.</summary>
    VelocityChange,
}
