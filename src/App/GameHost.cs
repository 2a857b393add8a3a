/*
 * Takes a run from parsed options to a process exit code. Run settles the data folder and its lock
 * before it opens the log file, the save or the ghost backup, then builds the Runtime and hands it
 * to RunWith. RunWith loads the start scene and the script, then picks the headless or the
 * windowed loop. Both loops watch the runtime's QuitRequested flag, which a signal also sets, and
 * end in Outcome, which turns the script's state into 0 or 1. The codes 2, 3 and 4 mean a bad
 * scene or script, a window that failed to open and a folder in use.
 */
using Vexa.App.Icon;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.Scripting;
using Vexa.Game.Garage.CoinPacks;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.Scenes;
using Stopwatch = System.Diagnostics.Stopwatch;
namespace Vexa.App;

/// <summary>
/// Runs the game: opens the save and the log, registers the scenes, then drives frames in a window
/// or headless until the player quits, the script ends or a frame or time limit is reached.
/// </summary>
public sealed class GameHost
{
    private readonly HostOptions _o;

    public GameHost(HostOptions options) => _o = options;

    /// <summary>The exit code of a game that found its data folder in use by another.</summary>
    public const int FolderInUseExitCode = 4;

    /// <summary>Runs to the end and returns the process exit code.</summary>
    public int Run()
    {
        string folder = DataFolder.Resolve(_o.DataDir);
        var log = new LogSink();
        TryCreate(folder);
        // A null lock means refusal, while a lock whose result is Unavailable still lets the game
        // run, with a warning. It is held until Run returns, which is after ShutDown has disposed
        // the runtime, so the closing work is still done under the lock.
        using var folderLock = DataFolderLock.TryAcquire(folder, out var lockResult, out var lockDetail);
        if (folderLock == null) return RefuseSharedFolder(folder, log);
        log.OpenFile(DataFolder.LogPath(folder));
        log.Write(LogLevel.Info, $"Vexa Drive starting ({(_o.Headless ? "headless" : "windowed")}), data folder {folder}");
        if (lockResult == FolderLockResult.Unavailable)
            log.Write(LogLevel.Warning, $"The data folder {folder} cannot be locked ({lockDetail}); another game could use it at the same time.");
        var opened = PreferenceStoreOpener.Open(folder, log);
        // The ghosts are copied whenever the save is, so a backup brings back the runs that go with it.
        Vexa.Game.Missions.Ghosts.GhostBackups.Make(folder, DateTime.Now, log);
        var rt = new Runtime(new RuntimeOptions { Headless = _o.Headless, DataFolder = folder, Log = log, Prefs = opened.Store });
        // An early return or an exception from RunWith still reaches ShutDown, and RunWith's own
        // using scopes have closed by then.
        try
        {
            return RunWith(rt, opened);
        }
        finally
        {
            ShutDown(rt);
        }
    }

    // Whatever fails on the way out (a full disk under the log, a renderer that cannot release) is told, never thrown.
    private static void ShutDown(Runtime rt)
    {
        try
        {
            rt.Dispose();
        }
        catch (Exception e)
        {
            // Writing to the console can itself fail. An exception leaving here would come out of
            // Run's finally and replace the exit code already chosen.
            try { Console.Error.WriteLine($"vexa-drive: while closing: {e.Message}"); }
            catch (IOException) { }
        }
    }

    private int RefuseSharedFolder(string folder, LogSink log)
    {
        // The log belongs to the game that runs: one line appended, never rolled over from here.
        log.OpenFile(DataFolder.LogPath(folder), long.MaxValue);
        var text = $"Another Vexa Drive is already running with the data folder {folder}. Close it first: two games on one save would overwrite each other's progress.";
        log.Write(LogLevel.Error, text + " This one quits without opening the save.");
        log.Dispose();
        // A headless run has nobody to show a window to, so it only logs. The message gets the
        // --quit-after time, or 20 when none was given.
        if (!_o.Headless)
            MessageWindow.Show("Vexa Drive is already running", text, _o.QuitAfterSeconds ?? 20f, _o.ScreenshotAtExit, GameIcon.ForWindow());
        return FolderInUseExitCode;
    }

    private int RunWith(Runtime rt, OpenedPreferenceStore opened)
    {
        // The runtime is made current first, because later calls such as SoundVolumes.Apply and
        // Debug.Log are not handed one.
        rt.MakeGlobal();
        using var scope = rt.Enter();
        if (opened.Notice != null) rt.App.Notices.Add(opened.Notice);

        if (_o.SandboxStore)
        {
            Stores.UseSandbox(rt);
            rt.Log.Write(LogLevel.Info, "Sandbox store: the coin packs and unlock-all are granted for free (testing only)");
        }
        Vexa.Packages.Networking.NetworkSettings.ServerAddress = _o.Server;
        var log = rt.Log;
        Vexa.Packages.Networking.NetworkLog.Sink = line => log.Write(LogLevel.Info, line);
        GameScenes.Register(rt);
        Vexa.Game.Menus.SettingsMenu.SoundVolumes.Apply();
        Vexa.Game.Menus.SettingsMenu.InterfaceSize.Apply();
        string first = _o.Scene ?? GameScenes.FirstScene;
        // Success here only means the name was accepted: the scene itself is loaded by the first
        // Tick. An unknown name ends the run with 2 and a list of the known ones.
        if (!rt.Scenes.LoadScene(first))
        {
            Console.Error.WriteLine($"vexa-drive: no scene named '{first}'. Scenes: {string.Join(", ", rt.Scenes.Registry.Names)}");
            return 2;
        }

        // The script is read before any frame runs, so an unreadable or malformed one gives 2 at
        // once instead of a partial run.
        ScenarioRunner? script = null;
        if (_o.ScriptPath != null)
        {
            try
            {
                script = new ScenarioRunner(rt, Path.GetFileName(_o.ScriptPath), ScenarioLimits.ReadScript(_o.ScriptPath));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ScenarioException)
            {
                Console.Error.WriteLine($"vexa-drive: cannot run script {_o.ScriptPath}: {e.Message}");
                return 2;
            }
        }

        // The handler runs on another thread and only raises the flag; the loop notices it at its
        // next check and finishes the current frame first.
        using var signals = new QuitSignals(() => rt.App.QuitRequested = true);
        // The code is kept rather than returned, so a signal can override it: a script cut short
        // makes Outcome give 1, yet a run stopped by Ctrl+C returns 0.
        int code = _o.Headless ? RunHeadless(rt, script) : RunWindowed(rt, script);
        if (signals.Received is { } signal)
        {
            // Asked to stop from outside (Ctrl+C, kill, logout): a clean quit, whatever the script had left to do.
            Debug.Log($"Vexa Drive stopped by {signal}");
            return 0;
        }
        Debug.Log("Vexa Drive stopped");
        return code;
    }

    private static void TryCreate(string folder)
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the opener reports it */ }
    }

    private int RunHeadless(Runtime rt, ScenarioRunner? script)
    {
        // Recording starts before the first Tick, so the mix includes the scene's opening frame.
        // The finally below writes it even when a frame throws.
        var recording = _o.AudioOut != null ? Vexa.Engine.Audio.AudioSystem.Of(rt).Record() : null;
        try
        {
            return RunHeadlessFrames(rt, script);
        }
        finally
        {
            if (recording != null) WriteRecording(recording, _o.AudioOut!);
        }
    }

    private static void WriteRecording(Vexa.Engine.Audio.AudioRecording recording, string path)
    {
        // A failed write is reported but leaves the run's exit code as it was.
        try
        {
            recording.WriteWav(path);
            var mix = recording.ToArray();
            Console.WriteLine(FormattableString.Invariant(
                $"vexa-drive: wrote {path}: {recording.Seconds:0.00} s, peak {Vexa.Engine.Audio.SoundAnalysis.Peak(mix):0.000}, rms {Vexa.Engine.Audio.SoundAnalysis.Rms(mix):0.000}"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"vexa-drive: cannot write {path}: {e.Message}");
        }
    }

    private int RunHeadlessFrames(Runtime rt, ScenarioRunner? script)
    {
        // The first frame loads the start scene; the script begins once it is active.
        rt.Tick(_o.FrameTime);
        // Without --frames, a run with no script stops after 600 frames, which is 10 seconds of
        // game time at the default 1/60. A scripted run has no practical frame limit and ends by
        // finishing, quitting or running out of time.
        int limit = _o.MaxFrames ?? (script == null ? 600 : int.MaxValue);
        var clock = Stopwatch.StartNew();
        // Counting starts at 1 because the Tick above was the first frame. With --frames 1 the
        // loop body never runs, so a script stays unfinished and the result is 1 unless a signal
        // stopped the run.
        for (int frame = 1; frame < limit && !rt.App.QuitRequested; frame++)
        {
            // The script acts before the Tick, so its input takes effect in the frame that
            // follows, and a script that has just finished costs no extra frame.
            script?.Advance();
            if (script is { Finished: true }) break;
            if (_o.QuitAfterSeconds is { } q && clock.Elapsed.TotalSeconds >= q) break;
            rt.Tick(_o.FrameTime);
        }
        // the frame that quit ran after the script's last step: let the script see the quit, as it does in a window
        if (rt.App.QuitRequested) script?.Advance();
        return Outcome(script);
    }

    private int RunWindowed(Runtime rt, ScenarioRunner? script)
    {
        GameWindow window;
        try
        {
            // Giving one side counts as giving the size: --width 1600 alone opens 1600 x 720 and
            // ignores the remembered size.
            var (w, h) = _o.SizeGiven ? (_o.Width, _o.Height) : WindowSettings.OpeningSize((_o.Width, _o.Height));
            window = new GameWindow(rt, new WindowOptions(Width: w, Height: h, Fullscreen: _o.Fullscreen, Icons: GameIcon.ForWindow()));
            WindowSettings.Restore(keepSize: _o.SizeGiven, keepMode: _o.Fullscreen);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"vexa-drive: {e.Message} Use --headless to run without a window.");
            return 3;
        }
        using (window)
        {
            if (script != null) script.Screenshot = window.RequestScreenshot;
            var clock = Stopwatch.StartNew();
            int frames = 0;
            // Stands for "nothing applied yet", so the first pass hands the window its frame rate
            // and VSync. Later passes do so only when either one changes.
            int appliedRate = int.MinValue;
            bool appliedVSync = false;
            rt.App.DisplayRefreshRate = window.RefreshRate;
            // No frame has been measured yet, so the first Tick gets a nominal length.
            float dt = 1f / 60f;
            while (!window.ShouldClose && !rt.App.QuitRequested)
            {
                if (rt.App.TargetFrameRate != appliedRate || rt.App.VSync != appliedVSync)
                    window.ApplyFrameRate(appliedRate = rt.App.TargetFrameRate, appliedVSync = rt.App.VSync);
                // Decided before the Tick so that the exit screenshot can be requested for the
                // frame about to be drawn. The + 1 counts that frame: with --frames 3 this turns
                // true when two are done.
                bool last = (_o.MaxFrames is { } m && frames + 1 >= m) || (_o.QuitAfterSeconds is { } q && clock.Elapsed.TotalSeconds >= q);
                if (last && _o.ScreenshotAtExit != null) window.RequestScreenshot(_o.ScreenshotAtExit);
                rt.Tick(dt);
                if (AltEnter(rt)) WindowSettings.ToggleFullscreen();
                _o.FrameObserver?.Invoke(rt);
                // Caps the step after a stall, so a 2 second hitch advances the game by 0.25 s,
                // and keeps it above zero.
                dt = Math.Clamp(window.FrameTime, 0.0001f, 0.25f);
                frames++;
                // Here the script runs after the Tick, so it also sees the frame in which the game
                // quit.
                script?.Advance();
                if (last || script is { Finished: true }) break;
            }
            // Must come before the using block disposes the window whose settings are being
            // remembered.
            WindowSettings.Remember();
        }
        return Outcome(script);
    }

    private static bool AltEnter(Runtime rt) =>
        (rt.Input.GetKey(Key.LeftAlt) || rt.Input.GetKey(Key.RightAlt)) && rt.Input.GetKeyDown(Key.Enter);

    private static int Outcome(ScenarioRunner? script)
    {
        if (script == null) return 0;
        // Tested before Failure, because a script that was cut off may have recorded no failure
        // and would otherwise count as a success.
        if (!script.Finished)
        {
            Console.Error.WriteLine("vexa-drive: the script did not finish before the run ended");
            return 1;
        }
        if (script.Failure != null)
        {
            Console.Error.WriteLine(script.Failure);
            return 1;
        }
        return 0;
    }
}
