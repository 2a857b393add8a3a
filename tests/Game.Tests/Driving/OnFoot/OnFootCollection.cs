namespace Vexa.Game.Tests.Driving.OnFoot;

/// <summary>The vehicle package's control mode is process-wide, so the tests that lay out controls run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class OnFootCollection
{
    public const string Name = "On-screen control mode";
}
