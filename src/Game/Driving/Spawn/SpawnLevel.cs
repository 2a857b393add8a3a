using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.Careers;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Spawn;

/// <summary>The spawn point: clones the selected car resource under itself when enabled (offline), placed by game mode.</summary>
public sealed class SpawnLevel : Behaviour
{
    public const float DropHeight = 2f;

    public GameObject? SpawnPoint;
    public GameObject? car_container;
    public static SpawnLevel? instance { get => Single<SpawnLevel>.Instance; private set => Single<SpawnLevel>.Instance = value; }
    public float RandomXPoint, RandomRampXPoint, RandomFreeRidePoint;
    /// <summary>A car number to spawn instead of the selected one (a mission lends its own car); 0 for none.</summary>
    public int carOverride;

    /// <summary>The car resource of a selected-car number.</summary>
    public static string ResourceName(int selectedCar) => "Vexa-" + selectedCar.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) != 0) return;
        SpawnPoint = gameObject;
        string name = ResourceName(carOverride > 0 ? carOverride : PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar));
        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        Debug.Log(mode);
        // A number with no car behind it (an old or edited save) falls back to the first car.
        var template = Resources.Load(name) ?? Resources.Load(ResourceName(1));
        if (template == null) return;
        car_container = Clone(template, mode);
        car_container.transform.position = transform.position + new Vector3(0f, DropHeight, 0f);
        // The car resource does not register itself; offline the spawned car is the player's.
        if (car_container.GetComponent<CarController>() is { } controller) VehicleSceneManager.RegisterPlayerVehicle(controller);
    }

    private GameObject Clone(GameObject template, int mode)
    {
        GameObject car;
        switch (mode)
        {
            case LevelModes.Drift:
            case LevelModes.Ramp:
                car = Instantiate(template);
                car.transform.SetParent(transform, true);
                car.transform.localRotation = Quaternion.Identity;
                break;
            case LevelModes.Parking:
                car = Instantiate(template, transform, instantiateInWorldSpace: true);
                car.transform.localRotation = Quaternion.Identity;
                break;
            default:
                car = Instantiate(template, transform);
                break;
        }
        return car;
    }
}
