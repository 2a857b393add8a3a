namespace Vexa.Packages.Ads.Consent;

/// <summary>Whether the player still has to answer the consent dialog.</summary>
public enum ConsentStatus { Unknown, NotRequired, Required, Obtained }

/// <summary>The player's answer, kept in the saved state.</summary>
public enum ConsentChoice { None = 0, Accepted = 1, Declined = 2 }
