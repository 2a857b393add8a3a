namespace Vexa.Game.Garage.Customization;

/// <summary>The catalogues whose buttons carry pictures of the parts.</summary>
public enum PartKind { Wheels, Prints, Stickers, Spoilers, Engine }
