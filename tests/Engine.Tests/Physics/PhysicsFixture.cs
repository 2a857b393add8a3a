/*
 * Gives a physics test its own Runtime plus factories for boxes, ground and dynamic bodies. Build
 * enters the runtime only while its delegate runs and leaves it even if that throws. The static
 * factories enter nothing themselves, so call them inside Build; Step needs no such wrapping.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Simulation;

/// <summary>A headless runtime with helpers to build physics objects and step fixed frames.</summary>
internal sealed class PhysicsFixture : IDisposable
{
    /// <summary>
    /// Matches the clock's default fixed step; a test that changes fixedDeltaTime has to tick with
    /// its own value.
    /// </summary>
    public const float Dt = GameClock.DefaultFixedDeltaTime;

    public PhysicsFixture() => Runtime = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });

    public Runtime Runtime { get; }
    public PhysicsWorld World => PhysicsWorld.For(Runtime);

    public T Build<T>(Func<T> build)
    {
        using (Runtime.Enter()) return build();
    }

    public void Build(Action build)
    {
        using (Runtime.Enter()) build();
    }

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) Runtime.Tick(Dt);
    }

    public static GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    /// <summary>
    /// The slab is 1 m thick, so top = 0 puts its centre at -0.5.
    /// </summary>
    public static GameObject Ground(float top = 0f) => Box("Ground", new Vector3(0, top - 0.5f, 0), new Vector3(100, 1, 100));

    public static Rigidbody DynamicBox(string name, Vector3 position, Vector3? size = null)
    {
        var go = Box(name, position, size ?? Vector3.One);
        return go.AddComponent<Rigidbody>();
    }

    public bool LogContains(string text) => Runtime.Log.Contains(text);

    public void Dispose() => Runtime.Dispose();
}
