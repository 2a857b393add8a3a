using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>Knows the player's car and the camera that follows it; created on first use in a scene.</summary>
public sealed class VehicleSceneManager : Behaviour
{
    public CarController? activePlayerVehicle;
    public ChaseCamera? activePlayerCamera;
    public Dashboard? activeDashboard;

    /// <summary>The scene's manager, or null when none exists.</summary>
    /// <remarks>
    /// The manager of a scene being replaced lives on until the new scene is activated; a scene loaded over it
    /// (the next level, a restart) must not take over its car and camera, so only the manager of the scene that
    /// is being built (or, outside a load, the active one) counts.
    /// </remarks>
    public static VehicleSceneManager? Instance
    {
        get
        {
            var m = Single<VehicleSceneManager>.Instance;
            return IsAlive(m) && m!.gameObject.scene == Runtime.Current.Scenes.CreationScene ? m : null;
        }
    }

    /// <summary>The scene's manager, created when missing.</summary>
    public static VehicleSceneManager Get()
    {
        var m = Instance;
        if (m != null) return m;
        m = new GameObject("VehicleSceneManager").AddComponent<VehicleSceneManager>();
        Single<VehicleSceneManager>.Instance = m;
        return m;
    }

    protected override void Awake()
    {
        if (Instance == null) Single<VehicleSceneManager>.Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Single<VehicleSceneManager>.Instance == this) Single<VehicleSceneManager>.Instance = null;
    }

    /// <summary>Makes this car the player's: the camera follows it, the dashboard reads it, crashes give feedback.</summary>
    public static void RegisterPlayerVehicle(CarController car, bool canControl = true)
    {
        var m = Get();
        m.activePlayerVehicle = car;
        car.SetCanControl(canControl);
        // the player's car makes itself felt when it hits something
        if (car.GetComponent<CrashFeedback>() == null) car.gameObject.AddComponent<CrashFeedback>();
        if (m.activePlayerCamera != null) m.activePlayerCamera.SetTarget(car.gameObject);
    }

    /// <summary>Makes this camera the player's and points it at the player's car.</summary>
    public static void RegisterPlayerCamera(ChaseCamera camera)
    {
        var m = Get();
        m.activePlayerCamera = camera;
        if (m.activePlayerVehicle != null) camera.SetTarget(m.activePlayerVehicle.gameObject);
    }
}
