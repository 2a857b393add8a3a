/*
 * Measures how fast the engine draws a fixed, repeatable scene in a real window. Run builds the
 * world and the interface, ticks the runtime for a short warm-up, then moves the camera in a
 * circle and times each tick until the time is up or the window is closed. Stats turns the timings
 * into text, and the draw and shadow counters are read from the SceneRenderer when that is the
 * renderer in use. The scene must exist before the warm-up ticks, so that first-use costs stay out
 * of the timed frames.
 */
using System.Diagnostics;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;

namespace Vexa.Bench;

/// <summary>
/// 3,000 props of 20 kinds, a sky, fog and 200 interface elements at 1280×720, frame rate uncapped.
/// Needs a window: run it as `xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Vexa.Bench -- render`.
/// Options: --seconds N (default 10), --quality 0|1|2 (default 2), --no-ui and --no-props to split the cost,
/// --no-shadows to leave out the sun's shadow map at quality 2,
/// --screenshot PATH to save the last frame (to compare looks between builds).
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    public string Name => "render";
    public string Description => "3,000 props (20 kinds) + 200 UI elements at 1280x720, uncapped (needs a display: xvfb-run)";

    public void Run(string[] args)
    {
        // Both options go through the same float parser; the cast then cuts the quality down to a
        // whole number, so 1.9 gives 1.
        float seconds = Arg(args, "--seconds", 10f);
        int quality = (int)Arg(args, "--quality", 2f);
        using var rt = new Runtime(new RuntimeOptions { Headless = false });
        // The scope stays open until Run returns, because the builders, the object search and
        // Camera.main below all work on the entered runtime.
        using var _ = rt.Enter();
        GameWindow window;
        try { window = new GameWindow(rt, new WindowOptions("Vexa render benchmark", 1280, 720, false, false)); }
        catch (Exception e)
        {
            Console.WriteLine($"no window ({e.Message}); run under xvfb-run");
            return;
        }
        QualitySettings.SetQualityLevel(quality);
        // The switch comes after the quality level, so choosing the level cannot turn the shadows
        // back on.
        if (args.Contains("--no-shadows")) QualitySettings.sunShadows = false;
        BuildWorld();
        if (!args.Contains("--no-ui")) BuildInterface();
        // Only the renderers are switched off. The prop objects stay in the scene, so what is
        // saved is the cost of drawing them, and the ground, which has another name, is still
        // drawn.
        if (args.Contains("--no-props")) foreach (var r in GameObject.FindObjectsOfType<MeshRenderer>()) if (r.name == "Prop") r.enabled = false;
        for (int i = 0; i < 30; i++) rt.Tick(1f / 60f); // uploads and warm-up
        // Redraws so far are remembered so that the warm-up's share can be subtracted from the
        // printed count. With any other renderer the cast gives null and the count is 0.
        int redrawsBefore = (rt.Services.Get<IFrameRenderer>() as SceneRenderer)?.ShadowRedraws ?? 0;
        var frames = new List<double>();
        var sw = Stopwatch.StartNew();
        var cam = Camera.main!;
        while (sw.Elapsed.TotalSeconds < seconds && !window.ShouldClose)
        {
            long t0 = Stopwatch.GetTimestamp();
            // The camera circles at radius 60 and 0.3 radians a second. The angle follows the
            // clock and not the frame count, so a slow build sees the same path with fewer stops;
            // ten seconds cover 3 radians, a little under half a circle.
            float a = (float)sw.Elapsed.TotalSeconds * 0.3f;
            cam.transform.position = new Vector3(MathF.Sin(a) * 60f, 14f, MathF.Cos(a) * 60f);
            cam.transform.LookAt(Vector3.Zero);
            rt.Tick(window.FrameTime);
            frames.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        // The rate divides by the whole elapsed time, including the camera move and the loop
        // itself, so it can be slightly lower than the frame times alone suggest.
        double fps = frames.Count / sw.Elapsed.TotalSeconds;
        var renderer = rt.Services.Get<IFrameRenderer>() as SceneRenderer;
        Console.WriteLine($"quality {quality}: {frames.Count} frames in {sw.Elapsed.TotalSeconds:F1} s = {fps:F1} fps");
        Console.WriteLine($"frame time {Stats.Describe(frames)}");
        Console.WriteLine($"mesh draw calls per frame: {renderer?.LastDrawCalls}, shadow casters: {renderer?.LastShadowCasters}, shadow map drawn {(renderer?.ShadowRedraws ?? 0) - redrawsBefore} times");
        if (BenchArgs.Value(args, "--screenshot") is { } shot)
        {
            // The request is followed by one more tick so that a frame is drawn to save. It comes
            // after the report and therefore does not touch the figures.
            window.RequestScreenshot(shot);
            rt.Tick(window.FrameTime);
        }
        // Closed by hand here, because the runtime the window was created on is disposed only when
        // Run returns.
        window.Dispose();
    }

    /// <summary>
    /// A missing or unreadable value gives the fallback. The invariant culture makes "0.5" mean one
    /// half whatever the machine's locale.
    /// </summary>
    private static float Arg(string[] args, string name, float fallback) =>
        float.TryParse(BenchArgs.Value(args, name), System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : fallback;

    private static void BuildWorld()
    {
        RenderSettings.skybox = SkyMaterials.Day();
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Rotation.Euler(45, -30, 0);
        new GameObject("Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var ground = new GameObject("Ground");
        ground.AddComponent<MeshFilter>().sharedMesh = MeshFactory.Plane(400, 400, 4, 4, 0.1f);
        ground.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Lit) { mainTexture = ProceduralTextures.NoiseTexture(new Color(0.3f, 0.4f, 0.2f), new Color(0.4f, 0.5f, 0.25f)) };
        var kinds = new List<(Mesh Mesh, Material Mat)>();
        // The fixed seed gives the same layout on each run. Positions and turns are drawn from one
        // sequence, so adding or reordering calls moves the props and makes results incomparable
        // with earlier ones.
        var rnd = new Random(3);
        for (int k = 0; k < 20; k++)
        {
            // Shape, shader and texture repeat every 5, 4 and 3 kinds, which mixes them: kind 0 is
            // a painted box with a checker, kind 7 a lit box without a texture, kind 9 a lit ramp
            // with a checker.
            Mesh mesh = (k % 5) switch
            {
                // Street props are low-poly: bins, posts, bollards, bushes.
                0 => MeshFactory.Box(new Vector3(1, 1.5f, 1)),
                1 => MeshFactory.Cylinder(0.3f, 1.2f, 6),
                2 => MeshFactory.Box(new Vector3(1.2f, 0.8f, 0.8f)),
                3 => MeshFactory.Sphere(0.6f, 4, 6),
                _ => MeshFactory.Ramp(1.5f, 0.6f, 2f),
            };
            var mat = new Material(k % 4 == 0 ? Shader.Paint : Shader.Lit) { color = Color.HSVToRGB(k / 20f, 0.6f, 0.9f) };
            if (k % 3 == 0) mat.mainTexture = ProceduralTextures.Checker(Color.white, new Color(0.6f, 0.6f, 0.6f), 4, 64);
            kinds.Add((mesh, mat));
        }
        for (int i = 0; i < 3000; i++)
        {
            // Kinds are dealt out in turn, so each has 150 props that share one mesh and one
            // material.
            var (mesh, mat) = kinds[i % 20];
            var go = new GameObject("Prop");
            go.transform.position = new Vector3(rnd.NextSingle() * 180f - 90f, 0.6f, rnd.NextSingle() * 180f - 90f);
            go.transform.rotation = Rotation.Euler(0, rnd.NextSingle() * 360f, 0);
            go.AddComponent<MeshFilter>().sharedMesh = mesh;
            go.AddComponent<MeshRenderer>().sharedMaterial = mat;
        }
    }

    private static void BuildInterface()
    {
        var canvas = UIFactory.Canvas();
        // Counts elements towards 200: each column adds 1 panel and 16 buttons of 3, which is 49,
        // so four columns make 196 and the loop at the end adds 4 labels.
        int made = 0;
        for (int col = 0; col < 4; col++)
        {
            var panel = UIFactory.Image("Panel", canvas.transform, UIFactory.Panel, 14f, 8f);
            panel.rectTransform.Place(new Vector2(0, 1), new Vector2(16 + col * 316, -16), new Vector2(300, 690), new Vector2(0, 1));
            made++;
            for (int row = 0; made < 200 && row < 16; row++)
            {
                var b = UIFactory.Button("Button", panel.transform, $"Öğe {col}-{row} ç ş", row % 2 == 0 ? UIFactory.Accent : new Color(0.3f, 0.34f, 0.42f));
                b.GetComponent<RectTransform>()!.Place(new Vector2(0, 1), new Vector2(12, -12 - row * 42), new Vector2(276, 36), new Vector2(0, 1));
                made += 3; // the button's image, its label and the button itself
            }
        }
        while (made < 200)
        {
            UIFactory.Label("Label", canvas.transform, "Straße · cœur · ação", 16, UIFactory.Ink).rectTransform.Place(new Vector2(1, 0), new Vector2(-20, 20 + made), new Vector2(300, 20), new Vector2(1, 0));
            made++;
        }
    }
}
