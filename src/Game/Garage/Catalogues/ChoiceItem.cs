using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Customization;

namespace Vexa.Game.Garage.Catalogues;

/// <summary>
/// What the wheel, print, sticker and spoiler buttons share: showing one catalogue entry's price or
/// "USE" and its selected state, and trying, saving or buying it for the car being customized.
/// </summary>
public abstract class ChoiceItem : Behaviour
{
    public ITextHolder? Price;
    public int CarId;
    public GameObject? SelectedObj;
    public GameObject? PriceObj;
    public GameObject? CoinObj;

    protected abstract ChoiceKind Kind { get; }

    /// <summary>The entry this button stands for (its "Nbr" field); <see cref="ChoiceRules.None"/> for the "none" button.</summary>
    protected abstract int Number { get; }

    protected abstract Image? Picture { get; }
    protected abstract int CountIn(CarCustomization car);
    protected abstract int PriceIn(CarCustomization car, int entry);
    protected abstract Texture? PictureIn(CarCustomization car, int entry);

    /// <summary>The "none" button keeps the picture it was built with instead of a faint empty tile.</summary>
    protected virtual bool KeepsNonePicture => false;

    protected virtual void ApplyNone(CarCustomization car) { }
    protected virtual void ApplyEntry(CarCustomization car, int entry) { }

    protected override void OnEnable() => UpdatePrices();

    public void UpdatePrices()
    {
        if (!TryCar(out var car)) return;
        var d = ChoiceRules.Display(Kind, Number, EntryPrice(car), CarId);
        ItemView.Apply(d, SelectedObj, PriceObj, CoinObj, Price);
        ItemView.ShowPicture(Picture, d, Number < 0 ? null : PictureIn(car, Number), keepPicture: KeepsNonePicture && Number < 0);
    }

    public void UpdateAllOthers()
    {
        foreach (var item in GameObject.FindObjectsOfType<ChoiceItem>())
            if (item.GetType() == GetType()) item.UpdatePrices();
    }

    /// <summary>Saves the entry when it is bought or free and puts it on the car; an unbought one is only tried on.</summary>
    protected void ChooseEntry()
    {
        if (!TryCar(out var car)) return;
        if (Number == ChoiceRules.None)
        {
            ChoiceRules.Choose(Kind, Number, 0, CarId);
            ApplyNone(car);
            UpdateAllOthers();
            return;
        }
        bool saved = ChoiceRules.Choose(Kind, Number, EntryPrice(car), CarId);
        ApplyEntry(car, Number);
        if (saved) UpdateAllOthers();
    }

    /// <summary>Charges for the entry, then chooses it the way <paramref name="choose"/> does; short of coins, the popup opens.</summary>
    protected void BuyEntry(Action choose)
    {
        if (!TryCar(out var car)) return;
        if (!ChoiceRules.Buy(Kind, Number, EntryPrice(car), CarId))
        {
            CarCustomizationMenu.ShowNotEnoughCoins();
            return;
        }
        choose();
    }

    protected bool TryCar(out CarCustomization car)
    {
        car = ItemView.Car!;
        if (car == null || !(Number == ChoiceRules.None || (Number >= 0 && Number < CountIn(car)))) return false;
        CarId = car.CarId;
        return true;
    }

    protected int EntryPrice(CarCustomization car) => Number < 0 ? 0 : PriceIn(car, Number);
}
