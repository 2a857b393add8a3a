/*
 * Adds the horn and talk buttons to the driving canvas and binds them to their behaviours. The
 * horn answers a click, while talk needs both the press and the release.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Kits.Hud;
using Vexa.Game.UiKit;

namespace Vexa.Game.Driving.Hud;

/// <summary>The horn and voice buttons of the driving canvas.</summary>
public static class HudExtras
{
    public static readonly Words Horn = Words.Named("HudExtras.Horn");
    public static readonly Words Talk = Words.Named("HudExtras.Talk");

    public static void Build(Transform ui)
    {
        var horn = HudKit.Button(ui, "PushToHornBtn", Horn, new Vector2(1f, 0.5f), new Vector2(-20, 80), new Vector2(150, 58), null, "");
        KeyHint.On(horn, InputAction.Horn);
        // This sits on the button itself because OnScreenControls finds the component and fades
        // the object that carries it.
        var h = horn.gameObject.AddComponent<PushToHornBtn>();
        horn.onClick.Bind(h, nameof(PushToHornBtn.HornOn));
        // Both buttons are 150 wide and placed 160 apart, which leaves a gap of 10.
        var talk = HudKit.Button(ui, "PushToTalkBtn", Talk, new Vector2(1f, 0.5f), new Vector2(-180, 80), new Vector2(150, 58), null, "");
        // Kept on the canvas object, so hiding the talk button offline does not switch off its own
        // behaviour.
        var t = ui.gameObject.AddComponent<PushToTalkBtnNew>();
        t.pushtotalkBtn = talk.gameObject;
        var hold = talk.gameObject.AddComponent<Vexa.Engine.UI.PressHold>();
        hold.onDown.Bind(t, nameof(PushToTalkBtnNew.TalkOn));
        hold.onUp.Bind(t, nameof(PushToTalkBtnNew.TalkOff));
    }
}
