using System.Diagnostics;
using Vexa.App;

namespace Vexa.Bench;

/// <summary>
/// The real game loop in a window: the game host starts on a fresh save (so the first launch writes its
/// defaults: motion blur, antialiasing and traffic on), the frame rate is set to unlimited, and a script
/// drives a fixed free-ride circle and then the fifth ramp level at each quality. Frames per second and
/// frame-time percentiles are printed per quality and drive. Run under xvfb-run at 1280x720.
/// </summary>
public sealed class GameLoopBenchmark : IBenchmark
{
    private const string Phase = "BenchPhase";
    private static readonly string[] Drives = ["free ride", "ramp level 5"];

    public string Name => "gameloop";
    public string Description => "the game host's own loop uncapped in a window: fps and frame times per quality on a free-ride drive and a ramp level (target 60 fps at high, 1280x720 under xvfb); --quality N runs one";

    public void Run(string[] args)
    {
        int[] qualities = int.TryParse(BenchArgs.Value(args, "--quality"), out int q) ? [q] : [1, 2, 3];
        foreach (int quality in qualities) RunQuality(quality);
    }

    private static void RunQuality(int quality)
    {
        string dir = Path.Combine(Path.GetTempPath(), "vexa-gameloop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string script = Path.Combine(dir, "drive.scenario");
        File.WriteAllText(script, Script(quality));
        var frames = new List<double>[] { [], [] };
        var draws = new long[2, 3]; // draw calls, groups, triangles summed over each drive
        // Processor time of the whole process (the game and the rasterizer's threads): the work a frame takes,
        // steadier than frame times on a shared machine.
        var cpu = new TimeSpan[2];
        // The main thread's own time: what the rasterizer's threads waiting for cores does not change.
        var mainMs = new double[2];
        var labels = new long[2];
        double lastMain = 0;
        var load = new string?[2];
        var rss = new long[2];
        // Where the resident memory is: the collector's heap, the renderer's copies (meshes, textures, targets) and the native heap.
        var memory = new string?[2];
        var viewScale = new double[2];
        var lastCpu = TimeSpan.Zero;
        var self = Process.GetCurrentProcess();
        var clock = new Stopwatch();
        long last = 0;
        var options = HostOptions.Parse(["--data-dir", dir, "--script", script]);
        options.FrameObserver = rt =>
        {
            long now = Stopwatch.GetTimestamp();
            int phase = rt.Prefs.GetInt(Phase);
            self.Refresh();
            var used = self.TotalProcessorTime;
            if (phase is 1 or 2 && last != 0) cpu[phase - 1] += used - lastCpu;
            lastCpu = used;
            double mainNow = ThreadClock.Milliseconds();
            if (phase is 1 or 2 && last != 0) mainMs[phase - 1] += mainNow - lastMain;
            lastMain = mainNow;
            if (phase is 1 or 2 && last != 0)
            {
                frames[phase - 1].Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
                if (frames[phase - 1].Count is 1 or 200) load[phase - 1] = LoadAverage();
                rss[phase - 1] = Math.Max(rss[phase - 1], self.WorkingSet64);
                if (rt.Services.Get<Vexa.Engine.Rendering.IFrameRenderer>() is Vexa.Engine.Rendering.SceneRenderer r)
                {
                    if (frames[phase - 1].Count == 200) memory[phase - 1] = MemoryBreakdown(r);
                    draws[phase - 1, 0] += r.LastDrawCalls;
                    draws[phase - 1, 1] += r.LastDrawCounts.Groups;
                    draws[phase - 1, 2] += r.LastDrawCounts.Triangles;
                    labels[phase - 1] += r.LastLabelsDrawn;
                    viewScale[phase - 1] += rt.Quality.ViewScale;
                }
            }
            last = now;
        };
        int code = new GameHost(options).Run();
        string name = quality switch { 1 => "low", 2 => "medium", _ => "high" };
        for (int i = 0; i < Drives.Length; i++)
        {
            var f = frames[i];
            if (f.Count == 0)
            {
                Console.WriteLine($"{name,-6} {Drives[i]}: no frames (exit code {code}; is a display available?)");
                continue;
            }
            double fps = f.Count / (f.Sum() / 1000.0);
            Console.WriteLine($"{name,-6} {Drives[i],-13} {fps,6:F1} fps, main thread {mainMs[i] / f.Count:F1} ms a frame, load average {load[i]}; frame p50 {Stats.Percentile(f, 50):F1} ms, p90 {Stats.Percentile(f, 90):F1} ms, p99 {Stats.Percentile(f, 99):F1} ms, max {f.Max():F1} ms over {f.Count}");
            Console.WriteLine($"{"",-6} {"",-13} a frame: {cpu[i].TotalMilliseconds / f.Count:F1} ms of processor time, {draws[i, 0] / f.Count} mesh draw calls, {draws[i, 1] / f.Count} groups, {draws[i, 2] / f.Count:N0} opaque triangles, {labels[i] / f.Count} labels drawn, 3D view at {viewScale[i] / f.Count:P0} on average; resident at most {rss[i] / (1024 * 1024)} MiB");
            if (memory[i] != null) Console.WriteLine($"{"",-6} {"",-13} at frame 200: {memory[i]}");
        }
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
    }

    private static string MemoryBreakdown(Vexa.Engine.Rendering.SceneRenderer r)
    {
        const double MiB = 1024 * 1024;
        var gc = GC.GetGCMemoryInfo();
        var (gpu, budget) = r.GpuCacheBytes;
        return $"collector heap {gc.HeapSizeBytes / MiB:F0} MiB ({gc.TotalCommittedBytes / MiB:F0} committed), renderer's copies {gpu / MiB:F0} of {budget / MiB:F0} MiB, "
            + $"native heap {ResidentOf("[heap]") / MiB:F0} MiB, other anonymous {ResidentOf("") / MiB:F0} MiB";
    }

    // Resident bytes of the process's mappings with this name ("" for anonymous ones), from /proc/self/smaps.
    private static long ResidentOf(string mapping)
    {
        try
        {
            long kb = 0;
            bool match = false;
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                {
                    var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    match = (parts.Length > 5 ? parts[5].Trim() : "") == mapping;
                }
                else if (match && line.StartsWith("Rss:", StringComparison.Ordinal))
                    kb += long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
            }
            return kb * 1024;
        }
        catch (IOException) { return 0; }
        catch (UnauthorizedAccessException) { return 0; }
    }

    // The machine may be shared: the figures mean little without the load they were taken under.
    private static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "?"; }
        catch (UnauthorizedAccessException) { return "?"; }
    }

    // The first launch runs as a player's would; the drive itself is the same every time.
    private static string Script(int quality) => $"""
        wait-scene Menu 20
        frames 2
        # the advert consent is answered first, as a player does, so the drives are not run under its dialog
        call ConsentDialog.Decline
        frames 2
        set-pref int kalite {quality}
        set-pref int FrameRateCap -1
        set-pref int GameplayType 2
        set-pref int currentSelectedCar 1
        load GameScene
        wait 3
        set-pref int {Phase} 1
        hold W 8
        hold D 8
        wait-real 8
        set-pref int {Phase} 0
        set-pref int GameplayType 0
        set-pref int current_selected_level0 4
        load GameScene
        wait 3
        set-pref int {Phase} 2
        hold W 8
        wait-real 8
        set-pref int {Phase} 0
        """;
}
