using Vexa.Engine;
using Vexa.Packages.Traffic;

namespace Vexa.Game.Driving.Traffic;

/// <summary>
/// Drives the traffic package's car mover on the same object from the input axes: "Horizontal" steers,
/// "Jump" is the handbrake, and "Vertical" goes in as both the acceleration and the foot brake, so held
/// back it brakes and then reverses.
/// </summary>
public sealed class CarControl : Behaviour
{
    public TrafficCarMover? mover;

    protected override void Awake() => mover = GetComponent<TrafficCarMover>();

    protected override void FixedUpdate()
    {
        float steering = Input.GetAxis("Horizontal");
        float accel = Input.GetAxis("Vertical");
        float handbrake = Input.GetAxis("Jump");
        mover?.Move(accel, accel, handbrake, steering);
    }
}
