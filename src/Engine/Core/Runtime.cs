namespace Vexa.Engine;

/// <summary>Settings a runtime is created with.</summary>
public sealed class RuntimeOptions
{
    public bool Headless { get; init; } = true;
    public string DataFolder { get; init; } = "";
    public IPreferenceStore? Prefs { get; init; }
    public LogSink? Log { get; init; }
}

/// <summary>
/// One running engine: clock, scenes, resources, saved state, log, input and the frame loop.
/// Game code reaches it through the static facades (Time, PlayerPrefs, Debug, ...), which use
/// <see cref="Current"/>: the runtime made current on this thread, else the process-wide one.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? _threadCurrent;
    private static Runtime? _global;

    private readonly Stack<Scene?> _creation = new();
    private readonly List<(EngineObject Target, double Due)> _destroyQueue = new();

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Clock = new GameClock();
        Log = options.Log ?? new LogSink();
        Prefs = options.Prefs ?? new MemoryPreferenceStore();
        App = new AppState { IsHeadless = options.Headless, DataFolder = options.DataFolder };
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Input = new InputState(this);
        Quality = new QualityState();
        Services = new ServiceRegistry();
        var previous = _threadCurrent;
        _threadCurrent = this; // facades used while constructing subsystems see this runtime
        try
        {
            Scenes = new SceneSystem(this);
            Resources = new ResourceRegistry(this);
        }
        finally
        {
            _threadCurrent = previous;
        }
    }

    public static Runtime Current => _threadCurrent ?? _global ?? throw new InvalidOperationException("No engine runtime is running.");
    public static bool HasCurrent => (_threadCurrent ?? _global) != null;

    public GameClock Clock { get; }
    public LogSink Log { get; }
    public IPreferenceStore Prefs { get; set; }
    public AppState App { get; }
    public SceneSystem Scenes { get; }
    public ResourceRegistry Resources { get; }
    public InputState Input { get; }
    public QualityState Quality { get; }

    /// <summary>Engine subsystems that attach later (physics, renderer, audio) register here by type.</summary>
    public ServiceRegistry Services { get; }
    internal Lifecycle Lifecycle { get; }
    internal Scheduler Scheduler { get; }

    /// <summary>Number of behaviours that receive a per-frame callback.</summary>
    public int UpdatingBehaviours => Lifecycle.Updates.Count;

    /// <summary>Before the frame's Update: after input is polled.</summary>
    public event Action? FrameStarted;

    /// <summary>Each fixed step, after every FixedUpdate: the physics world steps here.</summary>
    public event Action<float>? PhysicsStep;

    /// <summary>After LateUpdate: the renderer draws here.</summary>
    public event Action? Render;

    /// <summary>Makes this the process-wide runtime (the app does this once).</summary>
    public Runtime MakeGlobal()
    {
        _global = this;
        return this;
    }

    /// <summary>Makes this runtime current on this thread until the returned scope is disposed (tests).</summary>
    public IDisposable Enter()
    {
        var previous = _threadCurrent;
        _threadCurrent = this;
        return new Scope(() => _threadCurrent = previous);
    }

    internal Scene? CreationScene => _creation.Count > 0 ? _creation.Peek() : Scenes.ActiveScene;
    internal void PushCreationScene(Scene? s) => _creation.Push(s);
    internal void PopCreationScene() => _creation.Pop();

    /// <summary>Runs one frame: fixed steps, input, Update, delayed calls and routines, LateUpdate, drawing, destruction, scene loads.</summary>
    public void Tick(float realDeltaSeconds)
    {
        using var _ = Enter();
        int steps = Clock.BeginFrame(realDeltaSeconds);
        RetryFailedSaves();
        Lifecycle.RunPendingStarts();
        for (int i = 0; i < steps; i++)
        {
            Clock.inFixedStep = true;
            try
            {
                Lifecycle.FixedUpdates.ForEach(static b => Current.Lifecycle.Call(b, static x => x.FixedUpdate(), "FixedUpdate"));
                Raise(PhysicsStep, Clock.fixedDeltaTime);
                Clock.AdvanceFixed();
                Scheduler.RunRoutines(1);
            }
            finally
            {
                Clock.inFixedStep = false;
            }
            Lifecycle.RunPendingStarts();
        }

        Input.Poll();
        Raise(FrameStarted);
        Lifecycle.RunPendingStarts();
        Lifecycle.Updates.ForEach(static b => Current.Lifecycle.Call(b, static x => x.Update(), "Update"));
        Scheduler.RunDueCalls();
        Scheduler.RunRoutines(0);
        Lifecycle.LateUpdates.ForEach(static b => Current.Lifecycle.Call(b, static x => x.LateUpdate(), "LateUpdate"));
        Raise(Render);
        Scheduler.RunRoutines(2);
        RunDueDestroys();
        Scenes.EndOfFrame();
    }

    // Writes that failed (a locked or full disk) are kept by the store and tried again here, at most once a second,
    // before anything of the frame reads whether saving works; writes that landed are synced to disk within a second.
    private void RetryFailedSaves()
    {
        try { Prefs.WriteDue(); }
        catch (Exception e) { Debug.LogException(e, "saving"); }
    }

    /// <summary>Tells every behaviour the application lost or regained the foreground.</summary>
    public void SetPaused(bool paused)
    {
        using var _ = Enter();
        if (App.IsPaused == paused) return;
        App.IsPaused = paused;
        App.IsFocused = !paused;
        Lifecycle.PauseListeners.ForEach(b => Lifecycle.Call(b, x => x.OnApplicationFocus(!paused), "OnApplicationFocus"));
        Lifecycle.PauseListeners.ForEach(b => Lifecycle.Call(b, x => x.OnApplicationPause(paused), "OnApplicationPause"));
        // A game sent to the background may never come back: what it saved, its pause handlers too, goes to disk now.
        if (!paused) return;
        try { Prefs.Flush(); }
        catch (Exception e) { Debug.LogException(e, "saving"); }
    }

    internal void ScheduleDestroy(EngineObject o, float delay) =>
        _destroyQueue.Add((o, delay <= 0f ? double.NegativeInfinity : Clock.time + delay));

    private void RunDueDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        double now = Clock.time;
        var due = _destroyQueue.Where(d => d.Due <= now).ToList();
        _destroyQueue.RemoveAll(d => d.Due <= now);
        foreach (var (target, _) in due) EngineObject.DestroyImmediate(target);
    }

    private static void Raise(Action? a)
    {
        if (a == null) return;
        foreach (Action h in a.GetInvocationList())
        {
            try { h(); }
            catch (Exception e) { Debug.LogException(e, "engine frame hook"); }
        }
    }

    private static void Raise(Action<float>? a, float v)
    {
        if (a == null) return;
        foreach (Action<float> h in a.GetInvocationList())
        {
            try { h(v); }
            catch (Exception e) { Debug.LogException(e, "engine step hook"); }
        }
    }

    public void Dispose()
    {
        using (Enter())
        {
            foreach (var s in Services.All.OfType<IDisposable>().Reverse()) s.Dispose();
        }
        Prefs.Dispose();
        Log.Dispose();
        if (_global == this) _global = null;
    }

    private sealed class Scope(Action onDispose) : IDisposable
    {
        public void Dispose() => onDispose();
    }
}
