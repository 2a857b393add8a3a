/*
 * Runs one wheel button: it shows the price and state, tries the wheel model on the car and buys
 * it. OnEnable refreshes the display each time the button appears, and a saved choice refreshes
 * the other wheel buttons too, so the old selection mark does not linger. Buying hands over to
 * ChangeCarWheels for the selection itself.
 */
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Garage;

/// <summary>A wheel model catalogue button: tries, saves and buys one entry for the car being customized.</summary>
public sealed class WheelsItem : Behaviour
{
    /// <summary>
    /// Index into the car's wheelsCollection, or ChoiceRules.None.
    /// </summary>
    public int WheelsNbr;
    public ITextHolder? Price;
    public Image? WheelImage;
    /// <summary>
    /// Overwritten from the registered car before each use here, so a value set from outside does
    /// not last.
    /// </summary>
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
        var d = ChoiceRules.Display(ChoiceKind.Wheels, WheelsNbr, EntryPrice(car), CarId);
        ItemView.Apply(d, SelectedObj, PriceObj, CoinObj, Price);
        ItemView.ShowPicture(WheelImage, d, WheelsNbr < 0 ? null : car.wheelsCollection[WheelsNbr].WheelImage, keepPicture: false && WheelsNbr < 0);
    }

    public void UpdateAllOthers()
    {
        foreach (var item in GameObject.FindObjectsOfType<WheelsItem>()) item.UpdatePrices();
    }

    public void ChangeCarWheels()
    {
        var car = ItemView.Car;
        if (car == null || !InCatalogue(car)) return;
        CarId = car.CarId;
        if (WheelsNbr == ChoiceRules.None)
        {
            ChoiceRules.Choose(ChoiceKind.Wheels, WheelsNbr, 0, CarId);
            
            UpdateAllOthers();
            return;
        }
        bool saved = ChoiceRules.Choose(ChoiceKind.Wheels, WheelsNbr, EntryPrice(car), CarId);
        // The model goes on the car even when the choice was not saved, which is how a wheel is
        // tried before buying.
        car.ApplyWheel(WheelsNbr);
        if (saved) UpdateAllOthers();
    }

    public void BuyCarWheels()
    {
        var car = ItemView.Car;
        if (car == null || !InCatalogue(car)) return;
        CarId = car.CarId;
        if (!ChoiceRules.Buy(ChoiceKind.Wheels, WheelsNbr, EntryPrice(car), CarId)) { CarCustomizationMenu.ShowNotEnoughCoins(); return; }
        // Buy comes first, so that Choose then runs on an entry whose purchase has succeeded.
        ChangeCarWheels();
    }

    private bool InCatalogue(CarCustomization car) => WheelsNbr == ChoiceRules.None || (WheelsNbr >= 0 && WheelsNbr < car.wheelsCollection.Length);

    private int EntryPrice(CarCustomization car) => WheelsNbr < 0 ? 0 : car.wheelsCollection[WheelsNbr].Price;
}
