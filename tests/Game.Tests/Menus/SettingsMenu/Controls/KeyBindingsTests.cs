/*
 * Drives the key binding page through its listening state. Listen names an action and a slot, such
 * as "Accelerate.Main", a frame passes, and then a key or pad input is fed in through the
 * fixture's runtime. A free input is bound and stored at once, while a taken one opens the popup
 * and waits for ConfirmSwap. The tests compare the runtime's bindings, the text under
 * PrefKeys.KeyBindings and the captions and glyphs on the page, which have to agree.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
using Vexa.Game.UiKit;
namespace Vexa.Game.Tests.Menus.SettingsMenu.Controls;

/// <summary>The key binding page: listening, the swap question, Escape, and what the save keeps across a restart.</summary>
public sealed class KeyBindingsTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public KeyBindingsTests() => _f.Scene("Scene", _ =>
    {
        var k = new GameObject("Settings").AddComponent<KeyBindings>();
        k.ConflictPopup = new GameObject("SwapPopup");
        k.ConflictPopup.SetActive(false);
        k.ConflictMessage = new GameObject("Message").AddComponent<Text>();
        // Accelerate is the only action with a main cap here, so the key swap test reads Brake's
        // result from the bindings instead of the page.
        k.Caps[(InputAction.Accelerate, BindingSlot.Main)] = new GameObject("Cap").AddComponent<Text>();
        foreach (var a in new[] { InputAction.Accelerate, InputAction.Brake })
        {
            k.Caps[(a, BindingSlot.Pad)] = new GameObject("PadCap " + a).AddComponent<Text>();
            k.PadGlyphs[a] = new GameObject("PadGlyph " + a).AddComponent<PadGlyph>();
        }
    });

    public void Dispose() => _f.Dispose();

    private static KeyBindings Page => GameObject.FindObjectOfType<KeyBindings>()!;
    private InputBindings Bindings => _f.Runtime.Input.Bindings;

    private void Press(Key key)
    {
        // The hold is a tenth of a millisecond, so it acts as a tap, and the two frames give the
        // page time to take it.
        _f.Runtime.Input.Hold(key, 0.0001f);
        _f.Frames(2);
    }

    [Fact]
    public void A_free_key_is_bound_stored_and_shown_at_once()
    {
        _f.Load("Scene");
        Page.Listen("Accelerate.Main");
        _f.Frames(1);
        Assert.Equal("Press a key…", Page.Caps[(InputAction.Accelerate, BindingSlot.Main)].text);
        Assert.True(_f.Runtime.Input.KeysTaken); // the menus and the game do not see the key being chosen
        Press(Key.E);
        Assert.Equal(Key.E, Bindings[InputAction.Accelerate].Main);
        // A stored entry lists the main key, the second key and the pad control. Only the first
        // part changed to E; Up and a5+ are the other two slots, and a5+ matches the default
        // PadControl.ForAxis(5, 1) seen in the pad tests.
        Assert.Contains("Accelerate=E,Up,a5+", _f.Prefs.GetString(PrefKeys.KeyBindings));
        Assert.Equal("E", Page.Caps[(InputAction.Accelerate, BindingSlot.Main)].text);
        Assert.Equal("", Page.Listening);
    }

    [Fact]
    public void A_taken_key_asks_and_only_a_swap_changes_anything()
    {
        _f.Load("Scene");
        Page.Listen("Accelerate.Main");
        _f.Frames(1);
        Press(Key.S);
        Assert.True(Page.ConflictPopup!.activeSelf);
        Assert.Equal("S is already bound to Brake, reverse. Swap the two?", Page.ConflictMessage!.text);
        // While the question is open, the old key still holds and nothing has been written to the
        // save.
        Assert.Equal(Key.W, Bindings[InputAction.Accelerate].Main);
        Assert.False(_f.Prefs.HasKey(PrefKeys.KeyBindings));

        Page.ConfirmSwap();
        Assert.False(Page.ConflictPopup.activeSelf);
        // Brake receives the W that Accelerate gave up, so neither action loses its key and no key
        // serves both.
        Assert.Equal((Key.S, Key.W), (Bindings[InputAction.Accelerate].Main, Bindings[InputAction.Brake].Main));
        Assert.True(_f.Prefs.HasKey(PrefKeys.KeyBindings));
    }

    /// <summary>
    /// Gathers the glyph's control, whether the glyph is drawn, and the caption beside it. While
    /// the page listens, the glyph is empty and disabled and the caption holds the prompt.
    /// </summary>
    private (PadControl Drawn, bool Shown, string Caption) PadColumn(InputAction a) =>
        (Page.PadGlyphs[a].control, Page.PadGlyphs[a].enabled, Page.Caps[(a, BindingSlot.Pad)].text);

    // a drawing that spells its name (A, LT) stands alone; the D-pad and the sticks keep their short name beside it
    [Theory]
    [InlineData(false, FakePad.A, "")]
    [InlineData(false, FakePad.DpadDown, "D↓")]
    [InlineData(true, 2, "RS→")]
    public void The_pad_column_draws_the_control_a_rebinding_chose(bool axis, int control, string caption)
    {
        var pad = FakePad.On(_f.Runtime);
        _f.Load("Scene");
        Assert.Equal((PadControl.ForAxis(5, 1), true, ""), PadColumn(InputAction.Accelerate));
        Page.Listen("Accelerate.Pad");
        _f.Frames(1);
        Assert.Equal((PadControl.None, false, "Press a button…"), PadColumn(InputAction.Accelerate));
        // The flag decides how the number is read. In the last row, true and 2 pull axis 2, which
        // gives ForAxis(2, 1) and the caption "RS→"; the other rows tap a button.
        if (axis) pad.Pull(_f.Runtime, control);
        else pad.Tap(_f.Runtime, control);
        var chosen = axis ? PadControl.ForAxis(control, 1) : PadControl.ForButton(control);
        Assert.Equal(chosen, Bindings[InputAction.Accelerate].Pad);
        Assert.Equal((chosen, true, caption), PadColumn(InputAction.Accelerate));
        Page.ResetDefaults();
        Assert.Equal((PadControl.ForAxis(5, 1), true, ""), PadColumn(InputAction.Accelerate));
    }

    [Fact]
    public void A_pad_swap_redraws_both_actions()
    {
        var pad = FakePad.On(_f.Runtime);
        _f.Load("Scene");
        Page.Listen("Accelerate.Pad");
        _f.Frames(1);
        pad.Pull(_f.Runtime, FakePad.LeftTrigger);
        Assert.True(Page.ConflictPopup!.activeSelf);
        // Accelerate still shows axis 5 while the question is open. After the swap it shows axis
        // 4, the left trigger, and Brake shows axis 5.
        Assert.Equal(PadControl.ForAxis(5, 1), PadColumn(InputAction.Accelerate).Drawn);
        Page.ConfirmSwap();
        Assert.Equal(PadControl.ForAxis(4, 1), PadColumn(InputAction.Accelerate).Drawn);
        Assert.Equal(PadControl.ForAxis(5, 1), PadColumn(InputAction.Brake).Drawn);
    }

    [Fact]
    public void Escape_stops_listening_and_leaves_the_binding()
    {
        _f.Load("Scene");
        Page.Listen("Accelerate.Main");
        _f.Frames(1);
        // Escape is taken as a cancel and not as the new key, so the cap goes from the prompt back
        // to W.
        Press(Key.Escape);
        Assert.Equal("", Page.Listening);
        Assert.Equal(Key.W, Bindings[InputAction.Accelerate].Main);
        Assert.Equal("W", Page.Caps[(InputAction.Accelerate, BindingSlot.Main)].text);
    }

    [Fact]
    public void Bindings_come_back_after_a_restart()
    {
        _f.Load("Scene");
        // This gives the reset something to undo. Horn is bound only after the reset, which would
        // otherwise put it back to its default H.
        Bindings.Swap(InputAction.Accelerate, BindingSlot.Main, Key.S);
        Page.ResetDefaults();
        Bindings.Bind(InputAction.Horn, BindingSlot.Main, Key.K);
        ControlBindings.Store();
        string saved = _f.Prefs.GetString(PrefKeys.KeyBindings);

        // A second fixture plays the next start of the game. Only the saved string is carried
        // over, so whatever it reads must have come through the save.
        using var next = new MenuFixture();
        next.Prefs.SetString(PrefKeys.KeyBindings, saved);
        next.Scene("Scene", _ => new GameObject("Settings").AddComponent<KeyBindings>());
        next.Load("Scene");
        Assert.Equal(Key.K, next.Runtime.Input.Bindings[InputAction.Horn].Main);
        Assert.Equal(Key.W, next.Runtime.Input.Bindings[InputAction.Accelerate].Main); // the reset was stored too
    }

    [Fact]
    public void A_damaged_stored_binding_plays_with_the_defaults_and_the_save_is_left_as_it_was()
    {
        // The first entry is readable and the second is not. Each action falls back by itself:
        // Accelerate keeps the stored E while Horn gets its default H.
        const string damaged = "Accelerate=E,Up,a5+\nHorn=garbage\u0001";
        _f.Prefs.SetString(PrefKeys.KeyBindings, damaged);
        _f.Load("Scene");
        Assert.Equal(Key.E, Bindings[InputAction.Accelerate].Main);
        Assert.Equal(Key.H, Bindings[InputAction.Horn].Main);
        Assert.Equal(damaged, _f.Prefs.GetString(PrefKeys.KeyBindings));
    }
}
