/*
 * Shows one house advert as a strip at the top or bottom of its own canvas and runs the advert's
 * offer when the button is pressed. Open builds everything in one pass: canvas, component,
 * creative, then icon, headline, badge and button, sized from the strip's height. The button is
 * bound to OpenOffer by method name on that same component, which reads the stored creative.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Packages.Ads.Formats;
using Vexa.Packages.Ads.HouseAds;

namespace Vexa.Packages.Ads.Overlay;

/// <summary>A banner on screen: icon, headline and call to action of a house advert in a strip.</summary>
public sealed class BannerStrip : Behaviour
{
    public HouseAd Creative { get; private set; } = null!;

    internal static BannerStrip Open(HouseAd creative, AdSize size, AdPosition position)
    {
        var canvas = AdLook.Canvas("Banner", AdLook.BannerOrder);
        var strip = canvas.AddComponent<BannerStrip>();
        strip.Creative = creative;
        // Any position other than Top lands at the bottom edge; the 6-unit margin below flips its
        // sign to match.
        var anchor = new Vector2(0.5f, position == AdPosition.Top ? 1f : 0f);
        var box = UIFactory.Image("Strip", canvas.transform, AdLook.Card, 10f, 8f);
        box.rectTransform.Place(anchor, new Vector2(0, position == AdPosition.Top ? -6 : 6), new Vector2(size.Width, size.Height), anchor);
        float h = size.Height;
        var icon = UIFactory.Rect("Icon", box).gameObject.AddComponent<RawImage>();
        icon.texture = creative.Icon();
        icon.raycastTarget = false;
        icon.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(h - 16, h - 16), new Vector2(0f, 0.5f));
        var headline = UIFactory.Label("Headline", box, creative.Headline(), 20, AdLook.Ink, TextAnchor.MiddleLeft, true);
        // Headline and badge insets of 0.45h and 0.55h add up to h, so the two rows meet without
        // overlapping. The 150 on the right clears the button, which takes 134 + 8 = 142.
        headline.rectTransform.Stretch(h + 4, h * 0.45f, 150, 4);
        headline.resizeTextForBestFit = true;
        headline.resizeTextMaxSize = 20f;
        headline.wrap = false;
        var badge = UIFactory.Label("Badge", box, AdTexts.Get(AdText.Badge) + " · " + creative.Advertiser(), 14, AdLook.Badge, TextAnchor.MiddleLeft);
        badge.rectTransform.Stretch(h + 4, 4, 150, h * 0.55f);
        var cta = AdLook.Button(box, "CallToAction", creative.CallToAction(), creative.Accent, strip, nameof(OpenOffer), 18f);
        cta.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0.5f), new Vector2(-8, 0), new Vector2(134, h - 22), new Vector2(1f, 0.5f));
        return strip;
    }

    /// <summary>The call to action: the offer is inside the game.</summary>
    public void OpenOffer()
    {
        Debug.Log($"House advert pressed: {Creative.Id}");
        try { Creative.Open?.Invoke(); }
        catch (Exception e) { Debug.LogException(e, "house advert offer"); }
    }
}
