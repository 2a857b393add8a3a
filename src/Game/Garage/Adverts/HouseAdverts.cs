using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Cars;
using Vexa.Game.Garage.CoinPacks;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.State;
using Vexa.Game.UiKit;
using Vexa.Packages.Ads;
using Vexa.Packages.Ads.HouseAds;
using Vexa.Packages.Ads.Overlay;
using AdTexts = Vexa.Game.Ads.AdTexts;

namespace Vexa.Game.Garage.Adverts;

/// <summary>Tells the advert network the game's language and gives it the game's own adverts: cars of the roster, whose
/// "See the car" opens the garage on that car, and the coin packs where the store sells them.</summary>
public static class HouseAdverts
{
    /// <summary>The cars the adverts show, a spread of the roster from the first upgrade to the top of the range.</summary>
    public static readonly int[] Slots = [2, 4, 8, 11, 13, 16];

    /// <summary>Installs with the cars' studio under <paramref name="keptAcrossLoads"/> (the ad manager's object).</summary>
    public static void Install(Transform keptAcrossLoads) => Install(CarAdStudio.Create(keptAcrossLoads));

    private static void Install(CarAdStudio studio)
    {
        AdNetwork.Language = LanguageCode;
        // Nobody can press close in a run with no screen; such runs would otherwise wait for ever.
        if (Application.isHeadless) AdNetwork.Settings.CloseByItselfAfter ??= 1f;
        var ads = AdNetwork.HouseAds;
        if (ads.All.Count > 0) return;
        foreach (int slot in Slots)
            if (slot < CarDesigns.All.Length) ads.Add(CarAd(CarDesigns.All[slot], studio));
        var coins = HouseAdArt.CoinPackAd();
        ads.Add(new HouseAd
        {
            Id = coins.Id,
            Headline = coins.Headline,
            Body = coins.Body,
            Advertiser = coins.Advertiser,
            CallToAction = coins.CallToAction,
            Icon = coins.Icon,
            Picture = coins.Picture,
            Accent = coins.Accent,
            // this edition's shop sells no packs: the advert is only shown where they can be had
            Relevant = () => Stores.Current.Sells,
            Open = OpenMarket,
        });
    }

    // The packs' offer is the garage's market; in the menu it opens behind the advert, elsewhere the press is only logged.
    private static void OpenMarket() => GameObject.FindObjectOfType<AnaMenu>()?.MarketiAc();

    /// <summary>The code of the stored language's file; English for a number no file has.</summary>
    public static string LanguageCode() => Words.Catalog.ByNumber(PlayerPrefs.GetInt(PrefKeys.DilAyari))?.Code ?? TextCatalog.FallbackCode;

    private static HouseAd CarAd(CarDesign d, CarAdStudio studio)
    {
        string name = CarListings.AtSlot(d.Slot).DisplayName;
        var culture = CultureInfo.InvariantCulture;
        return new HouseAd
        {
            Id = "car-" + (d.Slot + 1).ToString(culture),
            Headline = () => name + " " + GameTexts.InStoredLanguage(AdTexts.CarTagline),
            Body = () => string.Format(culture, GameTexts.InStoredLanguage(AdTexts.CarBody), d.Price.ToString("N0", culture), MathF.Round(d.TopSpeed).ToString(culture)),
            Advertiser = () => Packages.Ads.Overlay.AdTexts.Get(AdText.Advertiser),
            CallToAction = () => GameTexts.InStoredLanguage(AdTexts.CarAction),
            Icon = () => studio.IconOf(d.ResourceName),
            Picture = () => studio.PictureOf(d.ResourceName),
            Prepare = () => studio.Take(d.ResourceName),
            Accent = d.Paint,
            Relevant = () => !Owned(d.Slot),
            Open = () => GarageVisit.Request(d.Slot),
        };
    }

    private static bool Owned(int slot) => CarNumbers.TryKeyNumber(slot + 1, out int key) && CarRoster.IsOwned(key);
}
