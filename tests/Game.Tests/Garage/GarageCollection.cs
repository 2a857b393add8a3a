namespace Vexa.Game.Tests.Garage;

/// <summary>The garage's single registered instances are class-wide, so its tests run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class GarageCollection
{
    public const string Name = "Garage instances";
}
