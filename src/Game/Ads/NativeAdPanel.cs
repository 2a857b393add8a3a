/*
 * Builds the advert card from a given size and carries references to its parts. AdPlaces calls
 * Build, then Wire, which hands the parts to a NativeAdSlot; the slot's Update later fills them
 * and shows the card. Positions are derived from the card's width and height, so the loading panel
 * (760 by 140) and the pause panel (640 by 120) share one layout.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;

namespace Vexa.Game.Ads;

/// <summary>The card a native advert is laid out in: icon, headline, advertiser, call to action, the "Ad" mark and the ad-choices logo.</summary>
public sealed record NativeAdPanel(GameObject Root, RawImage Icon, RawImage Choices, Text Headline, Text CallToAction, Text Advertiser)
{
    private static readonly Words Badge = Words.Named("NativeAdPanel.Badge");
    private static readonly Color BadgeColor = new(1f, 0.8f, 0.2f, 1f);

    /// <summary>Builds the card under <paramref name="parent"/>, hidden until an advert fills it.</summary>
    public static NativeAdPanel Build(GameObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var card = Ui.Box(parent, "NativeAdPanel", new Color(0.09f, 0.11f, 0.16f, 0.97f), 16f, 14f);
        card.rectTransform.Place(anchor, position, size, anchor);
        float h = size.Y;

        var frame = Ui.Box(card.gameObject, "IconFrame", new Color(0.16f, 0.19f, 0.27f, 1f), 12f, 0f);
        frame.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(h - 24, h - 24), new Vector2(0f, 0.5f));
        var icon = Ui.Node(frame.gameObject, "AdIcon").gameObject.AddComponent<RawImage>();
        icon.rectTransform.Stretch(4, 4, 4, 4);

        // The text starts after the 12 inset, the h - 24 icon frame and a 16 gap, which sum to h +
        // 4: 144 for a height of 140. The button takes 28 percent of the width up to 200, so 760
        // gives 200 and 640 gives 179.2.
        float textLeft = h + 4, ctaWidth = MathF.Min(200f, size.X * 0.28f);
        var badge = Ui.Box(card.gameObject, "AdBadge", BadgeColor, 6f, 0f);
        badge.rectTransform.Place(new Vector2(0f, 1f), new Vector2(textLeft, -14), new Vector2(70, 24), new Vector2(0f, 1f));
        badge.raycastTarget = false;
        var badgeText = Ui.Label(badge.gameObject, "Text", Badge, 15f, TextAnchor.MiddleCenter, new Color(0.15f, 0.1f, 0f, 1f), bold: true);
        badgeText.rectTransform.Stretch();
        var advertiser = Ui.Value(card.gameObject, "AdAdvertiser", "", 16f, TextAnchor.MiddleLeft, MenuPalette.TextDim, bold: false);
        // The name starts 10 past the 70-wide badge, and the 110 leaves 12 before the button: at
        // 760 by 140 it runs from 224 to 530 and the button starts at 542.
        advertiser.rectTransform.Place(new Vector2(0f, 1f), new Vector2(textLeft + 80, -14), new Vector2(size.X - textLeft - ctaWidth - 110, 24), new Vector2(0f, 1f));

        var headline = Ui.Value(card.gameObject, "AdHeadline", "", 24f, TextAnchor.UpperLeft, MenuPalette.Text);
        // The right margin is the button, its 18 inset and a 16 gap; the 46 clears the badge row,
        // which ends 38 below the top edge.
        headline.rectTransform.Stretch(textLeft, 12, ctaWidth + 34, 46);
        headline.resizeTextForBestFit = true;
        headline.resizeTextMaxSize = 24f;
        headline.resizeTextMinSize = 14f;

        var cta = Ui.Box(card.gameObject, "CallToActionButton", MenuPalette.Accent, 12f, 6f);
        cta.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(-18, -6), new Vector2(ctaWidth, MathF.Min(56f, h - 40)), new Vector2(1f, 0.5f));
        var action = Ui.Value(cta.gameObject, "AdCallToAction", "", 20f, TextAnchor.MiddleCenter, MenuPalette.Text);
        action.rectTransform.Stretch(8, 2, 8, 2);
        action.resizeTextForBestFit = true;
        action.resizeTextMaxSize = 20f;
        action.wrap = false;

        var choices = Ui.Node(card.gameObject, "AdChoices").gameObject.AddComponent<RawImage>();
        choices.rectTransform.Place(new Vector2(1f, 1f), new Vector2(-6, -6), new Vector2(22, 22), new Vector2(1f, 1f));

        // The slot component sits on the parent, so its Update still runs while the card is
        // inactive.
        card.gameObject.SetActive(false);
        return new NativeAdPanel(card.gameObject, icon, choices, headline, action, advertiser);
    }

    public void Wire(NativeAdSlot c) =>
        (c.adNativePanel, c.adIcon, c.adChoices, c.adHeadline, c.adCallToAction, c.adAdvertiser) = (Root, Icon, Choices, Headline, CallToAction, Advertiser);
}
