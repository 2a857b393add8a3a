using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Kits.Levels;
using Vexa.Game.State;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Spawn;

/// <summary>The spawn point: clones the selected car resource under itself when enabled (offline), placed by game mode.</summary>
public sealed class SpawnLevel : Behaviour
{
    public const float DropHeight = 2f;

    public GameObject? SpawnPoint;
    public GameObject? car_container;
    public static SpawnLevel? instance { get => Single<SpawnLevel>.Instance; private set => Single<SpawnLevel>.Instance = value; }
    public CarController? newVehicle;
    public float RandomXPoint, RandomRampXPoint, RandomFreeRidePoint;
    /// <summary>A car number to spawn instead of the selected one (a mission lends its own car); 0 for none.</summary>
    public int carOverride;
    /// <summary>The free-ride city's spawn: it stays empty while a career level (with its own spawn) is played.</summary>
    public bool freeRideOnly;

    // Lateral offsets an online car may land at, by mode; free ride keeps most cars off the spawn axis.
    public static readonly float[] ParkingXPoints = [0f, 0f, 0f];
    public static readonly float[] RampXPoints = [0f, 0f, 0f];
    public static readonly float[] FreeRideXPoints = [5f, 0f, 5f];
    public const float OnlineDropHeight = 10f;

    private static readonly System.Random Pick = new();

    /// <summary>The car resource of a selected-car number.</summary>
    public static string ResourceName(int selectedCar) => "Vexa-" + selectedCar.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The spawn point of a level, the city or the highway, at <paramref name="at"/> facing <paramref name="yaw"/>.</summary>
    public static GameObject Build(Transform level, Vector3 at, float yaw = 0f, bool freeRideOnly = false)
    {
        var go = LevelKit.Group(level, "SpawnPoint", at);
        go.SetActive(false); // the spawn acts when it wakes: set it up first
        go.transform.localRotation = Rotation.Euler(0f, yaw, 0f);
        go.AddComponent<SpawnLevel>().freeRideOnly = freeRideOnly;
        go.SetActive(true);
        return go;
    }

    protected override void Awake() => instance = this;

    protected override void OnEnable()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) != 0) return;
        SpawnPoint = gameObject;
        string name = ResourceName(carOverride > 0 ? carOverride : PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar));
        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        Debug.Log(mode);
        // a second car in the city below a ramp course would be taken for the player's by the maps and the HUD
        if (freeRideOnly && LevelModes.IsLevelMode(mode))
        {
            gameObject.SetActive(false);
            return;
        }
        // A number with no car behind it (an old or edited save) falls back to the first car.
        var template = Resources.Load(name) ?? Resources.Load(ResourceName(1));
        if (template == null) return;
        car_container = Clone(template, mode);
        car_container.transform.position = transform.position + new Vector3(0f, DropHeight, 0f);
        // The car resource does not register itself; offline the spawned car is the player's.
        if (car_container.GetComponent<CarController>() is { } controller) VehicleSceneManager.RegisterPlayerVehicle(controller);
    }

    /// <summary>Online: the car is created for every game in the room, owned by this one, and placed above the spawn point.</summary>
    public void SpawnCar()
    {
        SpawnPoint = gameObject;
        string name = ResourceName(PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar));
        Debug.Log(name);
        RandomXPoint = ParkingXPoints[Pick.Next(0, 3)];
        RandomRampXPoint = RampXPoints[Pick.Next(0, 3)];
        RandomFreeRidePoint = FreeRideXPoints[Pick.Next(0, 3)];
        // A number with no car behind it falls back to the first car, as offline.
        if (!Runtime.Current.Resources.Contains(name)) name = ResourceName(1);
        // Created at the place it will stand, so games joining next see that place taken.
        var place = FreePlace(new Vector3(PlacePick(), OnlineDropHeight, 0f));
        var car = Network.Instantiate(name, transform.TransformPoint(place), transform.rotation, 0);
        if (car == null) return;
        newVehicle = car.GetComponent<CarController>();
        if (newVehicle != null) VehicleSceneManager.RegisterPlayerVehicle(newVehicle, true);
        SetParentOnline(car.transform, transform);
        car.transform.localPosition = place;
    }

    /// <summary>The sideways offset <see cref="SetParentOnline"/> picks for the mode.</summary>
    private float PlacePick() => PlayerPrefs.GetInt(PrefKeys.GameplayType) switch
    {
        LevelModes.Parking => RandomXPoint,
        LevelModes.Ramp => RandomRampXPoint,
        _ => RandomFreeRidePoint,
    };

    /// <summary>Metres between two players' spawn places, and how close another car may stand to one that is free.</summary>
    public const float PlaceSpacing = 6f, PlaceClearance = 4f;

    /// <summary>
    /// The place (under the spawn point) nearest <paramref name="wanted"/> that no other player's car stands on:
    /// beside the spawn in free ride, behind it on a ramp or parking start, whose road runs ahead.
    /// </summary>
    public Vector3 FreePlace(Vector3 wanted)
    {
        bool beside = !LevelModes.IsLevelMode(PlayerPrefs.GetInt(PrefKeys.GameplayType));
        for (int i = 0; i < NetLimits.MaxPlayersPerRoom; i++)
        {
            // 0, +1, -1, +2, -2 … places from the one picked; ramps and parking only go back.
            int step = beside ? (i + 1) / 2 * (i % 2 == 0 ? -1 : 1) : -i;
            var candidate = beside ? wanted + new Vector3(step * PlaceSpacing, 0f, 0f) : wanted + new Vector3(0f, 0f, step * PlaceSpacing);
            if (!Taken(transform.TransformPoint(candidate))) return candidate;
        }
        return wanted;
    }

    private static bool Taken(Vector3 place)
    {
        foreach (var view in NetworkSession.Current.Views)
        {
            if (view.isMine || !IsAlive(view) || !view.IsInstantiated) continue;
            var d = view.transform.position - place;
            if (d.X * d.X + d.Z * d.Z < PlaceClearance * PlaceClearance) return true;
        }
        return false;
    }

    /// <summary>Parents the online car under the spawn point and lifts it ten units above it, offset sideways by mode.</summary>
    public void SetParentOnline(Transform child, Transform parent)
    {
        child.SetParent(parent, true);
        child.localRotation = Quaternion.Identity;
        float x;
        switch (PlayerPrefs.GetInt(PrefKeys.GameplayType))
        {
            case LevelModes.Parking:
                x = RandomXPoint;
                break;
            case LevelModes.Ramp:
                child.localScale = Vector3.One;
                x = RandomRampXPoint;
                break;
            default:
                child.localScale = Vector3.One;
                x = RandomFreeRidePoint;
                break;
        }
        child.localPosition = new Vector3(x, OnlineDropHeight, 0f);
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
