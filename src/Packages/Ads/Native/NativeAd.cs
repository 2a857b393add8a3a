using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Packages.Ads.HouseAds;

namespace Vexa.Packages.Ads.Native;

/// <summary>
/// A native advert: its assets (icon, ad-choices logo, headline, advertiser, call to action, body)
/// for a panel the game lays out itself. Registering a panel's objects makes them pressable.
/// </summary>
public sealed class NativeAd
{
    private static Texture2D? _adChoices;
    private readonly ResponseInfo _response;
    private readonly string _headline, _body, _advertiser, _callToAction;

    internal NativeAd(HouseAd creative, ResponseInfo response)
    {
        Creative = creative;
        _response = response;
        _headline = creative.Headline();
        _body = creative.Body();
        _advertiser = creative.Advertiser();
        _callToAction = creative.CallToAction();
    }

    public HouseAd Creative { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>How often a registered object of this advert was pressed.</summary>
    public int Clicks { get; internal set; }

    public Texture? GetIconTexture() => Creative.Icon();
    public Texture GetAdChoicesLogoTexture() => _adChoices ??= HouseAdArt.AdChoicesLogo();
    public string GetHeadlineText() => _headline;
    public string GetBodyText() => _body;
    public string GetAdvertiserText() => _advertiser;
    public string GetCallToActionText() => _callToAction;
    public ResponseInfo GetResponseInfo() => _response;

    public bool RegisterIconImageGameObject(GameObject? go) => Register(go, requireText: false);
    public bool RegisterAdChoicesLogoGameObject(GameObject? go) => Register(go, requireText: false);
    public bool RegisterHeadlineTextGameObject(GameObject? go) => Register(go, requireText: true);
    public bool RegisterCallToActionGameObject(GameObject? go) => Register(go, requireText: true);
    public bool RegisterAdvertiserTextGameObject(GameObject? go) => Register(go, requireText: true);
    public bool RegisterBodyTextGameObject(GameObject? go) => Register(go, requireText: true);

    public void Destroy() => IsDestroyed = true;

    public override string ToString() => $"Native advert '{Creative.Id}' {_response.ResponseId}";

    // Refused: a missing or destroyed object, a text asset on an object without a text, or a destroyed advert.
    private bool Register(GameObject? go, bool requireText)
    {
        if (IsDestroyed || go == null || go.IsDestroyed) return false;
        if (requireText && go.GetComponent<Text>() == null) return false;
        var target = go.GetComponent<NativeAdAsset>() ?? go.AddComponent<NativeAdAsset>();
        target.Ad = this;
        if (go.GetComponent<Graphic>() is { } g) g.raycastTarget = true;
        return true;
    }
}
