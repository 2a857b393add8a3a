using Raylib_cs;

namespace Vexa.Engine.Rendering;

/// <summary>
/// The native window: opens it, reads keyboard, mouse and gamepad into the engine's input, draws
/// each frame through the registered <see cref="IFrameRenderer"/> and takes screenshots.
/// Only the windowed host creates one; nothing on the headless path touches raylib.
/// </summary>
public sealed class GameWindow : IInputBackend, IDisplay, IDisposable
{
    private readonly Runtime _rt;
    private readonly Queue<(string Path, Action<bool>? Done)> _screenshots = new();
    private bool _wasFocused = true;

    public GameWindow(Runtime rt, WindowOptions options)
    {
        _rt = rt;
        if (DisplayProbe.WhyNoDisplay() is { } why) throw new InvalidOperationException($"The window could not be opened: {why}");
        NativeHeap.KeepFreedMemory();
        RasterizerThreads.Limit();
        var flags = ConfigFlags.ResizableWindow;
        if (options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is a display available?).");
        if (options.Icons != null) WindowIcon.Apply(options.Icons);
        if (options.Fullscreen) Raylib.ToggleFullscreen();
        Raylib.SetExitKey(KeyboardKey.Null); // escape is the game's back button, not a quit key
        Raylib.SetTargetFPS(0);
        rt.Input.Backend = this;
        rt.Render += DrawFrame;
        rt.Services.Add(this);
        if (rt.Services.Get<IFrameRenderer>() == null) rt.Services.Add<IFrameRenderer>(new SceneRenderer(rt, this));
        Audio.AudioSystem.Of(rt).OpenDevice();
    }

    public bool ShouldClose => Raylib.WindowShouldClose();
    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>Seconds since the previous frame, as measured by the window.</summary>
    public float FrameTime => Raylib.GetFrameTime();

    /// <summary>Writes a PNG of the next drawn frame; <paramref name="done"/> reports success.</summary>
    public void RequestScreenshot(string path, Action<bool>? done = null) => _screenshots.Enqueue((path, done));

    /// <summary>Applies the target frame rate the game asked for (-1 or 0 = uncapped) and vertical sync.</summary>
    public void ApplyFrameRate(int fps, bool vsync = false)
    {
        // raylib's SetWindowState toggles full screen whenever the flags given differ from the window's in it, so the
        // full-mode flags the window has go along
        var keep = (Raylib.IsWindowFullscreen() ? ConfigFlags.FullscreenMode : 0) | (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? ConfigFlags.BorderlessWindowMode : 0);
        if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint | keep);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(fps > 0 ? fps : 0);
    }

    /// <summary>The refresh rate of the monitor the window is on, in Hz (0 when the system does not say).</summary>
    public int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

    public WindowMode Mode =>
        Raylib.IsWindowFullscreen() ? WindowMode.Fullscreen : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.Borderless : WindowMode.Windowed;

    public void SetMode(WindowMode mode)
    {
        if (mode == Mode) return;
        // Through windowed: raylib toggles one mode at a time.
        if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        if (mode == WindowMode.Fullscreen)
        {
            // at the monitor's own resolution: switching the monitor's mode garbled the picture where the display
            // cannot change modes (a virtual screen), and raylib cannot list the modes a monitor has
            int m = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            Raylib.ToggleFullscreen();
        }
        else if (mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
    }

    public (int X, int Y) Position
    {
        get
        {
            var p = Raylib.GetWindowPosition();
            return ((int)p.X, (int)p.Y);
        }
    }

    public (int Width, int Height) Size => (Width, Height);

    public void Place(int x, int y, int width, int height)
    {
        if (Mode != WindowMode.Windowed) return; // the monitor decides the size of both full modes
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(x, y);
    }

    public IReadOnlyList<MonitorArea> Monitors
    {
        get
        {
            var list = new List<MonitorArea>();
            for (int i = 0; i < Raylib.GetMonitorCount(); i++)
            {
                var p = Raylib.GetMonitorPosition(i);
                list.Add(new MonitorArea((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
            }
            return list;
        }
    }

    public int CurrentMonitor => Raylib.GetCurrentMonitor();

    public void Poll(InputFrame f)
    {
        foreach (var (key, rl) in RaylibKeys.Map)
            if (Raylib.IsKeyDown(rl)) f.KeysDown.Add(key);
        // A tap pressed and released between two frames is only in raylib's press queue; count it down for this frame.
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (RaylibKeys.ToKey((KeyboardKey)k) is { } key) f.KeysDown.Add(key);
        f.MousePosition = Raylib.GetMousePosition();
        f.MouseWheel = Raylib.GetMouseWheelMoveV();
        f.MouseButtons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        f.MouseButtons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        f.MouseButtons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) f.TypedChars.Add(c);
        if (Raylib.IsGamepadAvailable(0))
        {
            f.PadAxes[0] = Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX));
            f.PadAxes[1] = -Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            f.PadAxes[2] = Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX));
            f.PadAxes[3] = -Deadzone(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
            f.PadAxes[4] = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftTrigger) + 1f) * 0.5f;
            f.PadAxes[5] = (Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightTrigger) + 1f) * 0.5f;
            for (int b = 1; b <= 17; b++)
                if (Raylib.IsGamepadButtonDown(0, (GamepadButton)b)) f.PadButtons.Add(b);
        }
        TrackFocus();
    }

    private void TrackFocus()
    {
        bool focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        if (focused == _wasFocused) return;
        _wasFocused = focused;
        _rt.SetPaused(!focused);
    }

    private static float Deadzone(float v) => MathF.Abs(v) < 0.12f ? 0f : v;

    private void DrawFrame()
    {
        Raylib.BeginDrawing();
        var renderer = _rt.Services.Get<IFrameRenderer>();
        if (renderer != null) renderer.DrawFrame(Width, Height);
        else DrawPlaceholder();
        DrawNotices();
        if (_screenshots.Count > 0) Rlgl.DrawRenderBatchActive(); // the screen must hold everything batched so far
        while (_screenshots.Count > 0)
        {
            var (path, done) = _screenshots.Dequeue();
            bool ok = SaveScreenshot(path); // evaluated even when nobody waits for the result
            done?.Invoke(ok);
        }
        Raylib.EndDrawing();
    }

    /// <summary>Messages for the player from start-up (a save moved aside), shown over everything for a while.</summary>
    private void DrawNotices()
    {
        if (_rt.App.Notices.Count == 0 || _rt.Clock.unscaledTime > 15f) return;
        int y = 88; // below the top bar the game keeps for lasting notices
        foreach (var notice in _rt.App.Notices)
        {
            int w = Raylib.MeasureText(notice, 20) + 32;
            Raylib.DrawRectangleRounded(new Rectangle((Width - w) / 2f, y, w, 40), 0.4f, 8, new Raylib_cs.Color(20, 24, 32, 230));
            Raylib.DrawText(notice, (Width - w) / 2 + 16, y + 10, 20, new Raylib_cs.Color(255, 214, 102, 255));
            y += 48;
        }
    }

    private void DrawPlaceholder()
    {
        Raylib.DrawRectangleGradientV(0, 0, Width, Height, new Raylib_cs.Color(40, 92, 160, 255), new Raylib_cs.Color(200, 225, 245, 255));
        Raylib.DrawText("VEXA DRIVE", 40, 40, 48, Raylib_cs.Color.White);
        Raylib.DrawText(_rt.Scenes.ActiveScene.name, 40, 100, 24, Raylib_cs.Color.White);
    }

    private static bool SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            Debug.Log(ok ? $"Screenshot saved: {full}" : $"Screenshot failed: {full}");
            return ok;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Screenshot failed: {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        (_rt.Services.Get<IFrameRenderer>() as IDisposable)?.Dispose(); // GPU resources go before the context
        Audio.AudioSystem.Of(_rt).CloseDevice();
        _rt.Render -= DrawFrame;
        if (_rt.Input.Backend == this) _rt.Input.Backend = null;
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
