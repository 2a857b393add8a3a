using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Garage;

/// <summary>A headless runtime with an in-memory store, made current for one test, with a manual clock.</summary>
public sealed class GarageFixture : IDisposable
{
    private readonly IDisposable _scope;

    public GarageFixture()
    {
        Log = new LogSink { EchoToConsole = false };
        Runtime = new Runtime(new RuntimeOptions { Log = Log });
        _scope = Runtime.Enter();
    }

    public Runtime Runtime { get; }
    public LogSink Log { get; }
    public IPreferenceStore Prefs => Runtime.Prefs;

    public void Frames(int n, float dt = 0.02f)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(dt);
    }

    /// <summary>Builds an inactive object, lets the test fill its fields, then activates it (as scene builders do).</summary>
    public T Make<T>(string name, Action<T>? setup = null) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var c = go.AddComponent<T>();
        setup?.Invoke(c);
        go.SetActive(true);
        return c;
    }

    public static GameObject Obj(string name, bool active = true)
    {
        var go = new GameObject(name);
        go.SetActive(active);
        return go;
    }

    /// <summary>The store as the first launch leaves it: 500 coins, car 1 owned, nothing bought or selected.</summary>
    public void FirstLaunch()
    {
        Prefs.SetInt(PrefKeys.DahiliPara, 500);
        Prefs.SetInt(PrefKeys.VexaSatinAlindimi(1), 1);
        Prefs.SetInt(PrefKeys.CurrentSelectedCar, 1);
        Prefs.SetInt(PrefKeys.ArabaSatinAlindimi, 0);
        Prefs.SetInt(PrefKeys.ArabaSatinSecildimi, 0);
    }

    public bool Logged(string text) => Log.Contains(text);

    public void Dispose()
    {
        _scope.Dispose();
        Runtime.Dispose();
    }
}

/// <summary>A text control that only holds its text.</summary>
public sealed class FakeText : Component, ITextHolder
{
    public string text { get; set; } = "";
}

/// <summary>Short clips for sources that should be heard.</summary>
public static class Clips
{
    public static AudioClip Beep() => AudioClip.Create("beep", new float[4410]);
}
