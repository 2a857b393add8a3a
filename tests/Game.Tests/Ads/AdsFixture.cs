using Vexa.Engine;
using Vexa.Game.Ads;
using Vexa.Game.Garage.Adverts;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Ads;
using Vexa.Packages.Ads.Overlay;

namespace Vexa.Game.Tests.Ads;

/// <summary>The game fixture with an ad manager started and its three preloads arrived.</summary>
internal sealed class AdsFixture : IDisposable
{
    public AdsFixture(Action<AdNetworkSettings>? before = null)
    {
        Game = new GameFixture();
        before?.Invoke(AdNetwork.Settings);
        Manager = AdPlaces.Manager(HouseAdverts.Install);
        Game.Frames(1);
        Real(AdNetwork.Settings.LoadSeconds + 0.1f);
    }

    public GameFixture Game { get; }
    public AdsManager Manager { get; }

    /// <summary>Frames for this many seconds of real time (game time may stand still).</summary>
    public void Real(float seconds) => Game.Frames((int)MathF.Ceiling(seconds / 0.02f));

    public List<string> Lines() => Game.Runtime.Log.Since(0).Select(l => (l.Level == LogLevel.Error ? "error: " : "") + l.Text).ToList();

    public bool Logged(string text) => Game.Runtime.Log.Contains(text);

    public int Count(string text) => Lines().Count(l => l.Contains(text, StringComparison.Ordinal));

    public static FullScreenAdOverlay? Overlay() => GameObject.FindObjectOfType<FullScreenAdOverlay>();

    /// <summary>Waits out the countdown of the advert on screen and presses its close button.</summary>
    public void CloseAdvert()
    {
        var o = Overlay() ?? throw new InvalidOperationException("no advert on screen");
        Real(o.Remaining + 0.05f);
        o.Close();
        Game.Frames(1);
    }

    public void Dispose() => Game.Dispose();
}
