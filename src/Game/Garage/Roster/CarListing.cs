using Vexa.Game.Cars;
using Vexa.Game.Cars.Stats;
namespace Vexa.Game.Garage.Roster;

/// <summary>
/// One car as the shop, the selector and the showroom list it: its gallery slot, its numbers in the saved keys,
/// its shop item code and price, and the design it is built and driven from.
/// </summary>
public sealed record CarListing(CarDesign Design)
{
    public int Slot => Design.Slot;

    /// <summary>The selected-car number ("currentSelectedCar"): slot + 1.</summary>
    public int Number => Slot + 1;

    /// <summary>The number of its ownership and selection keys ("VEXA" + n + "SatinAlindimi").</summary>
    public int KeyNumber => Design.KeyNumber;

    /// <summary>The shop's item code; also a key of its own, so it must not clash with any other key.</summary>
    public string ItemCode => "ShopItem_Vexa" + KeyNumber;

    /// <summary>The price in coins, from the design, so the shop and the part catalogues agree.</summary>
    public int Price => Design.Price;

    /// <summary>The maker's name and the model's, the same in every language.</summary>
    public string DisplayName => "Vexa " + Design.Name;

    public CarClass Class => Design.Class;

    /// <summary>How it drives with the engine and suspension of <paramref name="setup"/>, measured on the test track.</summary>
    public CarStats Stats(CarSetup setup) => CarStatsTable.Shipped.Of(Number, setup) ?? default;
}
