using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Roster;
namespace Vexa.Game.Garage.Shop;

/// <summary>
/// The strip under a gallery: the name of the car on display and, by ownership, its price with a buy
/// button or the owned car's own actions. Serves both the showroom and the car-select gallery.
/// </summary>
public sealed class CarOffer : Behaviour
{
    public ArabaGaleri? Showroom;
    public ArabaGaleriUI? Selector;
    public ITextHolder? CarName;
    public ITextHolder? Price;
    public GameObject? BuyGroup;
    public GameObject? OwnedGroup;
    public GameObject? SelectedMark;
    public GameObject? SelectButton;

    public int Slot => Showroom != null ? Showroom.selection : Selector?.selection ?? 0;

    /// <summary>The car on display; none when the gallery's index is outside the roster, so nothing is bought or owned by mistake.</summary>
    private CarListing? Listed => Slot >= 0 && Slot < CarListings.All.Count ? CarListings.All[Slot] : null;

    protected override void Update()
    {
        int slot = Slot;
        var shown = CarListings.AtSlot(slot);
        bool owned = Listed is { } car && CarRoster.IsOwned(car.KeyNumber);
        if (CarName != null) CarName.text = shown.DisplayName;
        if (Price != null) Price.text = shown.Price.ToString("N0", CultureInfo.InvariantCulture);
        BuyGroup?.SetActive(!owned);
        OwnedGroup?.SetActive(owned);
        // The badge is the game's promise: play spawns this car.
        bool selected = PlayGate.IsSelectedForPlay(slot);
        SelectedMark?.SetActive(owned && selected);
        SelectButton?.SetActive(owned && !selected);
    }

    /// <summary>Buys the car on display through the shop; the car-select gallery then re-checks its play button.</summary>
    public void Buy()
    {
        // The shop's panel may never have been opened, so its manager may not have woken yet.
        var shop = ShopManager.Find();
        if (shop == null) return;
        if (Listed is not { } car) return;
        shop.BuyItem(car.ItemCode);
        if (Selector != null && CarRoster.IsOwned(car.KeyNumber)) Selector.CheckPlayBtn();
    }

    /// <summary>Makes the owned car on display the one to drive.</summary>
    public void SelectShown()
    {
        var selector = GameObject.FindObjectOfType<ArabaSecimi>(includeInactive: true);
        selector?.SelectSlot(Slot);
    }
}
