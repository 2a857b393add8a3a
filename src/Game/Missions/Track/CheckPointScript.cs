using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Platform;
namespace Vexa.Game.Missions.Track;

/// <summary>
/// The parking spot: the parking countdown runs while the player's car stands in it with every wheel
/// inside (nose out, in a bay to back into), and stops when the car moves or leaves; a car rolling through never wins.
/// </summary>
public sealed class CheckPointScript : Behaviour
{
    /// <summary>Below this the car counts as stopped.</summary>
    public const float StoppedKmh = 1f;

    public Collider? thisCollider;
    public EndLevelScript? els;
    public bool triggeredCheck;
    public float currentRatio = 1f;
    public bool keepGoing = true;
    /// <summary>Where the car's nose must point to count as parked (a bay backed into); zero for any way.</summary>
    public Vector3 facing;

    protected override void Awake()
    {
        thisCollider = GetComponent<Collider>();
        els ??= GameObject.FindObjectOfType<EndLevelScript>(includeInactive: true);
    }

    // Any collider counts: the check below looks at the wheels themselves.
    protected override void OnTriggerEnter(Collider other) => triggeredCheck = true;

    protected override void Update()
    {
        if (!triggeredCheck || !IsAlive(els) || thisCollider == null) return;
        if (Parked()) els!.ResetCount();
        else els!.CancelCount();
    }

    private bool Parked()
    {
        if (PlayerVehicle.Car is not { } car) return false;
        var wheels = PlayerVehicle.WheelPositions(car);
        var bounds = thisCollider!.bounds;
        return wheels.Count > 0 && wheels.All(bounds.Contains) && MathF.Abs(PlayerVehicle.Speed(car)) < StoppedKmh && Faces(car);
    }

    // within about 45 degrees of the wanted way
    private bool Faces(GameObject car) => facing == Vector3.Zero || Vector3.Dot(car.transform.forward, facing) > 0.7f;
}
