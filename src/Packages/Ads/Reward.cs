namespace Vexa.Packages.Ads;

/// <summary>What a rewarded advert reports once it has been watched to the end; the caller decides what it pays.</summary>
public sealed record Reward(string Type, double Amount);
