namespace Vexa.Packages.Ads;

/// <summary>How the simulated network behaves; one per runtime, read at the moment of each load or show.</summary>
public sealed class AdNetworkSettings
{
    private readonly Dictionary<AdFormat, AdFormatSettings> _formats =
        Enum.GetValues<AdFormat>().ToDictionary(f => f, _ => new AdFormatSettings());

    /// <summary>Real seconds a load takes before its callback runs (adverts arrive while game time stands still too).</summary>
    public float LoadSeconds = 0.4f;

    /// <summary>Real seconds before an interstitial's close button works.</summary>
    public float InterstitialSeconds = 5f;

    /// <summary>Real seconds before an app-open advert's close button works.</summary>
    public float AppOpenSeconds = 3f;

    /// <summary>Real seconds a rewarded advert must stay on screen to earn its reward.</summary>
    public float RewardedSeconds = 10f;

    /// <summary>When set, a full-screen advert closes by itself this many real seconds after its countdown
    /// (a run with no screen has nobody to press close); otherwise only its close button ends it.</summary>
    public float? CloseByItselfAfter;

    /// <summary>The player must answer the consent dialog before the choice is known.</summary>
    public bool ConsentRequired = true;

    /// <summary>When set, consent information updates fail with this message.</summary>
    public string? ConsentUpdateError;

    /// <summary>When set, loading the consent form fails with this message.</summary>
    public string? ConsentFormError;

    public AdFormatSettings this[AdFormat format] => _formats[format];

    /// <summary>Every format fills and opens again.</summary>
    public void ResetFormats()
    {
        foreach (var f in _formats.Values) f.Reset();
    }
}
