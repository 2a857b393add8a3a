/*
 * Builds the button that ExitCarBtn runs on, with two captions stacked on it, of which
 * ExitCarBtn.Update shows the one matching whether the driver is inside.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Kits.Hud;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>Builds the get-out / get-in button on the driving canvas, its caption following the state.</summary>
public static class ExitCarButton
{
    public static ExitCarBtn Build(Transform ui)
    {
        var button = HudKit.Button(ui, "ExitCarBtn", OnFootTexts.GetOut, new Vector2(1f, 0.5f), new Vector2(-20, 150), new Vector2(150, 64), null, "", new Color(0.2f, 0.45f, 0.85f, 0.95f));
        var exit = button.gameObject.AddComponent<ExitCarBtn>();
        // Bound by method name, so a click takes the same path as the GetInOut key read in
        // ExitCarBtn.Update.
        button.onClick.Bind(exit, nameof(ExitCarBtn.ToggleExitCar));
        exit.GetOutLabel = button.transform.Find("Label")!.gameObject;
        var getIn = HudKit.Label(button.transform, "GetInLabel", OnFootTexts.GetIn, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 64), 26f);
        getIn.rectTransform.Stretch(6, 2, 6, 2);
        getIn.resizeTextForBestFit = true;
        getIn.resizeTextMaxSize = 26f;
        getIn.resizeTextMinSize = 11f;
        exit.GetInLabel = getIn.gameObject;
        // Hidden from the start because AvatarInsideCar begins true, which calls for the get-out
        // caption.
        exit.GetInLabel.SetActive(false);
        KeyHint.On(button, InputAction.GetInOut);
        return exit;
    }
}
