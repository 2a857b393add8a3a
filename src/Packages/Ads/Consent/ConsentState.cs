namespace Vexa.Packages.Ads.Consent;

/// <summary>What the consent service knows on one runtime between calls.</summary>
internal sealed class ConsentState
{
    public ConsentStatus Status = ConsentStatus.Unknown;
    public bool UnderAge;
    public bool Updated;
}
