using Vexa.Engine;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Platform;
namespace Vexa.Game.Missions.Track;

/// <summary>The parking spot: once a wheel of the player's car is inside it, the parking countdown starts.</summary>
public sealed class CheckPointScript : Behaviour
{
    public Collider? thisCollider;
    public EndLevelScript? els;
    public bool triggeredCheck;
    public float currentRatio = 1f;
    public bool keepGoing = true;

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
        if (PlayerVehicle.Car is not { } car) return;
        var bounds = thisCollider.bounds;
        if (!PlayerVehicle.WheelPositions(car).Any(bounds.Contains)) return;
        els!.ResetCount();
        triggeredCheck = false;
    }
}
