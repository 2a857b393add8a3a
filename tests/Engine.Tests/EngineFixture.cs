namespace Vexa.Engine.Tests;

/// <summary>A headless runtime made current for the test, advanced with a manual clock.</summary>
public sealed class EngineFixture : IDisposable
{
    private readonly IDisposable _scope;

    public EngineFixture()
    {
        Runtime = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        _scope = Runtime.Enter();
    }

    public Runtime Runtime { get; }

    public void Frames(int n, float dt = 0.02f)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(dt);
    }

    /// <summary>Advances game time by <paramref name="seconds"/> in frames of <paramref name="dt"/>.</summary>
    public void Seconds(float seconds, float dt = 0.02f) => Frames((int)MathF.Round(seconds / dt), dt);

    public void Dispose()
    {
        _scope.Dispose();
        Runtime.Dispose();
    }
}

/// <summary>Records its lifecycle callbacks into a shared journal.</summary>
public class Recorder : Behaviour
{
    public List<string> Journal = new();
    public string Id = "r";

    private void Note(string what) => Journal.Add($"{Id}.{what}");
    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Note(paused ? "Paused" : "Resumed");
}
