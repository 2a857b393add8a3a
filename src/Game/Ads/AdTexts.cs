/*
 * Binds the advert texts to their keys once, when the class is initialised, so that screens such
 * as those built by AdPlaces share the same Words objects instead of repeating key strings; a key
 * changed here has to change in the language data too.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Ads;

/// <summary>The texts of the game's advert places and of its house adverts for cars, by key; their words are in UiKit/Languages.</summary>
public static class AdTexts
{
    public static readonly Words CarTagline = Words.Named("Ad.CarTagline");
    public static readonly Words CarBody = Words.Named("Ad.CarBody");
    public static readonly Words CarAction = Words.Named("Ad.CarAction");

    /// <summary>
    /// AdPlaces.CoinButton formats this with the button's coin amount, so its wording needs a place
    /// for that number.
    /// </summary>
    public static readonly Words FreeCoins = Words.Named("Ad.FreeCoins");
    public static readonly Words RewardTitle = Words.Named("Ad.RewardTitle");
    public static readonly Words RewardBody = Words.Named("Ad.RewardBody");

    public static readonly Words RestartOffer = Words.Named("Ad.RestartOffer");
    public static readonly Words WatchAdvert = Words.Named("Ad.WatchAdvert");
    public static readonly Words NoThanks = Words.Named("Ad.NoThanks");
    public static readonly Words ToMap = Words.Named("Ad.ToMap");
    public static readonly Words NoAdvert = Words.Named("Ad.NoAdvert");
    public static readonly Words NoAdvertBody = Words.Named("Ad.NoAdvertBody");
    public static readonly Words Privacy = Words.Named("Ad.Privacy");
    public static readonly Words Restarting = Words.Named("Ad.Restarting");
}
