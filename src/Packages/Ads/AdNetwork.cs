using Vexa.Engine;
using Vexa.Packages.Ads.HouseAds;

namespace Vexa.Packages.Ads;

/// <summary>
/// The game's own small advert network: every advert is a house advert of the game, made on this
/// machine, and nothing is sent anywhere. Loads and events arrive a moment later on the main
/// thread, in real time, so they still arrive while game time stands still.
/// </summary>
public static class AdNetwork
{
    /// <summary>How loads, shows and consent behave (fill, failures, countdowns); one per runtime.</summary>
    public static AdNetworkSettings Settings => State.Settings;

    /// <summary>The house adverts the network picks from; the game adds its cars and coin packs.</summary>
    public static HouseAdCatalogue HouseAds => State.HouseAds;

    /// <summary>The interface language of the network's own screens: "tr", "en", "de", "it", "fr" or "pt".</summary>
    public static Func<string> Language
    {
        get => State.Language;
        set => State.Language = value ?? (() => "en");
    }

    /// <summary>Events always arrive on the main thread here; the flag is kept for callers that set it.</summary>
    public static bool RaiseAdEventsOnMainThread
    {
        get => State.MainThreadEvents;
        set => State.MainThreadEvents = value;
    }

    public static bool IsInitialized => State.Initialized;

    /// <summary>True while a full-screen advert of the network covers the screen.</summary>
    public static bool IsShowingFullScreenAd => AdNetworkHost.Existing?.FullScreen != null;

    /// <summary>Readies the network; <paramref name="onComplete"/> runs on the next frame.</summary>
    public static void Initialize(Action<InitializationStatus>? onComplete)
    {
        AdNetworkHost.Get().After(0f, () =>
        {
            State.Initialized = true;
            onComplete?.Invoke(new InitializationStatus());
        }, "initialization callback");
    }

    internal static AdNetworkState State =>
        Runtime.Current.Services.Get<AdNetworkState>() ?? Runtime.Current.Services.Add(new AdNetworkState());

    /// <summary>Runs one load: the outcome is decided by the settings at the moment of the request.</summary>
    internal static void Load<T>(AdFormat format, string unitId, Func<HouseAd, ResponseInfo, T> make, Action<T?, LoadAdError?> callback)
        where T : class
    {
        var state = State;
        var f = state.Settings[format];
        LoadAdError? error = string.IsNullOrWhiteSpace(unitId)
            ? new LoadAdError(LoadAdError.InvalidRequest, "Invalid ad unit id.")
            : f.LoadError != null ? new LoadAdError(LoadAdError.InternalError, f.LoadError)
            : !f.Fill ? new LoadAdError(LoadAdError.NoFill, "No fill.")
            : null;
        T? ad = null;
        if (error == null)
        {
            var creative = state.HouseAds.Next(Consent.ConsentInformation.Personalized);
            ad = make(creative, new ResponseInfo($"house-{++state.ResponseCount:D5}", creative.Id));
        }
        AdNetworkHost.Get().After(state.Settings.LoadSeconds, () => callback(ad, error), format + " load callback");
    }
}

/// <summary>The network's state kept on one runtime.</summary>
internal sealed class AdNetworkState
{
    public readonly AdNetworkSettings Settings = new();
    public readonly HouseAdCatalogue HouseAds = new();
    public Func<string> Language = () => "en";
    public bool MainThreadEvents;
    public bool Initialized;
    public int ResponseCount;
    public readonly Consent.ConsentState Consent = new();
}
