using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Kits.Hud;

/// <summary>
/// A key cap on the corner of a HUD button: the key bound to its action now, in the player's language, or, when a
/// pad was used last, the pad control drawn as the pad shows it. It follows a rebinding at once.
/// </summary>
public sealed class KeyHint : Behaviour
{
    public InputAction action;
    public Text? label;
    public Image? cap;
    public PadGlyph? glyph;

    private int _version = -1, _device = -1;

    /// <summary>Puts a cap on the top right corner of <paramref name="button"/> showing <paramref name="action"/>'s key.</summary>
    public static KeyHint On(Component button, InputAction action)
    {
        var cap = HudKit.Panel(button.transform, "KeyHint", new Vector2(1f, 1f), new Vector2(6, 8), new Vector2(40, 24), new Color(0.02f, 0.03f, 0.05f, 0.92f));
        cap.cornerRadius = 7f;
        cap.shadowSize = 3f;
        cap.raycastTarget = false;
        var rt = cap.rectTransform;
        rt.pivot = new Vector2(1f, 1f);
        var text = HudKit.Label(cap.transform, "Key", "", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 24), 15f, HudKit.Accent);
        text.rectTransform.Stretch(4, 0, 4, 0);
        text.wrap = false;
        text.overflow = TextOverflow.ShrinkThenEllipsis;
        text.raycastTarget = false;
        var glyph = Ui.Node(button.gameObject, "PadGlyph").gameObject.AddComponent<PadGlyph>();
        glyph.rectTransform.Place(new Vector2(1f, 1f), new Vector2(10, 12), new Vector2(44, 34), new Vector2(1f, 1f));
        glyph.raycastTarget = false;
        glyph.enabled = false;
        var hint = cap.gameObject.AddComponent<KeyHint>();
        (hint.action, hint.label, hint.cap, hint.glyph) = (action, text, cap, glyph);
        return hint;
    }

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (input.Bindings.Version == _version && input.DeviceChanges == _device) return;
        (_version, _device) = (input.Bindings.Version, input.DeviceChanges);
        if (label == null) return;
        var pad = input.Bindings[action].Pad;
        bool drawn = input.LastDevice == InputDevice.Gamepad && !pad.IsNone && glyph != null;
        if (glyph != null)
        {
            glyph.control = pad;
            glyph.enabled = drawn;
        }
        label.text = KeyNames.Prompt(input, action, PlayerPrefs.GetInt(PrefKeys.DilAyari));
        // a wider name (Space, L-Shift) gets a wider cap; an unbound action shows none
        if (cap != null)
        {
            cap.rectTransform.sizeDelta = new Vector2(label.text.Length > 2 ? 64 : 40, 24);
            cap.enabled = !drawn && label.text != KeyNames.Of(Key.None, 0);
            label.enabled = cap.enabled;
        }
    }
}
