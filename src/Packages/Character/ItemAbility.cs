namespace Vexa.Packages.Character;

/// <summary>An ability that uses a held item; seating abilities refuse to let one start.</summary>
public abstract class ItemAbility : CharacterAbility
{
}
