/*
 * Runs one sticker button: it shows the price and state, tries the sticker on the car and buys it.
 * Besides changing the car's look, a choice sets canStickerBePainted on the car, so that flag has
 * to follow each path through ChangeCarSticker. Buying goes through the same method after the
 * payment succeeds.
 */
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Garage;

/// <summary>A sticker catalogue button: tries, saves and buys one entry for the car being customized.</summary>
public sealed class StickersItem : Behaviour
{
    public int StickerNbr;
    public ITextHolder? Price;
    public Image? StickerImage;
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
        var d = ChoiceRules.Display(ChoiceKind.Stickers, StickerNbr, EntryPrice(car), CarId);
        ItemView.Apply(d, SelectedObj, PriceObj, CoinObj, Price);
        // The entry without a sticker has no catalogue picture, so it passes null with keepPicture
        // true; a real entry passes its own picture with keepPicture false.
        ItemView.ShowPicture(StickerImage, d, StickerNbr < 0 ? null : car.stickersCollection[StickerNbr].StickerImage, keepPicture: true && StickerNbr < 0);
    }

    public void UpdateAllOthers()
    {
        foreach (var item in GameObject.FindObjectsOfType<StickersItem>()) item.UpdatePrices();
    }

    public void ChangeCarSticker()
    {
        var car = ItemView.Car;
        if (car == null || !InCatalogue(car)) return;
        CarId = car.CarId;
        if (StickerNbr == ChoiceRules.None)
        {
            ChoiceRules.Choose(ChoiceKind.Stickers, StickerNbr, 0, CarId);
            car.ClearStickers();
            // With the stickers cleared there is nothing to paint, so the flag is turned off
            // before the early return.
            car.canStickerBePainted = false;
            UpdateAllOthers();
            return;
        }
        bool saved = ChoiceRules.Choose(ChoiceKind.Stickers, StickerNbr, EntryPrice(car), CarId);
        car.ApplySticker(StickerNbr);
        if (saved) UpdateAllOthers();
        // Set for a sticker that is only being tried as well, since it does not depend on saved.
        car.canStickerBePainted = true;
    }

    public void BuyCarSticker()
    {
        var car = ItemView.Car;
        if (car == null || !InCatalogue(car)) return;
        CarId = car.CarId;
        // A failed purchase returns here, before the sticker is applied or the flag is touched.
        if (!ChoiceRules.Buy(ChoiceKind.Stickers, StickerNbr, EntryPrice(car), CarId)) { CarCustomizationMenu.ShowNotEnoughCoins(); return; }
        ChangeCarSticker();
    }

    private bool InCatalogue(CarCustomization car) => StickerNbr == ChoiceRules.None || (StickerNbr >= 0 && StickerNbr < car.stickersCollection.Length);

    private int EntryPrice(CarCustomization car) => StickerNbr < 0 ? 0 : car.stickersCollection[StickerNbr].Price;
}
