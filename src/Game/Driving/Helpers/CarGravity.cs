using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Platform;
using Vexa.Game.State;
using Vexa.Packages.Navigation;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Sync;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Helpers;

/// <summary>Doubles gravity on the car, prepares it for offline or online play when it starts and holds its walking slots.</summary>
public sealed class CarGravity : Behaviour
{
    public Rigidbody? rigidbody;
    public GameObject? PlayerName, AvatarToHide, AdventureAvatarToHide, AdventureAvatarCamera, AvatarPlayerName, AvatarSpawnLocation;
    /// <summary>True while the player sits in this car, false while walking.</summary>
    public bool PlayerInCar = true;

    protected override void Awake() => rigidbody ??= GetComponent<Rigidbody>();

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) != 0)
        {
            ShowOwnerName();
            return;
        }
        // Offline there is no network copy to keep in step and no one else's map marker.
        foreach (var net in GetComponents<INetworkedCar>())
            if (net is Behaviour b) b.enabled = false;
        if (GetComponent<NetworkTransformSync>() is { } sync) sync.enabled = false;
        foreach (var wheel in GetComponent<CarCustomization>()?.Wheels ?? [])
            if (wheel?.GetComponent<NetworkTransformSync>() is { } wheelSync) Destroy(wheelSync);
        if (GetComponent<MapMarker>() is { } marker) marker.enabled = false;
        if (GetComponent<NavigatorPlayer>() == null) gameObject.AddComponent<NavigatorPlayer>();
        // the map tutorial may have hidden itself on an earlier visit: it is looked for among the inactive too
        if (SceneLoading.ActiveSceneName == SceneLoading.GameScene) GameObject.FindObjectOfType<IOfflineCarStart>(includeInactive: true)?.OfflineCarStarted();
    }

    /// <summary>Online, another player's car shows its owner's name over it (and over the walking character).</summary>
    private void ShowOwnerName()
    {
        var net = GetComponents<INetworkedCar>().FirstOrDefault();
        string? owner = GetComponent<NetworkView>()?.Owner?.NickName;
        if (PlayerName == null || net == null || net.isMine || string.IsNullOrEmpty(owner)) return;
        foreach (var label in new[] { PlayerName, AvatarPlayerName })
        {
            if (label == null) continue;
            if (label.GetComponent<WorldText>() is { } text) text.text = owner;
            label.SetActive(true);
        }
    }

    protected override void FixedUpdate()
    {
        if (rigidbody == null) return;
        rigidbody.AddForce(Physics.gravity * rigidbody.mass);
    }

    /// <summary>Makes this car the player's: registered with the vehicle package, engine on, under control.</summary>
    public void SelectVehicle()
    {
        if (GetComponent<CarController>() is not { } car) return;
        VehicleSceneManager.RegisterPlayerVehicle(car);
        car.StartEngine();
        car.SetCanControl(true);
    }
}
