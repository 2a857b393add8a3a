/*
 * Drives one engine button from the engine level stored for the car that ItemView returns.
 * Enabling the button or calling UpdatePrices asks EngineRules.Display for its state and hands the
 * result to ItemView. BuyCarEngine sends the purchase to EngineRules.Buy and, on success,
 * refreshes every EngineItem that FindObjectsOfType returns.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Customization;

namespace Vexa.Game.Garage.Catalogues;

/// <summary>An engine level button: shows bought, passed or its price, and buys the level.</summary>
public sealed class EngineItem : Behaviour
{
    public int EngineNbr;
    public ITextHolder? Price;
    public Image? EngineImage;
    public int CarId;
    public GameObject? SelectedObj;
    public GameObject? PriceObj;
    public GameObject? CoinObj;
    public GameObject? UpgradedObj;

    protected override void OnEnable() => UpdatePrices();

    public void UpdatePrices()
    {
        var car = ItemView.Car;
        // With no live car, or an EngineNbr outside its collection, the button keeps whatever it
        // showed before.
        if (car == null || !InCatalogue(car)) return;
        CarId = car.CarId;
        var d = EngineRules.Display(EngineNbr, car.engineCollection[EngineNbr].Price, CarId);
        ItemView.Apply(d, SelectedObj, PriceObj, CoinObj, Price, UpgradedObj);
        ItemView.ShowPicture(EngineImage, d, car.engineCollection[EngineNbr].EngineImage);
    }

    public void UpdateAllOthers()
    {
        foreach (var item in GameObject.FindObjectsOfType<EngineItem>()) item.UpdatePrices();
    }

    public void ChangeCarEngineBtns() => UpdateAllOthers();

    public void BuyCarEngine()
    {
        var car = ItemView.Car;
        if (car == null || !InCatalogue(car)) return;
        CarId = car.CarId;
        switch (EngineRules.Buy(EngineNbr, car.engineCollection[EngineNbr].Price, CarId))
        {
            case EngineRules.BuyResult.NotEnoughCoins: CarCustomizationMenu.ShowNotEnoughCoins(); break;
            // One purchase alters several buttons: buying level 2 turns levels 0 and 1 to upgraded
            // as well.
            case EngineRules.BuyResult.Bought: UpdateAllOthers(); break;
        }
    }

    private bool InCatalogue(CarCustomization car) => EngineNbr >= 0 && EngineNbr < car.engineCollection.Length;
}
