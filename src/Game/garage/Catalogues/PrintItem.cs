/*
 * Runs one print button: it shows the entry's price and state, tries the print on the car and buys
 * it. Display, trying and buying each start from ItemView.Car and do nothing when no car is
 * registered or PrintNbr is outside the catalogue. A purchase continues into ChangeCarPrint, which
 * selects the print and refreshes the print buttons once the choice is saved.
 */
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Garage;

/// <summary>A print catalogue button: tries, saves and buys one entry for the car being customized.</summary>
public sealed class PrintItem : Behaviour
{
    public int PrintNbr;
    public ITextHolder? Price;
    public Image? PrintImage;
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
        var d = ChoiceRules.Display(ChoiceKind.Prints, PrintNbr, EntryPrice(car), CarId);
        ItemView.Apply(d, SelectedObj, PriceObj, CoinObj, Price);
        ItemView.ShowPicture(PrintImage, d, PrintNbr < 0 ? null : car.printsCollection[PrintNbr].PrintImage, keepPicture: false && PrintNbr < 0);
    }

    public void UpdateAllOthers()
    {
        foreach (var item in GameObject.FindObjectsOfType<PrintItem>()) item.UpdatePrices();
    }

    public void ChangeCarPrint()
    {
        var car = ItemView.Car;
        if (car == null || !InCatalogue(car)) return;
        CarId = car.CarId;
        if (PrintNbr == ChoiceRules.None)
        {
            // The entry without a print costs 0, and the result of Choose is not needed: the car
            // and the buttons are updated either way.
            ChoiceRules.Choose(ChoiceKind.Prints, PrintNbr, 0, CarId);
            car.ChangePrintsColorMulti(ChoiceRules.None);
            UpdateAllOthers();
            return;
        }
        bool saved = ChoiceRules.Choose(ChoiceKind.Prints, PrintNbr, EntryPrice(car), CarId);
        // Runs whatever Choose returned, so a print that was not saved can still be seen on the
        // car.
        car.ChangePrintsColorMulti(PrintNbr);
        if (saved) UpdateAllOthers();
    }

    public void BuyCarPrint()
    {
        var car = ItemView.Car;
        if (car == null || !InCatalogue(car)) return;
        CarId = car.CarId;
        if (!ChoiceRules.Buy(ChoiceKind.Prints, PrintNbr, EntryPrice(car), CarId)) { CarCustomizationMenu.ShowNotEnoughCoins(); return; }
        ChangeCarPrint();
    }

    /// <summary>
    /// Keeps PrintNbr from indexing past the array: with 5 prints, 0 to 4 and ChoiceRules.None
    /// pass, 5 does not.
    /// </summary>
    private bool InCatalogue(CarCustomization car) => PrintNbr == ChoiceRules.None || (PrintNbr >= 0 && PrintNbr < car.printsCollection.Length);

    private int EntryPrice(CarCustomization car) => PrintNbr < 0 ? 0 : car.printsCollection[PrintNbr].Price;
}
