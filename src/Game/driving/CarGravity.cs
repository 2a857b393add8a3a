using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Driving;

/// <summary>Doubles gravity on the car and prepares it for offline play when it starts.</summary>
public sealed class CarGravity : Behaviour
{
    public Rigidbody? rigidbody;
    public GameObject? PlayerName, AvatarToHide, AdventureAvatarToHide, AdventureAvatarCamera, AvatarPlayerName, AvatarSpawnLocation;
    public GameObject[] PlayerInCar = [];

    protected override void Awake() => rigidbody ??= GetComponent<Rigidbody>();

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) != 0) return;
        // Offline there is no network copy to keep in step and no one else's map marker.
        foreach (var net in GetComponents<INetworkedCar>())
            if (net is Behaviour b) b.enabled = false;
        if (GetComponent<MapMarker>() is { } marker) marker.enabled = false;
        if (GetComponent<NavigatorPlayer>() == null) gameObject.AddComponent<NavigatorPlayer>();
    }

    protected override void FixedUpdate()
    {
        if (rigidbody == null) return;
        rigidbody.AddForce(Physics.gravity * rigidbody.mass);
    }
}
