namespace Vexa.Packages.Ads;

/// <summary>The state of the network after initialization: the house network is always ready.</summary>
public sealed class InitializationStatus
{
    internal InitializationStatus() { }

    public bool IsReady => true;

    public override string ToString() => "house network ready (simulated, on this machine)";
}
