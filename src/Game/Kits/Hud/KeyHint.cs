using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.State;
using Vexa.Game.UiKit;
namespace Vexa.Game.Kits.Hud;

/// <summary>
/// A key cap on the corner of a HUD button: the key bound to its action now, or the pad control when a pad
/// was used last, in the player's language. It follows a rebinding at once.
/// </summary>
public sealed class KeyHint : Behaviour
{
    public InputAction action;
    public Text? label;
    public Image? cap;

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
        var hint = cap.gameObject.AddComponent<KeyHint>();
        (hint.action, hint.label, hint.cap) = (action, text, cap);
        return hint;
    }

    protected override void Update()
    {
        var input = Runtime.Current.Input;
        if (input.Bindings.Version == _version && input.DeviceChanges == _device) return;
        (_version, _device) = (input.Bindings.Version, input.DeviceChanges);
        if (label == null) return;
        label.text = KeyNames.Prompt(input, action, PlayerPrefs.GetInt(PrefKeys.DilAyari));
        // a wider name (Space, L-Shift) gets a wider cap; an unbound action shows none
        if (cap != null)
        {
            cap.rectTransform.sizeDelta = new Vector2(label.text.Length > 2 ? 64 : 40, 24);
            cap.enabled = label.text != KeyNames.Of(Key.None, 0);
            label.enabled = cap.enabled;
        }
    }
}
