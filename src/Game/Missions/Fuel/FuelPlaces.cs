/*
 * Assembles the fuel popup and the button that opens it, and connects their controls to the
 * components that act on them. Build makes the popup first, because the scene-start linker and the
 * open button both need its object. Popup and NoCoins only lay out controls and store references;
 * paying, adverts and closing are handled by OutOfFuelPopup, and the bar is kept current by
 * FuelGauge.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Ads;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Platform;
using Vexa.Game.UiKit;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.Fuel;

/// <summary>Builds the fuel popup over the in-game canvas and the fuel button beside the map button; the pumps and the
/// on-screen controls get the popup when the scene starts (<see cref="FuelLinks"/>).</summary>
public static class FuelPlaces
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>
    /// Needs a wiring with a canvas, since it is used without a null check; the drive canvas is
    /// optional. It also sets the static test by which every CarController tells the local car from
    /// others.
    /// </summary>
    public static OutOfFuelPopup Build(LevelWiring w)
    {
        // Copies of other players' cars never open the popup when their tanks run dry.
        CarController.LocalCarTest = static c => CarLookup.IsLocal(c.gameObject);
        var canvas = w.Canvas!.transform;
        var popup = Popup(canvas, w);
        canvas.gameObject.AddComponent<FuelLinks>().popup = popup.gameObject;
        // Prefers the driving controls' own UI node and falls back to the main canvas when that
        // canvas or node is missing.
        var ui = w.DriveCanvas?.transform.Find("UiCanvas") ?? canvas;
        var button = HudKit.Button(ui, "OpenFuelBtn", FuelTexts.FuelButton, TopRight, new Vector2(-196, -20), new Vector2(110, 64), null, "");
        var open = button.gameObject.AddComponent<OpenFuelBtn>();
        open.outOfFuelPopup = popup.gameObject;
        // Bound after the popup reference is set, so a press already has something to open.
        button.onClick.Bind(open, nameof(OpenFuelBtn.openOutOfFuelPopup));
        return popup;
    }

    private static OutOfFuelPopup Popup(Transform canvas, LevelWiring w)
    {
        var screen = HudKit.Screen(canvas, "OutOfFuelPopup");
        var popup = screen.AddComponent<OutOfFuelPopup>();
        var box = HudKit.Panel(screen.transform, "Box", Centre, Vector2.Zero, new Vector2(640, 400)).transform;
        var title = HudKit.Label(box, "Title", FuelTexts.OutOfFuel.En, Top, new Vector2(0, -22), new Vector2(600, 60), 44f, HudKit.Accent);
        popup.titleLabel = title;
        HudKit.Label(box, "Body", FuelTexts.Body, Top, new Vector2(0, -88), new Vector2(580, 40), 21f);

        // The gauge sits on the box and is given its bar and litre text below; without a bar its
        // Update does nothing.
        var gauge = box.gameObject.AddComponent<FuelGauge>();
        HudKit.Label(box, "TankCaption", FuelTexts.Tank, Top, new Vector2(-220, -146), new Vector2(110, 36), 20f, HudKit.Accent);
        var track = HudKit.Panel(box, "TankBar", Top, new Vector2(20, -146), new Vector2(340, 26), new Color(0.2f, 0.22f, 0.26f, 1f));
        track.cornerRadius = 8f;
        track.shadowSize = 0f;
        var fill = HudKit.Panel(track.transform, "Fill", Centre, Vector2.Zero, new Vector2(340, 26), HudKit.Accent);
        fill.cornerRadius = 8f;
        fill.shadowSize = 0f;
        // Filled horizontally, so the gauge shows the tank share through fillAmount alone, and the
        // bar keeps the full 340 width of its track.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        gauge.fill = fill;
        gauge.litres = HudKit.Label(box, "Litres", "", Top, new Vector2(250, -146), new Vector2(110, 36), 18f);

        var pay = HudKit.Button(box, "PayWithCash", FuelTexts.Pay.Format(OutOfFuelPopup.RefillPrice).En, Centre, new Vector2(-150, -40), new Vector2(270, 66), popup, nameof(OutOfFuelPopup.PayWithCash), HudKit.Good);
        // Relies on the button having a child named "Label" with the text on it; the popup keeps
        // it so the caption can be reached later.
        popup.payLabel = pay.transform.Find("Label")!.GetComponent<Text>();
        var watch = HudKit.Button(box, "WatchAd", AdTexts.WatchAdvert.En, Centre, new Vector2(150, -40), new Vector2(270, 66), popup, nameof(OutOfFuelPopup.WatchAd), HudKit.ButtonColor);
        popup.watchAdBtn = watch;
        popup.watchAdLabel = watch.transform.Find("Label")!.GetComponent<Text>();

        var s = new Vector2(240, 56);
        // Restart and Close have the same place and size, so only one of them should be visible at
        // a time; the popup holds both objects for that choice. Restart calls the level's end
        // script, not the popup.
        popup.restartBtn = HudKit.Button(box, "Restart", GameTexts.Restart, Bottom, new Vector2(0, 24), s, w.End, nameof(Vexa.Game.Missions.LevelEnd.EndLevelScript.RestartLevel), HudKit.Bad).gameObject;
        popup.closePopupBtn = UiKit.Ui.GoesBack(HudKit.Button(box, "Close", Texts.CloseCaps, Bottom, new Vector2(0, 24), s, popup, nameof(OutOfFuelPopup.Close))).gameObject;
        popup.IapPopup = NoCoins(box, popup);
        return popup;
    }

    /// <summary>
    /// Builds the notice for too few coins as an opaque panel the size of the box, added last so
    /// that it covers the payment buttons. It starts hidden, and its Ok button calls back into the
    /// popup.
    /// </summary>
    private static GameObject NoCoins(Transform box, OutOfFuelPopup popup)
    {
        var panel = HudKit.Panel(box, "IapPopup", Centre, Vector2.Zero, new Vector2(640, 400), new Color(0.07f, 0.09f, 0.13f, 1f));
        HudKit.Label(panel.transform, "Title", FuelTexts.NoCoinsTitle, Top, new Vector2(0, -30), new Vector2(600, 60), 40f, HudKit.Bad);
        var body = HudKit.Label(panel.transform, "Body", FuelTexts.NoCoinsBody, Centre, new Vector2(0, 20), new Vector2(560, 110), 22f);
        body.wrap = true;
        HudKit.Button(panel.transform, "Ok", FuelTexts.Ok, Bottom, new Vector2(0, 30), new Vector2(200, 56), popup, nameof(OutOfFuelPopup.CloseIapPopup));
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
