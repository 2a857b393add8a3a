using Vexa.Engine;
using Vexa.Game.Driving.OnFoot;
using Vexa.Game.Platform;
using Vexa.Packages.Traffic;

namespace Vexa.Game.Driving.Traffic;

/// <summary>
/// Makes the player something the traffic stops for: whichever car is the player's now, and the walking
/// character once the driver has got out.
/// </summary>
public sealed class PlayerInTraffic : Behaviour
{
    private GameObject? _marked;
    private float _lookForWalker;

    protected override void Update()
    {
        var car = PlayerVehicle.Car;
        if (car != null && car != _marked)
        {
            _marked = car;
            Mark(car, 2.2f, 0.95f);
        }
        // The character appears only when the driver gets out; a look once a second is enough.
        _lookForWalker -= Time.deltaTime;
        if (_lookForWalker > 0f) return;
        _lookForWalker = 1f;
        if (GameObject.FindWithTag(AvatarSpawnLocation.CharacterTag) is { } walker) Mark(walker, 0.4f, 0.4f);
    }

    private static void Mark(GameObject go, float halfLength, float halfWidth)
    {
        if (go.GetComponent<TrafficObstacle>() != null) return;
        var o = go.AddComponent<TrafficObstacle>();
        o.halfLength = halfLength;
        o.halfWidth = halfWidth;
    }
}
