namespace Vexa.Game.Tests.Support;

/// <summary>The vehicle package's driving behaviour is one process-wide setting: tests that read it, and the
/// scenario scripts whose game scenes change it, run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class VehicleSettingsCollection
{
    public const string Name = "Vehicle settings";
}
