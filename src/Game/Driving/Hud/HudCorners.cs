/*
 * Builds two small readouts under the HUD object passed in, one centred at the top and one in the
 * top left corner. Each method returns the new object and nothing is remembered here, so the
 * caller keeps the reference.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Graphics;
using Vexa.Game.UiKit;

namespace Vexa.Game.Driving.Hud;

/// <summary>Small labels in the game scene's HUD: the mission countdown and the frame counter.</summary>
public static class HudCorners
{
    public static GameObject MissionCountdown(GameObject hud)
    {
        var box = Ui.Box(hud, "GorevGeriSayaci", MenuPalette.Panel, 16f, 10f);
        // Anchor and pivot are both top centre, so the box hangs 20 units below the edge at any
        // screen width.
        box.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(200, 56), new Vector2(0.5f, 1f));
        Ui.Value(box.gameObject, "Time", "0:00.0", 32f).rectTransform.Stretch();
        return box.gameObject;
    }

    public static GameObject FpsLabel(GameObject hud)
    {
        var t = Ui.Value(hud, "FPSsayaci", "", 18f, TextAnchor.UpperLeft, MenuPalette.Text);
        t.shadowColor = new Color(0, 0, 0, 0.8f);
        t.rectTransform.Place(new Vector2(0f, 1f), new Vector2(12, -10), new Vector2(240, 28), new Vector2(0f, 1f));
        // The text starts empty; the counter is handed it here as its label.
        t.gameObject.AddComponent<FpsCounter>().label = t;
        return t.gameObject;
    }
}
