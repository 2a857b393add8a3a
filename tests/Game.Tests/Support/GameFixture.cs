/*
 * Builds the world that game tests run in and steps it by hand. The constructor enters a runtime,
 * registers scenes and loads "Test"; after that, time moves only when a test calls Frames, Seconds
 * or Settle. Car builds a vehicle hierarchy and makes it the active car of FakeVehicles, which
 * answers the game's vehicle queries from values the test sets. Trigger calls collision callbacks
 * directly, so a test need not move bodies into each other. Dispose the fixture after use, because
 * the runtime stays entered until then.
 */
using System.Numerics;
using System.Reflection;
using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Packages.LoadingScreen;

namespace Vexa.Game.Tests.Support;

/// <summary>A headless runtime with the game's scene names, a fake vehicle package and a manual clock.</summary>
public sealed class GameFixture : IDisposable
{
    private readonly IDisposable _scope;

    public GameFixture()
    {
        Runtime = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        // Static helpers such as PlayerPrefs take no runtime argument, so the runtime is entered
        // before anything else is set up.
        _scope = Runtime.Enter();
        // These scenes build nothing; they exist so that loads by name succeed and ActiveScene can
        // be compared.
        foreach (var name in new[] { "Test", "GameScene", "Menu" })
            Runtime.Scenes.Registry.Register(name, _ => { });
        Runtime.Scenes.Registry.Register("LoadScreen", _ => new GameObject("Loading").AddComponent<ActivateWhenReady>());
        Runtime.Scenes.LoadScene("Test");
        Runtime.Tick(0.02f);
        Runtime.Services.Add<IPlayerVehicles>(Vehicles);
    }

    public Runtime Runtime { get; }
    public FakeVehicles Vehicles { get; } = new();

    public string ActiveScene => Runtime.Scenes.ActiveScene.name;

    /// <summary>Runs frames until a load behind the loading scene has finished.</summary>
    public void Settle() => Frames(8);

    public void Frames(int n, float dt = 0.02f)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(dt);
    }

    /// <summary>
    /// Rounding guards against float division landing just below a whole number: Seconds(1) at 0.02
    /// runs 50 frames, where a plain cast could drop one.
    /// </summary>
    public void Seconds(float seconds, float dt = 0.02f) => Frames((int)MathF.Round(seconds / dt), dt);

    public int Int(string key) => PlayerPrefs.GetInt(key);

    /// <summary>A car as the spawner leaves it: SpawnPoint / car root (with a body) / Body / Collider tagged "Araba".</summary>
    public (GameObject Spawn, GameObject Root, BoxCollider Collider) Car(Vector3 at = default)
    {
        var spawn = new GameObject(CarLookup.SpawnPointName);
        spawn.transform.position = at;
        var root = new GameObject("Vexa-1");
        // Passing false keeps the local pose, so the car takes its place from the spawn point.
        root.transform.SetParent(spawn.transform, false);
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var colGo = new GameObject("Collider") { tag = CarLookup.CarTag };
        colGo.transform.SetParent(body.transform, false);
        var col = colGo.AddComponent<BoxCollider>();
        col.size = new Vector3(1.8f, 0.5f, 4.2f);
        root.AddComponent<Rigidbody>().mass = 1200f;
        // A second call replaces the active car but leaves the earlier objects in the scene.
        Vehicles.ActiveCar = root;
        return (spawn, root, col);
    }

    public static T Add<T>(string name = "obj") where T : Component, new() => new GameObject(name).AddComponent<T>();

    public void Dispose()
    {
        // The scope is left before the runtime it refers to is disposed.
        _scope.Dispose();
        Runtime.Dispose();
    }
}

/// <summary>Raises the trigger callbacks the physics world would raise.</summary>
public static class Trigger
{
    public static void Enter(Behaviour b, Collider other) => Call(b, "OnTriggerEnter", other);
    public static void Stay(Behaviour b, Collider other) => Call(b, "OnTriggerStay", other);
    public static void Exit(Behaviour b, Collider other) => Call(b, "OnTriggerExit", other);

    /// <summary>
    /// The lookup uses the runtime type, so a private callback declared on a base class is not
    /// found, and a missing callback ends in a NullReferenceException. An exception thrown by the
    /// callback itself arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static void Call(Behaviour b, string method, Collider other) =>
        b.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!.Invoke(b, [other]);
}

/// <summary>The active player car and its readings, set by the test.</summary>
public sealed class FakeVehicles : IPlayerVehicles
{
    public GameObject? ActiveCar { get; set; }
    public float CarSpeed;
    public bool Drifting;
    public List<Vector3> Wheels = new();

    /// <summary>
    /// The car argument is ignored here and in the other queries, so all cars share the same
    /// readings.
    /// </summary>
    public float Speed(GameObject car) => CarSpeed;
    public bool IsDrifting(GameObject car) => Drifting;
    public IReadOnlyList<Vector3> WheelPositions(GameObject car) => Wheels;
    public bool TankEmpty;
    public bool OutOfFuel(GameObject car) => TankEmpty;
}

