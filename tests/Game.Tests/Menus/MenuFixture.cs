using Vexa.Engine;

namespace Vexa.Game.Tests.Menus;

/// <summary>A headless runtime with an in-memory save, made current for the test and stepped by hand.</summary>
public sealed class MenuFixture : IDisposable
{
    private readonly IDisposable _scope;

    /// <param name="headless">False for what only runs under a window (frames are still stepped by hand).</param>
    public MenuFixture(bool headless = true)
    {
        Runtime = new Runtime(new RuntimeOptions { Headless = headless, Log = new LogSink { EchoToConsole = false } });
        _scope = Runtime.Enter();
    }

    public Runtime Runtime { get; }
    public IPreferenceStore Prefs => Runtime.Prefs;
    public string ActiveScene => Runtime.Scenes.ActiveScene.name;

    /// <summary>Registers a scene built by <paramref name="build"/>.</summary>
    public MenuFixture Scene(string name, Action<Scene> build)
    {
        Runtime.Scenes.Registry.Register(name, build);
        return this;
    }

    /// <summary>Loads a scene directly and runs the frame that activates it plus one for Start.</summary>
    public void Load(string name)
    {
        Runtime.Scenes.LoadScene(name);
        Frames(2);
    }

    public void Frames(int n, float dt = 1f / 60f)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(dt);
    }

    public bool Logged(string text) => Runtime.Log.Contains(text);

    public void Dispose()
    {
        _scope.Dispose();
        Runtime.Dispose();
    }
}

/// <summary>A text control for tests.</summary>
public sealed class FakeText : Component, ITextHolder
{
    public string text { get; set; } = "";
}
