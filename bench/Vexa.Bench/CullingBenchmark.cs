using System.Diagnostics;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Driving.City;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;

namespace Vexa.Bench;

/// <summary>
/// Windowed free ride with the city built at its size and at four times its area, the camera flown along the
/// same loop through the middle: the larger city should keep at least two thirds of the frame rate (run under xvfb-run).
/// </summary>
public sealed class CullingBenchmark : IBenchmark
{
    public string Name => "culling";
    public string Description => "free-ride fps with the city at its size and at 4x its area on one camera path (target: 4x keeps >= 2/3); --no-split without the grid pieces";

    public void Run(string[] args)
    {
        CityCulling.Enabled = !args.Contains("--no-split");
        float seconds = args.SkipWhile(a => a != "--seconds").Skip(1).Select(float.Parse).FirstOrDefault(8f);
        using var rt = new Runtime(new RuntimeOptions { Headless = false, Log = new LogSink { EchoToConsole = false } });
        using var _ = rt.Enter();
        GameWindow window;
        try { window = new GameWindow(rt, new WindowOptions("Vexa culling benchmark", 1280, 720, false, false)); }
        catch (Exception e)
        {
            Console.WriteLine($"no window ({e.Message}); run under xvfb-run");
            return;
        }
        rt.Prefs.SetInt(PrefKeys.GameplayType, 2);
        rt.Prefs.SetInt(PrefKeys.CurrentSelectedCar, 1);
        rt.Prefs.SetInt(PrefKeys.Kalite, 3);
        GameScenes.Register(rt);
        var results = new List<(int blocks, double fps)>();
        try
        {
            foreach (int blocks in new[] { FreeRideCity.DefaultBlocks, FreeRideCity.DefaultBlocks * 2 })
            {
                FreeRideCity.Blocks = blocks;
                rt.Scenes.LoadScene(GameSceneShell.Name);
                rt.Tick(0.02f);
                var cam = VehicleSceneManager.Instance?.activePlayerCamera;
                if (cam == null) { Console.WriteLine("no camera"); return; }
                cam.enabled = false; // the loop below flies it
                var fly = cam.transform;
                double fps = Fly(rt, window, fly, 2f); // warm: uploads, shaders
                fps = Fly(rt, window, fly, seconds);
                var renderer = rt.Services.Get<IFrameRenderer>() as SceneRenderer;
                Console.WriteLine($"{blocks}x{blocks} blocks: {fps:F1} fps, {renderer?.LastDrawCalls} mesh draw calls in the last frame");
                results.Add((blocks, fps));
            }
        }
        finally
        {
            FreeRideCity.Blocks = FreeRideCity.DefaultBlocks;
            CityCulling.Enabled = true;
            window.Dispose();
        }
        if (results.Count == 2) Console.WriteLine($"4x area keeps {results[1].fps / results[0].fps * 100:F0} % of the frame rate (target >= 67 %)");
    }

    /// <summary>Flies a 60 m circle at eye height through the middle of the city, looking along it; returns frames per second.</summary>
    private static double Fly(Runtime rt, GameWindow window, Transform cam, float seconds)
    {
        var sw = Stopwatch.StartNew();
        int frames = 0;
        while (sw.Elapsed.TotalSeconds < seconds && !window.ShouldClose)
        {
            float a = (float)sw.Elapsed.TotalSeconds * 0.25f;
            cam.position = new Vector3(MathF.Sin(a) * 60f, 3f, MathF.Cos(a) * 60f);
            cam.LookAt(new Vector3(MathF.Sin(a + 0.3f) * 60f, 2.5f, MathF.Cos(a + 0.3f) * 60f));
            rt.Tick(0.02f);
            frames++;
        }
        return frames / sw.Elapsed.TotalSeconds;
    }
}
