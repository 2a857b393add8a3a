/*
 * Checks the rules InputBindings keeps when keys and pad controls are changed. Bind reports Bound,
 * Conflict or Protected and leaves the bindings alone unless it is Bound; Swap carries out the
 * trade that a conflict offers. Save and Load turn the bindings into text and back, and Load must
 * keep the same rules when the text is damaged. AssertNoSharing is the common final check: two
 * actions wanted at the same moment may not have a key or pad control in common. The last test
 * follows a changed binding through to live input.
 */
namespace Vexa.Engine.Tests.Input;

/// <summary>Rebinding: conflicts between actions of one moment, swaps, the keys the menus keep, and the saved form.</summary>
public class InputBindingsTests
{
    [Theory]
    [InlineData(InputAction.Accelerate, BindingSlot.Main, Key.S, InputAction.Brake, BindingSlot.Main)]
    [InlineData(InputAction.Horn, BindingSlot.Alternate, Key.Space, InputAction.Handbrake, BindingSlot.Main)]
    [InlineData(InputAction.Jump, BindingSlot.Main, Key.F, InputAction.GetInOut, BindingSlot.Main)]
    [InlineData(InputAction.Horn, BindingSlot.Main, Key.P, InputAction.Pause, BindingSlot.Alternate)] // pause is wanted while driving too
    [InlineData(InputAction.Camera, BindingSlot.Main, Key.P, InputAction.Pause, BindingSlot.Alternate)]
    public void A_key_another_action_of_the_moment_has_is_a_conflict_and_a_swap_trades_them(
        InputAction action, BindingSlot slot, Key key, InputAction other, BindingSlot otherSlot)
    {
        var b = new InputBindings();
        // Read before anything changes, because the swap has to hand this key to the other action.
        // For the first case that is W: Accelerate ends on S and Brake on W.
        var before = b[action].KeyIn(slot);
        var result = b.Bind(action, slot, key);
        Assert.Equal(new BindingResult(BindingOutcome.Conflict, other, otherSlot), result);
        Assert.Equal(before, b[action].KeyIn(slot)); // nothing changes until the player says swap

        b.Swap(action, slot, key);
        Assert.Equal(key, b[action].KeyIn(slot));
        Assert.Equal(before, b[other].KeyIn(otherSlot));
        AssertNoSharing(b);
    }

    [Fact]
    public void Driving_and_on_foot_actions_may_share_a_key()
    {
        var b = new InputBindings();
        Assert.Equal(Key.Space, b[InputAction.Jump].Main); // and the handbrake's, by default
        // H is already the horn's, yet the result is Bound and not Conflict, since running and
        // driving do not happen at the same moment.
        Assert.Equal(BindingOutcome.Bound, b.Bind(InputAction.Run, BindingSlot.Alternate, Key.H).Outcome); // the horn's
        Assert.Equal(Key.H, b[InputAction.Run].Alternate);
        Assert.Equal(Key.H, b[InputAction.Horn].Main);
    }

    [Fact]
    public void A_pad_control_conflicts_and_swaps_like_a_key()
    {
        var b = new InputBindings();
        // Both controls are read from the defaults, so the test holds whichever ones those are.
        var trigger = b[InputAction.Accelerate].Pad;
        var boost = b[InputAction.Boost].Pad;
        Assert.Equal(new BindingResult(BindingOutcome.Conflict, InputAction.Accelerate, BindingSlot.Pad), b.Bind(InputAction.Boost, trigger));
        b.Swap(InputAction.Boost, trigger);
        Assert.Equal(trigger, b[InputAction.Boost].Pad);
        Assert.Equal(boost, b[InputAction.Accelerate].Pad);
    }

    [Fact]
    public void A_swap_never_hands_over_a_key_a_third_action_has()
    {
        var b = new InputBindings();
        Assert.Equal(BindingOutcome.Bound, b.Bind(InputAction.Run, BindingSlot.Alternate, Key.H).Outcome); // on foot, beside the horn's H
        // the horn takes pause's P; pause may not take H in return, as running (wanted with pause) has it
        b.Swap(InputAction.Horn, BindingSlot.Main, Key.P);
        Assert.Equal(Key.P, b[InputAction.Horn].Main);
        // The slot ends up empty: the swap still goes through for the horn, and pause loses its
        // second key rather than gaining one that clashes.
        Assert.Equal(Key.None, b[InputAction.Pause].Alternate);
        AssertNoSharing(b);
    }

    [Theory]
    [InlineData(InputAction.Accelerate, BindingSlot.Main, Key.Escape)]
    [InlineData(InputAction.Horn, BindingSlot.Alternate, Key.Enter)]
    [InlineData(InputAction.Jump, BindingSlot.Main, Key.Tab)]
    [InlineData(InputAction.Pause, BindingSlot.Main, Key.Q)] // Escape stays pause and back
    [InlineData(InputAction.Pause, BindingSlot.Main, Key.None)]
    public void The_menus_keys_cannot_be_taken(InputAction action, BindingSlot slot, Key key)
    {
        var b = new InputBindings();
        // The saved text covers all bindings at once, so comparing it shows that neither the
        // refused Bind nor the Swap changed anything anywhere.
        var before = b.Save();
        Assert.Equal(BindingOutcome.Protected, b.Bind(action, slot, key).Outcome);
        b.Swap(action, slot, key);
        Assert.Equal(before, b.Save());
    }

    [Fact]
    public void Arrows_stay_the_menus_but_may_also_drive()
    {
        var b = new InputBindings();
        // Up is Accelerate's alternate by default and, unlike Escape, Enter or Tab, may be traded.
        // The horn gets Up and Accelerate gets the horn's H.
        b.Swap(InputAction.Horn, BindingSlot.Main, Key.Up);
        Assert.Equal(Key.Up, b[InputAction.Horn].Main);
        Assert.Equal(Key.H, b[InputAction.Accelerate].Alternate);
    }

    [Fact]
    public void The_saved_text_brings_back_every_binding_and_reset_the_defaults()
    {
        var b = new InputBindings();
        b.Swap(InputAction.Accelerate, BindingSlot.Main, Key.S);
        b.Bind(InputAction.Horn, BindingSlot.Alternate, Key.K);
        b.Bind(InputAction.Jump, PadControl.ForAxis(3, -1));
        var again = new InputBindings();
        Assert.True(again.Load(b.Save()));
        Assert.Equal(b.Save(), again.Save());
        // Equal texts would also result if saving lost the same change both times, so two keys
        // from the swap are checked directly.
        Assert.Equal(Key.S, again[InputAction.Accelerate].Main);
        Assert.Equal(Key.W, again[InputAction.Brake].Main);

        again.Reset();
        Assert.Equal(new InputBindings().Save(), again.Save());
    }

    /// <summary>
    /// Each text starts with a good Accelerate line and follows it with one bad line: an unreadable
    /// value, a missing field, an unknown action, a number in place of a key, or a key that is
    /// protected or taken. Load must return false and still keep the good line.
    /// </summary>
    [Theory]
    [InlineData("Accelerate=Q,Up,a5+\nBrake=nonsense")]
    [InlineData("Accelerate=Q,Up,a5+\nBrake=S,Down,b99")]
    [InlineData("Accelerate=Q,Up,a5+\nBrake=S,Down")]
    [InlineData("Accelerate=Q,Up,a5+\nNoSuchAction=S,Down,b7")]
    [InlineData("Accelerate=Q,Up,a5+\nBrake=42,Down,b7")]
    [InlineData("Accelerate=Q,Up,a5+\nPause=Q,P,b15")] // Escape away from pause, and Q twice
    [InlineData("Accelerate=Q,Up,a5+\nHorn=Enter,,b17")]
    [InlineData("Accelerate=Q,Up,a5+\nHorn=Q,,b17")] // two driving actions on Q
    [InlineData("Accelerate=Q,Up,a5+\n\u0000\u00ff=,,")]
    public void A_damaged_save_keeps_what_it_can_and_never_lets_two_actions_share(string saved)
    {
        var b = new InputBindings();
        Assert.False(b.Load(saved));
        Assert.Equal(Key.Q, b[InputAction.Accelerate].Main);
        Assert.Equal(Key.Escape, b[InputAction.Pause].Main);
        // S is the brake's default, so this holds whether a bad Brake line is dropped whole or
        // only in part.
        Assert.Equal(Key.S, b[InputAction.Brake].Main);
        AssertNoSharing(b);
    }

    [Fact]
    public void Actions_read_the_keys_bound_now()
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using var scope = rt.Enter();
        rt.Input.Bindings.Bind(InputAction.Accelerate, BindingSlot.Main, Key.E);
        // W is the default key for Accelerate and was just replaced by E, so holding it must have
        // no effect.
        rt.Input.Hold(Key.W, 1f);
        rt.Tick(1f / 60f);
        Assert.False(rt.Input.Held(InputAction.Accelerate));
        // Let go before E goes down, so the press and the axis value below can come from E alone.
        rt.Input.Release(Key.W);
        rt.Input.Hold(Key.E, 1f);
        rt.Tick(1f / 60f);
        Assert.True(rt.Input.Pressed(InputAction.Accelerate));
        Assert.Equal(1f, rt.Input.GetAxisRaw("Vertical"));
        // E is held for a full second, so it is still down in this next frame: Held stays true
        // while Pressed covers only the frame in which the key went down.
        rt.Tick(1f / 60f);
        Assert.True(rt.Input.Held(InputAction.Accelerate));
        Assert.False(rt.Input.Pressed(InputAction.Accelerate));
        Assert.Equal(InputDevice.Keyboard, rt.Input.LastDevice);
    }

    /// <summary>
    /// Compares each action with every other, main and alternate keys crosswise. The loops also
    /// pair an action with itself, so they depend on SameMoment being false there; otherwise any
    /// bound key would clash with itself. Empty key slots and pad controls are passed over, as
    /// several actions may have none.
    /// </summary>
    private static void AssertNoSharing(InputBindings b)
    {
        foreach (var a in InputBindings.Actions)
            foreach (var o in InputBindings.Actions)
            {
                if (!InputBindings.SameMoment(a, o)) continue;
                foreach (var k in new[] { b[a].Main, b[a].Alternate })
                    Assert.False(k != Key.None && (k == b[o].Main || k == b[o].Alternate), $"{a} and {o} share {k}");
                Assert.False(!b[a].Pad.IsNone && b[a].Pad == b[o].Pad, $"{a} and {o} share {b[a].Pad}");
            }
    }
}
