/*
 * Slows a car inside the trigger on each OnTriggerStay call until it is both near the centre and
 * slow, then ends the level through StopDetected. That sets SlowCar, which lets FixedUpdate raise
 * the drag on carRigid step by step. Awake and Activate open the area, Deactivate closes it, and
 * BusStopScript.Start closes it again after Awake has opened it.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Platform;
namespace Vexa.Game.Missions.Track;

/// <summary>
/// A bus-stop area: brakes the player's car while it is inside, and when the car stops close enough
/// to the centre and slowly enough, ends the level and holds the car with a rising drag.
/// </summary>
public sealed partial class BusStopAreaScript : Behaviour
{
    public const float StopSpeed = 3f;
    public const float HoldDragStep = 0.07f;

    public Vector2 tolarance = new(1.5f, 2.5f);
    public float maxSpeed, angleDifferenceTolarance;
    public bool showArea, debug = true, converted;
    public float markerEffectDirection = 1f, markerEffectHeight, markerEffectSpeed;
    public float areaFriction = 0.05f;
    public float tolaranceAreaFriction = 1f;
    public bool showOnEnter;
    public Color entercolor = Color.green;
    public Color exitcolor = Color.yellow;
    public Renderer? mr;
    public Transform? Cube;
    /// <summary>
    /// While true, cars inside are ignored; leaving the area clears it unless closed is also true,
    /// so a lasting shutdown needs both flags.
    /// </summary>
    public bool disabled = true;
    public bool closed;
    public EndLevelScript? endLevel;
    public bool SlowCar;
    public float RigidDrag = 1f;
    public Rigidbody? carRigid;

    protected override void Awake()
    {
        Cube = transform.parent;
        mr = GetComponent<Renderer>();
        disabled = false;
        closed = false;
        enableMarker();
    }

    public void Activate()
    {
        disabled = false;
        closed = false;
        enableMarker();
    }

    public void Deactivate()
    {
        disabled = true;
        closed = true;
        disableMarker();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (disabled || !other.CompareTag(CarLookup.CarTag)) return;
        // Keeps the body found earlier when this lookup gives null; StopDetected and FixedUpdate
        // rely on it.
        carRigid = CarLookup.BodyBelowSpawnPoint(other) ?? carRigid;
        disableMarker();
        var offset = other.transform.position - transform.position;
        var car = CarLookup.Ancestor(other.transform, 2)?.GetComponent<Rigidbody>();
        // Divides the speed by 1.05 on each call with the default friction, so 10 becomes about
        // 9.52, then 9.07.
        if (car != null) car.velocity /= areaFriction + 1f;

        // The offset is measured along the world axes: by default up to 1.5 either side in X and
        // 2.5 in Z, with tolarance.Y compared to Z.
        if (MathF.Abs(offset.X) < tolarance.X && MathF.Abs(offset.Z) < tolarance.Y)
        {
            // Tests the speed after the braking above: 3.2 drops to about 3.05 and waits for
            // another call, while 3.1 drops to about 2.95 and counts as stopped.
            if (car != null && car.velocity.Length() >= StopSpeed) return;
            if (car != null)
            {
                car.velocity /= tolaranceAreaFriction + 1f;
                car.velocity = Vector3.Zero;
            }
            // Set before StopDetected so that later calls during the same stay return early and do
            // not end the level again.
            disabled = true;
            StopDetected(other, offset);
            return;
        }
        if (mr != null) mr.enabled = showOnEnter;
    }

    public void StopDetected(Collider col, Vector3 fark)
    {
        // Only a level that uses the stop ends on it; without one the car is not held either.
        if (carRigid == null || endLevel == null) return;
        SlowCar = true;
        endLevel.EndLevel();
    }

    protected override void FixedUpdate()
    {
        // From 1, steps of 0.07 take about 158 physics steps to reach 12, where the rise ends.
        if (!SlowCar || RigidDrag >= 12f || carRigid == null) return;
        RigidDrag += HoldDragStep;
        carRigid.drag = RigidDrag;
        Ui.SetColor(Cube?.gameObject, "_Color", entercolor);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(CarLookup.CarTag)) return;
        Ui.SetColor(Cube?.gameObject, "_Color", exitcolor);
        if (closed) return;
        disabled = false;
        enableMarker();
    }
}
