/*
 * Compares the object's position with the one stored a frame earlier and passes the result to the
 * car's flags, if this client owns them. The car is read once, in Start.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>Tells the car's networked part whether its walking character moved since the last frame.</summary>
public sealed class VerifyIfMoving : Behaviour
{
    public CarController? activeCarObject;
    public Vector3 lastUpdatePos;
    public Vector3 dist;
    public float currentSpeed;
    public bool moving { get; private set; }

    protected override void Start() => activeCarObject = VehicleSceneManager.Instance?.activePlayerVehicle;

    protected override void Update()
    {
        var position = transform.position;
        dist = position - lastUpdatePos;
        // Exact comparison without a threshold, so even a tiny drift counts as moving.
        moving = position != lastUpdatePos;
        if (OwnedFlags.Of(activeCarObject?.gameObject) is { } flags) flags.isAvatarWalking = moving;
        lastUpdatePos = position;
    }
}
