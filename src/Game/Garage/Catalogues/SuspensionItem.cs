/*
 * Loads two sliders with the car's stored front and rear travel, or ShownDefault where nothing is
 * stored, and lets the step methods move them while the car follows. Steps are only a preview:
 * BuyCarSuspension passes the slider values to SuspensionRules.Buy, which charges and stores.
 * UpdatePrices runs on enable and after a purchase attempt that did not fail for coins, and puts
 * the sliders back to the stored setting.
 */
using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Cars.Stats;
using Vexa.Game.Garage.Customization;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Catalogues;

/// <summary>The suspension screen: previews front and rear heights from two sliders and sells the setting.</summary>
public sealed class SuspensionItem : Behaviour
{
    public int SuspensionNbr;
    public int CarId;
    public GameObject? PriceObj;
    public GameObject? CoinObj;
    public ITextHolder? Price;
    public Slider? MainSliderFront;
    public Slider? MainSliderRear;
    public float MainInt = SuspensionSettings.Step;
    public float DefaultMainSlider = SuspensionSettings.ShortestDriven;

    /// <summary>What a slider shows while its end has nothing stored: the travel the car drives on, not a lowered car.</summary>
    public float ShownDefault => ItemView.Car?.BuiltSuspension ?? DefaultMainSlider;

    protected override void OnEnable() => UpdatePrices();

    public void UpdatePrices()
    {
        var car = ItemView.Car;
        // With no car, or an entry number outside its collection, the screen stays as it was.
        if (car == null || !InCatalogue(car)) return;
        CarId = car.CarId;
        if (Price != null) Price.text = car.suspensionCollection[SuspensionNbr].Price.ToString(CultureInfo.InvariantCulture);
        PriceObj?.SetActive(true);
        CoinObj?.SetActive(true);
        if (MainSliderFront != null) MainSliderFront.value = SuspensionRules.StoredOr(PrefKeys.CarSuspensionFront(CarId), ShownDefault);
        if (MainSliderRear != null) MainSliderRear.value = SuspensionRules.StoredOr(PrefKeys.CarSuspensionRear(CarId), ShownDefault);
    }

    public void PlusValFront() => StepFront(MainInt);
    public void MinusValFront() => StepFront(-MainInt);
    public void PlusValRear() => StepRear(MainInt);
    public void MinusValRear() => StepRear(-MainInt);

    public void BuyCarSuspension()
    {
        var car = ItemView.Car;
        if (car == null || !InCatalogue(car) || MainSliderFront == null || MainSliderRear == null) return;
        CarId = car.CarId;
        // ShownDefault must match what UpdatePrices loaded, or an untouched slider would count as
        // changed and be charged. With nothing stored, moving only the front writes only the
        // front, for one full price.
        var result = SuspensionRules.Buy(MainSliderFront.value, MainSliderRear.value, ShownDefault, car.suspensionCollection[SuspensionNbr].Price, CarId);
        // Returns before the refresh, so the sliders keep the heights being tried.
        if (result == SuspensionRules.BuyResult.NotEnoughCoins) { CarCustomizationMenu.ShowNotEnoughCoins(); return; }
        UpdatePrices();
    }

    private void StepFront(float step)
    {
        if (MainSliderFront == null) return;
        MainSliderFront.value += step;
        // Reads the slider back instead of reusing the sum, so the car shows the same value that
        // buying would store.
        ItemView.Car?.SetFrontSuspension(MainSliderFront.value);
    }

    private void StepRear(float step)
    {
        if (MainSliderRear == null) return;
        MainSliderRear.value += step;
        ItemView.Car?.SetRearSuspension(MainSliderRear.value);
    }

    private bool InCatalogue(CarCustomization car) => SuspensionNbr >= 0 && SuspensionNbr < car.suspensionCollection.Length;
}
