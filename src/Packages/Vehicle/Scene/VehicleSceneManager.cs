using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>Knows the player's car and the camera that follows it; created on first use in a scene.</summary>
public sealed class VehicleSceneManager : Behaviour
{
    private static VehicleSceneManager? _instance;

    public CarController? activePlayerVehicle;
    public ChaseCamera? activePlayerCamera;
    public Dashboard? activeDashboard;

    /// <summary>The scene's manager, or null when none exists.</summary>
    public static VehicleSceneManager? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>The scene's manager, created when missing.</summary>
    public static VehicleSceneManager Get() => Instance ?? new GameObject("VehicleSceneManager").AddComponent<VehicleSceneManager>();

    protected override void Awake()
    {
        if (Instance == null) _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Makes this car the player's: the camera follows it and the dashboard reads it.</summary>
    public static void RegisterPlayerVehicle(CarController car, bool canControl = true)
    {
        var m = Get();
        m.activePlayerVehicle = car;
        car.SetCanControl(canControl);
        m.activePlayerCamera ??= GameObject.FindObjectOfType<ChaseCamera>();
        if (m.activePlayerCamera != null) m.activePlayerCamera.SetTarget(car.gameObject);
        m.activeDashboard ??= GameObject.FindObjectOfType<Dashboard>(true);
    }

    /// <summary>Makes this camera the player's and points it at the player's car.</summary>
    public static void RegisterPlayerCamera(ChaseCamera camera)
    {
        var m = Get();
        m.activePlayerCamera = camera;
        if (m.activePlayerVehicle != null) camera.SetTarget(m.activePlayerVehicle.gameObject);
    }
}
