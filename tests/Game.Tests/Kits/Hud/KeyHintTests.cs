/*
 * Puts a hint on a map button in an empty scene, then uses the keyboard, a fake pad and a
 * rebinding in turn, checking whether the cap or the glyph shows. The steps build on each other:
 * the rebinding is read while the pad is still the device last used.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Tests.Menus;
using Vexa.Game.Tests.Support;
using Vexa.Game.UiKit;
namespace Vexa.Game.Tests.Kits.Hud;

/// <summary>A HUD button's cap: the key's name after the keyboard, the pad control drawn after the pad, following a rebinding.</summary>
public sealed class KeyHintTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_cap_names_the_key_after_the_keyboard_and_draws_the_pad_control_after_the_pad()
    {
        _f.Scene("Scene", _ => { });
        _f.Load("Scene");
        var button = UIFactory.Button("Map", Ui.Canvas("Hud").transform, "MAP");
        var hint = KeyHint.On(button, InputAction.Map);
        var pad = FakePad.On(_f.Runtime);

        // Q is not the map's key; the press only makes the keyboard the device last used, and the
        // cap still reads M.
        _f.Runtime.Input.Hold(Key.Q, 0.0001f);
        _f.Frames(2);
        Assert.Equal("M", hint.label!.text);
        Assert.True(hint.cap!.enabled);
        Assert.False(hint.glyph!.enabled);

        pad.Tap(_f.Runtime, FakePad.DpadLeft);
        Assert.True(hint.glyph.enabled);
        Assert.Equal(PadControl.ForButton(13), hint.glyph.control); // Back, the map's pad button
        Assert.False(hint.cap.enabled);

        // No pad input follows the rebinding, so the hint has to pick up the new control by itself
        // within a frame.
        Assert.Equal(BindingOutcome.Bound, _f.Runtime.Input.Bindings.Bind(InputAction.Map, PadControl.ForButton(FakePad.DpadRight)).Outcome);
        _f.Frames(1);
        Assert.Equal(PadControl.ForButton(FakePad.DpadRight), hint.glyph.control);
    }
}
