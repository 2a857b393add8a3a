/*
 * Times free-ride frames while a scripted character walks through the city. Run sets the
 * preferences, loads the scene, gets the driver out through the exit button, and then steers the
 * walker directly for 1,700 ticks. It stops with a message if the button or the walker is not
 * there.
 */
using System.Diagnostics;
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.OnFoot;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Packages.Character;

namespace Vexa.Bench;

/// <summary>Free ride headless with the driver out of the car, walking and running through the city: the cost of a frame with one physics step.</summary>
public sealed class WalkingBenchmark : IBenchmark
{
    public string Name => "walking";
    public string Description => "a free-ride frame with the character walking in the city, headless (target < 4 ms)";

    public void Run(string[] args)
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var _ = rt.Enter();
        rt.Prefs.SetInt(PrefKeys.GameplayType, 2);
        rt.Prefs.SetInt(PrefKeys.CurrentSelectedCar, 1);
        rt.Prefs.SetInt(PrefKeys.Kontrol, 1);
        GameScenes.Register(rt);
        rt.Scenes.LoadScene(GameSceneShell.Name);
        for (int i = 0; i < 60; i++) rt.Tick(0.02f);
        if (ExitCarBtn.instance is not { } button)
        {
            Console.WriteLine("no get-out button: free ride did not start");
            return;
        }
        button.ExitAvatarFromCar();
        var walker = GameObject.FindObjectOfType<CharacterLocomotion>();
        if (walker == null)
        {
            Console.WriteLine("no walking character");
            return;
        }
        // With the input component off, it cannot replace the movement set in the loop.
        walker.GetComponent<CharacterInput>()!.enabled = false;
        var frames = new List<double>();
        var start = walker.transform.position;
        for (int i = 0; i < 1700; i++)
        {
            // a wandering path: turn slowly, run for a stretch every few seconds
            float a = i * 0.004f;
            // The heading turns 0.2 radians per simulated second, a little over one full circle in
            // the whole run.
            walker.moveInput = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            // Integer division gives blocks of 150 frames: 0 to 149 walk, 150 to 299 run, three
            // seconds each.
            walker.runInput = i / 150 % 2 == 1;
            long t0 = Stopwatch.GetTimestamp();
            rt.Tick(0.02f);
            // The first 200 frames are warm-up, which leaves 1,500 timings.
            if (i >= 200) frames.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        Console.WriteLine($"walking physics step + frame: {Stats.Describe(frames)}");
        // The distance is a straight line from the start, not the length of the path.
        Console.WriteLine($"walked {Vector3.Distance(start, walker.transform.position):F0} m from the car, {rt.UpdatingBehaviours} updating behaviours");
    }
}
