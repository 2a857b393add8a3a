using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Ground;

/// <summary>
/// Lets a wheel's <see cref="TerrainDeformation"/> press the landscape only while the wheel rolls on it,
/// so a parked car does not sink and the rest of the city is left alone.
/// </summary>
public sealed class TyreTrack : Behaviour
{
    public VehicleWheel? wheel;
    public TerrainDeformation? deformation;
    public float minSpeed = 1.5f;

    protected override void FixedUpdate()
    {
        if (deformation == null) return;
        bool on = wheel is { isGrounded: true } w && w.hit.collider is TerrainCollider && (w.GetComponentInParent<CarController>()?.speed ?? 0f) > minSpeed;
        if (deformation.enabled != on) deformation.enabled = on;
    }
}
