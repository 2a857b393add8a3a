using Vexa.Engine;
using Vexa.Game.Missions.Tutorial;
using Vexa.Game.Platform;
using Vexa.Game.State;
using Vexa.Packages.Navigation;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Helpers;

/// <summary>Doubles gravity on the car, prepares it for offline play when it starts and holds its walking slots.</summary>
public sealed class CarGravity : Behaviour
{
    public Rigidbody? rigidbody;
    public GameObject? PlayerName, AvatarToHide, AdventureAvatarToHide, AdventureAvatarCamera, AvatarPlayerName, AvatarSpawnLocation;
    /// <summary>True while the player sits in this car, false while walking.</summary>
    public bool PlayerInCar = true;

    protected override void Awake() => rigidbody ??= GetComponent<Rigidbody>();

    protected override void Start()
    {
        // Online name labels come with the networking: until then an online start leaves the car as it is.
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) != 0) return;
        // Offline there is no network copy to keep in step and no one else's map marker.
        foreach (var net in GetComponents<INetworkedCar>())
            if (net is Behaviour b) b.enabled = false;
        if (GetComponent<MapMarker>() is { } marker) marker.enabled = false;
        if (GetComponent<NavigatorPlayer>() == null) gameObject.AddComponent<NavigatorPlayer>();
        if (SceneLoading.ActiveSceneName == SceneLoading.GameScene) TutorialController.instance?.initMapTutorial();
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
