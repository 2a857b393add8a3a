/*
 * Sets up the world the character tests share and gives them the means to change it and let time
 * pass. Box and With enter the runtime around object creation, while Step and Walk advance it by
 * fixed ticks.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Character;

namespace Vexa.Packages.Tests.Character;

/// <summary>A headless runtime with a flat floor and one walking character at the origin, one physics step per frame.</summary>
internal sealed class WalkingFixture : IDisposable
{
    public const float Dt = 0.02f;

    public WalkingFixture()
    {
        Runtime = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using (Runtime.Enter())
        {
            // One unit thick and centred at -0.5, so the walking surface is y 0.
            Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
            Character = WalkingCharacter.Build("Walker", FigureLooks.Driver, Vector3.Zero);
            Character.GetComponent<CharacterInput>()!.enabled = false; // tests steer through moveInput
        }
        Step(10);
    }

    public Runtime Runtime { get; }
    public CharacterLocomotion Character { get; }
    public Vector3 Position => Character.transform.position;

    public GameObject Box(string name, Vector3 centre, Vector3 size)
    {
        using (Runtime.Enter())
        {
            var go = new GameObject(name);
            go.transform.position = centre;
            go.AddComponent<BoxCollider>().size = size;
            return go;
        }
    }

    /// <summary>
    /// Clears the direction afterwards but leaves runInput as set, and does not wait for a stop:
    /// the character may still be braking on return.
    /// </summary>
    public void Walk(Vector3 direction, float seconds, bool run = false)
    {
        Character.moveInput = direction;
        Character.runInput = run;
        Step((int)(seconds / Dt));
        Character.moveInput = Vector3.Zero;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Tick(Dt);
    }

    /// <summary>
    /// Box may be called inside f, which enters the runtime a second time.
    /// </summary>
    public T With<T>(Func<T> f)
    {
        using (Runtime.Enter()) return f();
    }

    public void Dispose() => Runtime.Dispose();
}
