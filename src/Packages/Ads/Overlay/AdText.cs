namespace Vexa.Packages.Ads.Overlay;

/// <summary>The network's own texts (badges, countdowns, the consent dialog, the stand-in coin advert).</summary>
public enum AdText
{
    Badge,
    HouseLine,
    CloseIn,
    RewardIn,
    RewardEarned,
    Skip,
    Close,
    Notice,
    ConsentTitle,
    ConsentBody,
    ConsentQuestion,
    Accept,
    Decline,
    Advertiser,
    CoinPackHeadline,
    CoinPackBody,
    CoinPackAction,
}
