using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Traffic;

/// <summary>
/// Something the traffic must not drive into that is not traffic itself, such as the player's car:
/// the drivers stop behind it as they would behind another car.
/// </summary>
public sealed class TrafficObstacle : Behaviour
{
    public float halfLength = 2.2f;
    public float halfWidth = 0.95f;

    protected override void OnEnable()
    {
        var list = TrafficRegistry.Of(Runtime.Current).obstacles;
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable() => TrafficRegistry.Of(Runtime.Current).obstacles.Remove(this);

    internal TrafficAgent Agent()
    {
        var body = GetComponent<Rigidbody>();
        var fwd = TrafficCarMover.Flat(transform.forward);
        float speed = body == null ? 0f : Vector3.Dot(body.velocity, fwd);
        if (speed < 0f)
        {
            fwd = -fwd;
            speed = -speed;
        }
        return new TrafficAgent { position = transform.position, forward = fwd, speed = speed, halfLength = halfLength, halfWidth = halfWidth };
    }
}
