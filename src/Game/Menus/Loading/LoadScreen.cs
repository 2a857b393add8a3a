/*
 * Builds the loading scene's camera and canvas in code and wires its live parts to the
 * loading-screen package. Build runs once and only assembles. From then on the ProgressBar and
 * PercentLabel components attached to the track each read LoadingScreen.instance.Progress every
 * frame, so the bar and the number follow one value. Both need that instance to exist by their
 * first Update.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Ads;
using Vexa.Game.UiKit;

namespace Vexa.Game.Menus.Loading;

/// <summary>The loading screen shown while another scene loads behind it: a progress bar, a tip, and activation once ready.</summary>
public static class LoadScreen
{
    private static readonly Words Tip = Words.Named("LoadScreen.Tip");

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var c = cam.AddComponent<Vexa.Engine.Rendering.Camera>();
        c.clearFlags = Vexa.Engine.Rendering.CameraClearFlags.SolidColor;
        c.backgroundColor = new Color(0.04f, 0.05f, 0.08f);
        var canvas = Ui.Canvas("LoadCanvas");
        var bg = Ui.Box(canvas, "Background", new Color(0.05f, 0.06f, 0.1f), 0f, 0f);
        bg.rectTransform.Stretch();
        var stripe = Ui.Box(canvas, "Stripe", MenuPalette.Accent, 0f, 0f);
        // A short accent line, 120 by 6, centred 60 units below the middle of the brand text
        // placed next.
        stripe.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 110), new Vector2(120, 6));

        var brand = Ui.Value(canvas, "Brand", "VEXA DRIVE", 80f, TextAnchor.MiddleCenter, MenuPalette.Accent, bold: true);
        brand.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 170), new Vector2(900, 100));
        var loading = Ui.Label(canvas, "Loading", Texts.Loading, MenuPalette.HeadingSize, TextAnchor.MiddleLeft, MenuPalette.Text, bold: true);
        // The bar is 760 wide and centred, so it runs from -380 to 380. This caption starts at its
        // left edge, and the percentage below ends at its right edge; change the width and both
        // offsets must follow.
        loading.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(-380, 150), new Vector2(500, 40), new Vector2(0f, 0f));

        var track = Ui.Box(canvas, "ProgressBar", MenuPalette.PanelRaised, 12f, 10f);
        track.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(760, 24), new Vector2(0.5f, 0f));
        var fill = Ui.Box(track.gameObject, "Fill", MenuPalette.Accent, 12f, 0f);
        var slider = track.gameObject.AddComponent<Slider>();
        // The bar only displays progress, so the player must not be able to drag it.
        slider.interactable = false;
        slider.fillRect = fill.rectTransform;
        slider.maxValue = 100f;
        // Handing over the slider here means ProgressBar.Start keeps it instead of searching with
        // GetComponent. Start sets the range to 0 to 100 again, matching the maximum above.
        track.gameObject.AddComponent<ProgressBar>().slider = slider;

        var percent = Ui.Value(canvas, "Percent", "0 %", MenuPalette.HeadingSize, TextAnchor.MiddleRight);
        percent.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(380, 150), new Vector2(200, 40), new Vector2(1f, 0f));
        // PercentLabel replaces the "0 %" start text on its first Update.
        track.gameObject.AddComponent<PercentLabel>().label = percent;

        var tip = Ui.Label(canvas, "Tip", Tip, MenuPalette.BodySize, TextAnchor.MiddleCenter, MenuPalette.TextDim);
        tip.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 50), new Vector2(1000, 36), new Vector2(0.5f, 0f));

        // The native advert panel decides when the loaded scene becomes active (after its interstitial).
        AdPlaces.LoadingPanel(canvas);
    }
}
