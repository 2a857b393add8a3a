namespace Vexa.Packages.Ads.Formats;

/// <summary>A banner's size in interface units of the 1280 × 720 reference screen.</summary>
public sealed record AdSize(float Width, float Height)
{
    /// <summary>The standard banner.</summary>
    public static readonly AdSize Banner = new(480, 75);
}

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition { Top, Bottom }
