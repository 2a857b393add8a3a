using Vexa.Engine;

namespace Vexa.Game.Ads;

/// <summary>Asks for no tracking permission: the game tracks nothing.</summary>
public sealed class AppTrackingTransparencyExample : Behaviour
{
    protected override void Awake() { }

    protected override void Start() { }
}
