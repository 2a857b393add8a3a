using System.Numerics;
using System.Reflection;
using Vexa.Engine;
using Vexa.Game.Platform;

namespace Vexa.Game.Tests.Support;

/// <summary>A headless runtime with the game's scene names, fake vehicle and physics services and a manual clock.</summary>
public sealed class GameFixture : IDisposable
{
    private readonly IDisposable _scope;

    public GameFixture()
    {
        Runtime = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        _scope = Runtime.Enter();
        foreach (var name in new[] { "Test", "GameScene", "Menu", "LoadScreen" })
            Runtime.Scenes.Registry.Register(name, _ => { });
        Runtime.Scenes.LoadScene("Test");
        Runtime.Tick(0.02f);
        Runtime.Services.Add<IPlayerVehicles>(Vehicles);
        Runtime.Services.Add<IBodies>(Bodies);
    }

    public Runtime Runtime { get; }
    public FakeVehicles Vehicles { get; } = new();
    public FakeBodies Bodies { get; } = new();

    public string ActiveScene => Runtime.Scenes.ActiveScene.name;

    public void Frames(int n, float dt = 0.02f)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(dt);
    }

    public void Seconds(float seconds, float dt = 0.02f) => Frames((int)MathF.Round(seconds / dt), dt);

    public int Int(string key) => PlayerPrefs.GetInt(key);

    /// <summary>A car as the spawner leaves it: SpawnPoint / car root (with a body) / Body / Collider tagged "Araba".</summary>
    public (GameObject Spawn, GameObject Root, TestCollider Collider) Car(Vector3 at = default)
    {
        var spawn = new GameObject(CarLookup.SpawnPointName);
        spawn.transform.position = at;
        var root = new GameObject("Vexa-1");
        root.transform.SetParent(spawn.transform, false);
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        var colGo = new GameObject("Collider") { tag = CarLookup.CarTag };
        colGo.transform.SetParent(body.transform, false);
        var col = colGo.AddComponent<TestCollider>();
        Bodies.Add(root);
        Vehicles.ActiveCar = root;
        return (spawn, root, col);
    }

    public static T Add<T>(string name = "obj") where T : Component, new() => new GameObject(name).AddComponent<T>();

    public void Dispose()
    {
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

    private static void Call(Behaviour b, string method, Collider other) =>
        b.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!.Invoke(b, [other]);
}

/// <summary>A collider with nothing behind it, for trigger tests.</summary>
public sealed class TestCollider : Collider { }

/// <summary>The active player car and its readings, set by the test.</summary>
public sealed class FakeVehicles : IPlayerVehicles
{
    public GameObject? ActiveCar { get; set; }
    public float CarSpeed;
    public bool Drifting;
    public List<Vector3> Wheels = new();

    public float Speed(GameObject car) => CarSpeed;
    public bool IsDrifting(GameObject car) => Drifting;
    public IReadOnlyList<Vector3> WheelPositions(GameObject car) => Wheels;
}

/// <summary>Bodies by object, fixed bounds by collider, a ground plane at a set height.</summary>
public sealed class FakeBodies : IBodies
{
    private readonly Dictionary<GameObject, FakeBody> _bodies = new();
    public Dictionary<Collider, (Vector3, Vector3)> Bounds = new();
    public float? GroundY;

    public FakeBody Add(GameObject go) => _bodies[go] = new FakeBody();
    public FakeBody Body(GameObject go) => _bodies[go];
    public IBody? BodyOf(GameObject go) => _bodies.GetValueOrDefault(go);
    public Vector3 Gravity => new(0f, -9.81f, 0f);

    public bool Raycast(Vector3 origin, Vector3 direction, out Vector3 point, out float distance)
    {
        point = Vector3.Zero;
        distance = 0f;
        if (GroundY is not { } y || direction.Y >= 0f || origin.Y < y) return false;
        distance = (origin.Y - y) / -Vector3.Normalize(direction).Y;
        point = origin + Vector3.Normalize(direction) * distance;
        return true;
    }

    public (Vector3 Min, Vector3 Max)? BoundsOf(Collider collider) => Bounds.TryGetValue(collider, out var b) ? b : null;
}

/// <summary>A body that records what the game did to it.</summary>
public sealed class FakeBody : IBody
{
    public Vector3 velocity { get; set; }
    public float drag { get; set; }
    public float mass { get; set; } = 1200f;
    public bool frozen { get; set; }
    public List<Vector3> Forces = new();
    public void AddForce(Vector3 force) => Forces.Add(force);
}

/// <summary>A text label.</summary>
public sealed class FakeText : Behaviour, ITextHolder
{
    public string text { get; set; } = "";
}

/// <summary>An image with a fill amount.</summary>
public sealed class FakeImage : Behaviour, IFillImage
{
    public float fillAmount { get; set; } = -1f;
}

/// <summary>A button.</summary>
public sealed class FakeButton : Behaviour, IPressable, IInteractable
{
    public BoundEvent onClick { get; } = new();
    public bool interactable { get; set; } = true;
    public bool CanPress => interactable && isActiveAndEnabled;
    public void Press() => onClick.Invoke();
}
