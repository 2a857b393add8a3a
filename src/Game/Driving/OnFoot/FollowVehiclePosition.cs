/*
 * Keeps a separate object on the driver's seat without parenting it to the car.
 * VehicleEntryManager clones it and assigns both transforms, which must happen before the first
 * physics step, because FixedUpdate destroys the object when either is missing.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>The seat anchor: follows the driver's seat every physics step and turns about the vertical only, towards where the driver looks.</summary>
public sealed class FollowVehiclePosition : Behaviour
{
    public Transform? positionToFollow;
    public Transform? lookPosition;
    public Rigidbody? m_rigidbody;
    public Vector3 m_rotateVector3;

    protected override void Start()
    {
        m_rigidbody ??= GetComponent<Rigidbody>();
        if (m_rigidbody == null) return;
        // Kinematic, so gravity and collisions cannot push the anchor off the seat that
        // FixedUpdate places it on.
        m_rigidbody.isKinematic = true;
        m_rigidbody.useGravity = false;
        m_rigidbody.interpolation = RigidbodyInterpolation.Interpolate;
        m_rigidbody.angularDrag = 0f;
    }

    protected override void FixedUpdate()
    {
        if (!Alive(positionToFollow) || !Alive(lookPosition))
        {
            Destroy(gameObject);
            return;
        }
        var look = lookPosition!.position;
        // Taking the anchor's own height keeps the turn level: looking at (3, 2, 8) from height 1
        // aims at (3, 1, 8), without pitch.
        m_rotateVector3 = new Vector3(look.X, transform.position.Y, look.Z);
        transform.LookAt(m_rotateVector3);
        transform.position = positionToFollow!.position;
    }

    private static bool Alive(Transform? t) => t != null && !t.IsDestroyed && !t.gameObject.IsDestroyed;
}
