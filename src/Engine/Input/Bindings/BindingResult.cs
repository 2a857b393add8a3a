namespace Vexa.Engine;

/// <summary>What asking for a new binding came to.</summary>
public enum BindingOutcome
{
    /// <summary>Bound (or it was already so).</summary>
    Bound,
    /// <summary>Another action of the same moment has it: <see cref="BindingResult.Other"/> names it; a swap settles it.</summary>
    Conflict,
    /// <summary>The key belongs to the menus (Escape, Enter, Tab) or the slot holds Escape, which stays.</summary>
    Protected,
}

public readonly record struct BindingResult(BindingOutcome Outcome, InputAction Other = default, BindingSlot OtherSlot = default);
