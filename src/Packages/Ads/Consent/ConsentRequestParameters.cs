namespace Vexa.Packages.Ads.Consent;

/// <summary>What the game tells the consent service about the player.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>The player is under the age of consent: adverts are never personalized.</summary>
    public bool TagForUnderAgeOfConsent;
}
