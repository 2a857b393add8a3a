/*
 * Runs one spoiler button: it shows the price and state, tries the spoiler on the car and buys it.
 * The car is looked up afresh on each call, so the button follows whichever car is registered at
 * that moment. Buying ends in ChangeCarSpoiler, which either fits the saved choice and refreshes
 * the spoiler buttons or only previews the spoiler.
 */
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Garage;

/// <summary>A spoiler catalogue button: tries, saves and buys one spoiler for the car being customized.</summary>
public sealed class SpoilersItem : Behaviour
{
    public int SpoilerNbr;
    public ITextHolder? Price;
    public Image? SpoilerImage;
    public int CarId;
    public GameObject? SelectedObj;
    public GameObject? PriceObj;
    public GameObject? CoinObj;

    protected override void OnEnable() => UpdatePrices();

    public void UpdatePrices()
    {
        var car = ItemView.Car;
        if (car == null || !InCatalogue(car)) return;
        CarId = car.CarId;
        var d = ChoiceRules.Display(ChoiceKind.Spoilers, SpoilerNbr, EntryPrice(car), CarId);
        ItemView.Apply(d, SelectedObj, PriceObj, CoinObj, Price);
        ItemView.ShowPicture(SpoilerImage, d, SpoilerNbr < 0 ? null : car.spoilerCollection[SpoilerNbr].SpoilerImage);
    }

    public void UpdateAllOthers()
    {
        // The search is by type with no filter, so this button is not left out of the refresh.
        foreach (var item in GameObject.FindObjectsOfType<SpoilersItem>()) item.UpdatePrices();
    }

    public void ChangeCarSpoiler()
    {
        var car = ItemView.Car;
        if (car == null || !InCatalogue(car)) return;
        CarId = car.CarId;
        if (ChoiceRules.Choose(ChoiceKind.Spoilers, SpoilerNbr, EntryPrice(car), CarId))
        {
            // AddSpoilers is given no number, so it runs only after Choose reports the choice
            // saved; an unsaved spoiler is shown by its number instead.
            car.AddSpoilers();
            UpdateAllOthers();
        }
        else car.ShowSpoiler(SpoilerNbr, hideOthers: true);
    }

    public void BuyCarSpoilers()
    {
        var car = ItemView.Car;
        if (car == null || !InCatalogue(car)) return;
        CarId = car.CarId;
        if (!ChoiceRules.Buy(ChoiceKind.Spoilers, SpoilerNbr, EntryPrice(car), CarId)) { CarCustomizationMenu.ShowNotEnoughCoins(); return; }
        ChangeCarSpoiler();
    }

    private bool InCatalogue(CarCustomization car) =>
        SpoilerNbr == ChoiceRules.None || (SpoilerNbr >= 0 && SpoilerNbr < car.spoilerCollection.Length);

    /// <summary>
    /// Call after InCatalogue, which ensures that a number of 0 or more is a valid index. A
    /// negative number costs 0.
    /// </summary>
    private int EntryPrice(CarCustomization car) => SpoilerNbr < 0 ? 0 : car.spoilerCollection[SpoilerNbr].Price;
}
