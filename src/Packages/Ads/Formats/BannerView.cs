/*
 * Requests a banner creative from AdNetwork and keeps it on screen as a BannerStrip. The callback
 * in LoadAd opens the strip before raising the loaded event, or raises the failed event without
 * one. Hide and Show switch the current strip, and Destroy removes it and turns later loads into
 * no-ops.
 */
using Vexa.Engine;
using Vexa.Packages.Ads.Overlay;

namespace Vexa.Packages.Ads.Formats;

/// <summary>A strip advert at the top or bottom of the screen, shown once loaded until destroyed.</summary>
public sealed class BannerView
{
    private BannerStrip? _strip;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>True while the banner is on screen.</summary>
    public bool IsShowing => _strip != null && EngineObject.IsAlive(_strip) && _strip.gameObject.activeSelf;

    public event Action? OnBannerAdLoaded;
    public event Action<LoadAdError>? OnBannerAdLoadFailed;

    public void LoadAd(AdRequest request)
    {
        if (IsDestroyed) return;
        AdNetwork.Load(AdFormat.Banner, AdUnitId, (creative, _) => creative, (creative, error) =>
        {
            // Destroy may have run between the request and this callback; opening a strip now
            // would bring a destroyed banner back.
            if (IsDestroyed) return;
            if (creative == null)
            {
                OnBannerAdLoadFailed?.Invoke(error ?? new LoadAdError(LoadAdError.InternalError, "Unknown error."));
                return;
            }
            // A repeated load replaces the strip only once it succeeds; a failed one has returned
            // above and leaves the old strip alone.
            if (_strip != null) EngineObject.Destroy(_strip.gameObject);
            _strip = BannerStrip.Open(creative, Size, Position);
            OnBannerAdLoaded?.Invoke();
        });
    }

    /// <summary>
    /// Without a strip this does nothing, and the wish is not remembered for one that loads later.
    /// </summary>
    public void Hide() => _strip?.gameObject.SetActive(false);

    public void Show() => _strip?.gameObject.SetActive(true);

    /// <summary>Removes the banner from the screen for good.</summary>
    public void Destroy()
    {
        IsDestroyed = true;
        if (_strip == null) return;
        _strip.gameObject.SetActive(false);
        EngineObject.Destroy(_strip.gameObject);
        _strip = null;
    }
}
