using System.Globalization;
using Vexa.Engine;
namespace Vexa.Game.Garage.Catalogues;

/// <summary>
/// The store side of the choice catalogues (wheels, prints, stickers, spoilers): what an item shows,
/// whether an entry may be used, and what choosing and buying write. Entry -1 is the "none" item.
/// </summary>
public static class ChoiceRules
{
    public const int None = -1;

    public static bool IsAvailable(ChoiceKind kind, int entry, int price, int carId) =>
        price == 0 || PlayerPrefs.HasKey(kind.UnlockKey(entry, carId));

    public static ItemDisplay Display(ChoiceKind kind, int entry, int price, int carId)
    {
        string key = kind.ChoiceKey(carId);
        if (entry == None && kind != ChoiceKind.Stickers)
        {
            bool noneChosen = PlayerPrefs.GetInt(key) == None;
            return new ItemDisplay(noneChosen, noneChosen ? "" : ItemDisplay.Use, ShowPicture: false, ItemDisplay.NoneItemTint);
        }
        bool keyExists = PlayerPrefs.HasKey(key);
        if (entry == None && !keyExists) return new ItemDisplay(true, "", ShowPicture: true, null);
        bool selected = PlayerPrefs.GetInt(key) == entry && (keyExists || !kind.ChoiceNeedsKey);
        if (selected) return new ItemDisplay(true, "", ShowPicture: true, null);
        bool use = entry == None || IsAvailable(kind, entry, price, carId);
        return new ItemDisplay(false, use ? ItemDisplay.Use : price.ToString(CultureInfo.InvariantCulture), ShowPicture: true, null);
    }

    /// <summary>Saves the entry when it may be used; true when saved, false when it is only a preview.</summary>
    public static bool Choose(ChoiceKind kind, int entry, int price, int carId)
    {
        if (entry != None && !IsAvailable(kind, entry, price, carId)) return false;
        PlayerPrefs.SetInt(kind.ChoiceKey(carId), entry);
        return true;
    }

    /// <summary>Pays for the entry when it is not yet usable; false when the coins are not enough (nothing changes).</summary>
    public static bool Buy(ChoiceKind kind, int entry, int price, int carId)
    {
        if (entry == None || IsAvailable(kind, entry, price, carId))
        {
            PlayerPrefs.SetInt(kind.ChoiceKey(carId), entry);
            return true;
        }
        using var tx = PlayerPrefs.BeginTransaction();
        if (!Coins.TrySpend(price)) return false;
        PlayerPrefs.SetInt(kind.ChoiceKey(carId), entry);
        PlayerPrefs.SetInt(kind.UnlockKey(entry, carId), 1);
        tx.Commit();
        return true;
    }
}
