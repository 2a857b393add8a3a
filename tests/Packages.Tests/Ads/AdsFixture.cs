using Vexa.Engine;

namespace Vexa.Packages.Tests.Ads;

/// <summary>A headless runtime made current for the test; frames advance a manual clock.</summary>
internal sealed class AdsFixture : IDisposable
{
    public const float Dt = 0.05f;
    private readonly IDisposable _scope;

    public AdsFixture(IPreferenceStore? prefs = null)
    {
        Runtime = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false }, Prefs = prefs });
        _scope = Runtime.Enter();
    }

    public Runtime Runtime { get; }

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) Runtime.Tick(Dt);
    }

    /// <summary>Runs frames for this many seconds of real time (game time may stand still).</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt - 1e-3f));

    public bool Logged(string text) => Runtime.Log.Contains(text);

    public void Dispose()
    {
        _scope.Dispose();
        Runtime.Dispose();
    }
}
