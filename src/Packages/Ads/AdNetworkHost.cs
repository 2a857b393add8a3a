using Vexa.Engine;
using Vexa.Packages.Ads.Overlay;
using Vexa.Packages.Ads.Qa;

namespace Vexa.Packages.Ads;

/// <summary>
/// The network's object, kept across scene loads: it delivers load results and events in real
/// time and owns the advert that covers the screen.
/// </summary>
public sealed class AdNetworkHost : Behaviour
{
    private readonly List<(float Due, Action Run, string What)> _pending = new();

    /// <summary>The full-screen advert on screen, or none.</summary>
    public FullScreenAdOverlay? FullScreen { get; internal set; }

    /// <summary>The format of the advert on screen, or "None" (for scripts and testers).</summary>
    public string ShowingFormat => FullScreen?.Ad.Format.ToString() ?? "None";

    internal static AdNetworkHost? Existing => Single<AdNetworkHost>.Instance;

    internal static AdNetworkHost Get()
    {
        if (Existing is { } host) return host;
        var go = new GameObject("AdNetwork");
        DontDestroyOnLoad(go);
        host = go.AddComponent<AdNetworkHost>();
        Single<AdNetworkHost>.Instance = host;
        go.AddComponent<AdNetworkControls>();
        return host;
    }

    /// <summary>Runs <paramref name="run"/> on the main thread after <paramref name="realSeconds"/> (at the earliest next frame).</summary>
    internal void After(float realSeconds, Action run, string what) =>
        _pending.Add((Time.unscaledTime + Math.Max(0f, realSeconds), run, what));

    /// <summary>Loads and events still on their way.</summary>
    public int PendingDeliveries => _pending.Count;

    protected override void Update()
    {
        if (_pending.Count == 0) return;
        float now = Time.unscaledTime;
        var due = _pending.Where(p => p.Due <= now).ToList();
        if (due.Count == 0) return;
        _pending.RemoveAll(p => p.Due <= now);
        foreach (var (_, run, what) in due)
        {
            // A failing callback of the game must not stop the others.
            try { run(); }
            catch (Exception e) { Debug.LogException(e, what); }
        }
    }
}
