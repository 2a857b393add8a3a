/*
 * Holds a box-shaped rigid body up on four rays cast down from its corners. Create assembles the
 * object and hands the body to the component, and each fixed step then refreshes the contact
 * points and pushes at them. WheelContact and RideHeight only read those stored points, so they
 * are as recent as the last step.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Bench;

/// <summary>A four-wheel raycast car for benchmarks: spring and damper per wheel, forces from one velocity snapshot.</summary>
public sealed class BenchCar : Behaviour
{
    private const float Travel = 0.3f, Radius = 0.35f, Spring = 35000f, Damper = 3500f;
    private static readonly Vector3[] Mounts = { new(-0.8f, -0.2f, 1.5f), new(0.8f, -0.2f, 1.5f), new(-0.8f, -0.2f, -1.5f), new(0.8f, -0.2f, -1.5f) };
    /// <summary>
    /// An entry changes only when its wheel's ray hits: a wheel in the air keeps its last point,
    /// and one that has never hit reads as the origin.
    /// </summary>
    private readonly Vector3[] _contacts = new Vector3[4];
    private Rigidbody _rb = null!;

    public static BenchCar Create(Vector3 at)
    {
        var go = new GameObject("Car");
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(1.8f, 0.5f, 4.2f);
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 1200f;
        var car = go.AddComponent<BenchCar>();
        car._rb = rb;
        return car;
    }

    /// <summary>Where wheel <paramref name="i"/> last touched the ground (world space).</summary>
    public Vector3 WheelContact(int i) => _contacts[i];

    /// <summary>Chassis centre above the mean of the four wheels' ground points.</summary>
    public float RideHeight()
    {
        float ground = 0f;
        foreach (var c in _contacts) ground += c.Y / 4f;
        return _rb.position.Y - ground;
    }

    protected override void FixedUpdate()
    {
        var down = -transform.up;
        Span<Vector3> forces = stackalloc Vector3[4];
        for (int i = 0; i < 4; i++)
        {
            var mount = transform.TransformPoint(Mounts[i]);
            if (!Physics.Raycast(mount, down, out var hit, Travel + Radius)) continue;
            float compression = Travel + Radius - hit.distance;
            float speed = -Vector3.Dot(_rb.GetPointVelocity(mount), hit.normal);
            // A hit at 0.55 gives 0.65 - 0.55 = 0.10 of compression, so 3500 from the spring;
            // closing on the ground at 0.5 adds 1750. The floor at zero stops a fast rebound from
            // pulling the car down.
            forces[i] = hit.normal * MathF.Max(0f, Spring * compression + Damper * speed);
            _contacts[i] = hit.point;
        }
        for (int i = 0; i < 4; i++)
            if (forces[i] != Vector3.Zero) _rb.AddForceAtPosition(forces[i], _contacts[i]);
    }
}
