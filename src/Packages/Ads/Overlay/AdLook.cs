/*
 * Gives the network's screens their shared palette, stacking order and ready-made parts. Canvas
 * creates a root under the AdNetworkHost object, and AdBadge and Button fill such a screen with
 * elements built through UIFactory and then adjusted here.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Packages.Ads.Overlay;

/// <summary>The network's screens share these colours and helpers; they sit above every game canvas.</summary>
internal static class AdLook
{
    /// <summary>
    /// The three orders rank the network's own layers: consent (6000) over full-screen adverts
    /// (5000) over banners (4000).
    /// </summary>
    public const int FullScreenOrder = 5000;
    public const int ConsentOrder = 6000;
    public const int BannerOrder = 4000;

    public static readonly Color Card = new(0.07f, 0.08f, 0.12f, 0.98f);
    public static readonly Color Raised = new(0.14f, 0.16f, 0.22f, 1f);
    public static readonly Color Badge = new(1f, 0.8f, 0.2f, 1f);
    public static readonly Color Ink = new(0.96f, 0.97f, 1f, 1f);
    public static readonly Color Dim = new(0.66f, 0.7f, 0.78f, 1f);

    public static GameObject Canvas(string name, int order)
    {
        var go = UIFactory.Canvas(name);
        go.GetComponent<Canvas>()!.sortingOrder = order;
        var host = AdNetworkHost.Get();
        go.transform.SetParent(host.transform, false);
        return go;
    }

    /// <summary>A small yellow "Ad" pill, the mark every advert of the network carries.</summary>
    public static Image AdBadge(Component parent, Vector2 anchor, Vector2 position)
    {
        var pill = UIFactory.Image("AdBadge", parent, Badge, 8f);
        pill.rectTransform.Place(anchor, position, new Vector2(92, 30), anchor);
        // The pill is only a mark, so it must not catch presses meant for what lies beneath it.
        pill.raycastTarget = false;
        var t = UIFactory.Label("Text", pill, AdTexts.Get(AdText.Badge), 18, new Color(0.15f, 0.1f, 0f, 1f), TextAnchor.MiddleCenter, true);
        t.rectTransform.Stretch();
        return pill;
    }

    /// <summary>
    /// The press handler is bound by name, so renaming the method on the target means changing the
    /// string too. Long captions stay on one line and shrink from textSize down to 12.
    /// </summary>
    public static Button Button(Component parent, string name, string caption, Color fill, Component target, string operation, float textSize = 24f)
    {
        var b = UIFactory.Button(name, parent, caption, fill);
        b.onClick.Bind(target, operation);
        var label = b.GetComponentInChildren<Text>()!;
        label.fontSize = textSize;
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = textSize;
        label.resizeTextMinSize = 12f;
        label.wrap = false;
        label.rectTransform.Stretch(12, 2, 12, 2);
        return b;
    }

    /// <summary>
    /// Scales the colour channels and forces alpha to 1: Badge (1, 0.8, 0.2) with k 0.5 gives (0.5,
    /// 0.4, 0.1).
    /// </summary>
    public static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k, 1f);
}
