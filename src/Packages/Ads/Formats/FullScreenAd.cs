using Vexa.Engine;
using Vexa.Packages.Ads.HouseAds;
using Vexa.Packages.Ads.Overlay;

namespace Vexa.Packages.Ads.Formats;

/// <summary>
/// A loaded advert that covers the screen once: shown as an overlay with a countdown and a close
/// button. Each advert shows at most once; load another for the next showing.
/// </summary>
public abstract class FullScreenAd
{
    private readonly ResponseInfo _response;

    private protected FullScreenAd(AdFormat format, string adUnitId, HouseAd creative, ResponseInfo response)
    {
        Format = format;
        AdUnitId = adUnitId;
        Creative = creative;
        _response = response;
    }

    public AdFormat Format { get; }
    public string AdUnitId { get; }
    public HouseAd Creative { get; }
    public bool IsDestroyed { get; private set; }
    public bool WasShown { get; private set; }

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;

    /// <summary>Loaded, not destroyed and not shown yet.</summary>
    public bool CanShowAd() => !IsDestroyed && !WasShown;

    public ResponseInfo GetResponseInfo() => _response;

    /// <summary>Releases the advert; it can no longer be shown.</summary>
    public void Destroy() => IsDestroyed = true;

    /// <summary>Puts the advert on screen, or reports on the next frame why it failed to open.</summary>
    private protected void Present(float seconds, Action<Reward>? onReward)
    {
        var host = AdNetworkHost.Get();
        string? why = IsDestroyed ? "The ad has been destroyed."
            : WasShown ? "The ad has already been shown."
            : host.FullScreen != null ? "Another full screen ad is already showing."
            : AdNetwork.Settings[Format].OpenError;
        if (why != null)
        {
            // Never synchronously: callers set state right after Show that the failure handler must undo.
            host.After(0f, () => Raise(OnAdFullScreenContentFailed, new AdError(LoadAdError.InternalError, why)), Format + " open failure");
            return;
        }
        WasShown = true;
        host.FullScreen = FullScreenAdOverlay.Open(this, seconds, onReward);
        Raise(OnAdFullScreenContentOpened);
        Raise(OnAdImpressionRecorded);
    }

    internal void NotifyClosed()
    {
        var host = AdNetworkHost.Existing;
        if (host != null) host.FullScreen = null;
        Raise(OnAdFullScreenContentClosed);
    }

    internal void NotifyClicked() => Raise(OnAdClicked);

    public override string ToString() => $"{Format} advert '{Creative.Id}' {_response.ResponseId}";

    private static void Raise(Action? handlers)
    {
        if (handlers == null) return;
        foreach (Action h in handlers.GetInvocationList())
        {
            try { h(); }
            catch (Exception e) { Debug.LogException(e, "advert event handler"); }
        }
    }

    private static void Raise(Action<AdError>? handlers, AdError error)
    {
        if (handlers == null) return;
        foreach (Action<AdError> h in handlers.GetInvocationList())
        {
            try { h(error); }
            catch (Exception e) { Debug.LogException(e, "advert event handler"); }
        }
    }
}
