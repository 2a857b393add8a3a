using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.Helpers;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.Levels;

/// <summary>
/// Holds a car to the inside of a loop while it keeps its speed: the car's wheels are pressed onto the
/// surface with the load they have on a flat road, and the doubled weight cars drive with is carried,
/// so the loop asks the speed a real one would. Below <see cref="HoldSpeed"/> the loop lets go, and a car
/// that came in too slowly drops off the top as it would.
/// </summary>
public sealed class LoopGrip : Behaviour
{
    /// <summary>The loop's geometry in its level's space: the axis through the centre of the first turn, the way the bottom runs, the sideways wind per turn.</summary>
    public Vector3 centre, axis = Vector3.UnitX, ahead = Vector3.UnitZ;
    public float radius = 9f, shift = 10f, width = 8f;

    private readonly HashSet<Rigidbody> _inside = [];

    /// <summary>The speed under which the loop no longer holds a car (m/s): half what a frictionless car needs at the top.</summary>
    public float HoldSpeed => HoldSpeedFor(radius, Physics.gravity.Length());

    /// <summary>The entry speed (m/s) the loop asks for; see <see cref="TargetSpeedFor"/>.</summary>
    public float TargetSpeed => TargetSpeedFor(radius, Physics.gravity.Length());

    public static float HoldSpeedFor(float radius, float gravity) => 0.5f * MathF.Sqrt(gravity * radius);

    /// <summary>
    /// The entry speed (m/s) a loop of this radius asks for: what reaches the top still held with nothing lost
    /// on the way, and a margin for the tyres, the air and a heavy car's weak climb.
    /// </summary>
    public static float TargetSpeedFor(float radius, float gravity)
    {
        float hold = HoldSpeedFor(radius, gravity);
        return 1.2f * MathF.Sqrt(hold * hold + 4f * gravity * radius);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.attachedRigidbody is { } body && body.GetComponent<CarController>() != null) _inside.Add(body);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.attachedRigidbody is { } body) _inside.Remove(body);
    }

    protected override void OnDisable() => _inside.Clear();

    protected override void FixedUpdate()
    {
        _inside.RemoveWhere(b => !EngineObject.IsAlive(b) || !b.gameObject.activeInHierarchy);
        foreach (var body in _inside)
            if (!body.isKinematic && Hold(body) is { } force) body.AddForce(force, ForceMode.Acceleration);
    }

    /// <summary>The acceleration the loop adds to a car at this pose and speed, or null where it does not hold it.</summary>
    public Vector3? Hold(Rigidbody body) =>
        Hold(body.worldCenterOfMass, body.velocity, body.transform.up, body.GetComponent<CarGravity>() is { enabled: true });

    /// <summary>The loop's centre, axis and the way its bottom runs, in world space.</summary>
    public (Vector3 Centre, Vector3 Axis, Vector3 Ahead) World()
    {
        var space = transform.parent;
        if (space == null) return (centre, axis, ahead);
        return (space.TransformPoint(centre), Vector3.Normalize(space.TransformDirection(axis)), Vector3.Normalize(space.TransformDirection(ahead)));
    }

    /// <summary>
    /// How far round the loop (radians from the bottom of the way in) a car's centre at <paramref name="position"/>
    /// is, with the way out from the surface there; null when it is not riding the loop's surface.
    /// </summary>
    public (float Turn, Vector3 Outward)? Round(Vector3 position)
    {
        var (c, a, f) = World();
        var rel = position - c;
        float along = Vector3.Dot(rel, a);
        var radial = rel - a * along;
        float r = radial.Length();
        if (r < radius - 2.2f || r > radius + 0.5f) return null;
        var outward = radial / r;
        float turn = MathF.Atan2(Vector3.Dot(outward, f), -outward.Y);
        if (turn < 0f) turn += MathF.Tau;
        // only on the ribbon at this point of the turn, not on the decks that meet it below
        if (MathF.Abs(along - shift * turn / MathF.Tau) > width / 2f + 0.5f) return null;
        return (turn, outward);
    }

    public Vector3? Hold(Vector3 position, Vector3 velocity, Vector3 carUp, bool doubledWeight)
    {
        if (Round(position) is not { } at) return null;
        var (turn, outward) = at;
        // wheels towards the surface, roof towards the axis
        if (Vector3.Dot(carUp, -outward) < 0.5f) return null;
        var a = World().Axis;
        var tangential = velocity - outward * Vector3.Dot(velocity, outward) - a * Vector3.Dot(velocity, a);
        float speed = tangential.Length();
        if (speed < HoldSpeed) return null;

        // the hold fades in over the first part of the turn and out over the last, so the decks hand over smoothly
        float fade = Fade(turn) * Fade(MathF.Tau - turn);
        var gravity = Physics.gravity;
        var carried = doubledWeight ? -gravity : Vector3.Zero; // the extra weight is ours to take
        var netGravity = gravity; // what pulls the car once its extra weight is carried
        // press the car out onto the surface with the load a flat road gives it, whatever the speed
        float load = (doubledWeight ? 2f : 1f) * gravity.Length();
        float press = load - speed * speed / radius - Vector3.Dot(netGravity, outward);
        return (carried + outward * press) * fade;
    }

    private static float Fade(float angle)
    {
        float x = Math.Clamp(angle / 0.6f, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
