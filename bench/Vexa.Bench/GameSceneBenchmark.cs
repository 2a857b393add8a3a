using System.Diagnostics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Scenes;
using Vexa.Game.State;
namespace Vexa.Bench;

/// <summary>
/// Free ride in "GameScene" with every density group on and quality high: the scene's build time and the
/// cost of a frame with one physics step while the car drives (headless); with --window, frames per
/// second at 1280x720 uncapped (run under xvfb-run).
/// </summary>
public sealed class GameSceneBenchmark : IBenchmark
{
    public string Name => "gamescene";
    public string Description => "GameScene build time and free-ride frame cost headless (targets < 1 s, < 4 ms); --window: fps under xvfb (target 60), --no-shadows without sun shadows";

    public void Run(string[] args)
    {
        bool windowed = args.Contains("--window");
        using var rt = new Runtime(new RuntimeOptions { Headless = !windowed, Log = new LogSink { EchoToConsole = false } });
        using var _ = rt.Enter();
        GameWindow? window = null;
        if (windowed)
        {
            try { window = new GameWindow(rt, new WindowOptions("Vexa game scene benchmark", 1280, 720, false, false)); }
            catch (Exception e)
            {
                Console.WriteLine($"no window ({e.Message}); run under xvfb-run");
                return;
            }
        }
        FreeRideSave(rt.Prefs);
        if (args.Contains("--no-shadows")) rt.Prefs.SetInt(PrefKeys.SunShadows, 0);
        GameScenes.Register(rt);

        var builds = new List<double>();
        for (int i = 0; i < (windowed ? 1 : 5); i++) builds.Add(LoadTime(rt));
        Console.WriteLine($"GameScene build: {Stats.Describe(builds)}");

        rt.Input.Hold(Key.W, 1e6f);
        rt.Input.Hold(Key.D, 1e6f); // a wide circle keeps the car among the blocks
        for (int i = 0; i < 200; i++) rt.Tick(0.02f); // warm the code paths and the GPU uploads
        int redrawsBefore = (rt.Services.Get<IFrameRenderer>() as SceneRenderer)?.ShadowRedraws ?? 0;
        var frames = new List<double>();
        var sw = Stopwatch.StartNew();
        while (windowed ? sw.Elapsed.TotalSeconds < 10 && !window!.ShouldClose : frames.Count < 1500)
        {
            long t0 = Stopwatch.GetTimestamp();
            rt.Tick(0.02f); // one physics step per frame
            frames.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        if (windowed)
        {
            Console.WriteLine($"free ride: {frames.Count / sw.Elapsed.TotalSeconds:F1} fps, frame {Stats.Describe(frames)}");
            var renderer = rt.Services.Get<IFrameRenderer>() as SceneRenderer;
            var (groups, instanced, triangles) = renderer?.LastDrawCounts ?? default;
            Console.WriteLine($"mesh draw calls per frame: {renderer?.LastDrawCalls} ({groups} groups, {instanced} instanced, {triangles:N0} opaque triangles), shadow casters: {renderer?.LastShadowCasters}, shadow map drawn {(renderer?.ShadowRedraws ?? 0) - redrawsBefore} times");
        }
        else Console.WriteLine($"free ride physics step + frame: {Stats.Describe(frames)}");
        var car = GameObject.FindObjectOfType<Vexa.Packages.Vehicle.CarController>();
        Console.WriteLine(car == null ? "no car was spawned" : $"car {car.name} at {car.speed:F0} km/h, {rt.UpdatingBehaviours} updating behaviours");
        window?.Dispose();
    }

    private static double LoadTime(Runtime rt)
    {
        var sw = Stopwatch.StartNew();
        rt.Scenes.LoadScene(GameSceneShell.Name);
        rt.Tick(0.02f); // the load happens at the end of this frame
        return sw.Elapsed.TotalMilliseconds;
    }

    private static void FreeRideSave(IPreferenceStore p)
    {
        p.SetInt(PrefKeys.GameplayType, 2);
        p.SetInt(PrefKeys.CurrentSelectedCar, 1);
        p.SetInt(PrefKeys.Kalite, 3);
        p.SetInt(PrefKeys.CityTraffic, 1); // the city's traffic is part of free ride
        foreach (var key in new[] { PrefKeys.TrafikSistemi, PrefKeys.Agaclar, PrefKeys.Masalar, PrefKeys.TrafikTabelalari, PrefKeys.Koniler, PrefKeys.SokakLamba })
            p.SetInt(key, 1);
    }
}
