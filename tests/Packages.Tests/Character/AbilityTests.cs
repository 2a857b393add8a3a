/*
 * Checks how a running ability constrains the others: once started, Seat turns item abilities away
 * through ShouldBlockAbilityStart, and its own answers decide whether TryStopAbility succeeds.
 */
using Vexa.Packages.Character;

namespace Vexa.Packages.Tests.Character;

/// <summary>The locomotion asks running abilities before it starts or stops one.</summary>
public class AbilityTests
{
    private sealed class Seat : CharacterAbility
    {
        public bool free = true;
        /// <summary>
        /// Blocking goes by type: Throw derives from ItemAbility and is refused, while Wave derives
        /// straight from CharacterAbility and may run beside the seat.
        /// </summary>
        public override bool ShouldBlockAbilityStart(CharacterAbility s) => s is ItemAbility;
        public override bool CanStopAbility() => free;
        public override bool CanForceStop() => false;
    }

    private sealed class Throw : ItemAbility { }
    private sealed class Wave : CharacterAbility { }

    [Fact]
    public void An_active_ability_blocks_what_it_says_and_refuses_a_stop_it_does_not_allow()
    {
        using var f = new WalkingFixture();
        var (seat, item, wave) = f.With(() => (f.Character.gameObject.AddComponent<Seat>(), f.Character.gameObject.AddComponent<Throw>(), f.Character.gameObject.AddComponent<Wave>()));
        Assert.True(f.Character.TryStartAbility(seat));
        Assert.False(f.Character.TryStartAbility(item));
        Assert.True(f.Character.TryStartAbility(wave));
        seat.free = false;
        Assert.False(f.Character.TryStopAbility(seat));
        // Forcing does not get past the seat, because its CanForceStop returns false; it keeps
        // running until free is true again.
        Assert.False(f.Character.TryStopAbility(seat, force: true));
        seat.free = true;
        Assert.True(f.Character.TryStopAbility(seat));
        Assert.True(f.Character.TryStartAbility(item));
    }
}
