/*
 * Supplies ChoiceItem with the car's stickersCollection and the steps that put a sticker on or
 * take it off. ChangeCarSticker chooses the entry, and BuyCarSticker hands that method to
 * BuyEntry. Both apply steps also set canStickerBePainted, so the flag follows whether a sticker
 * was put on.
 */
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Customization;

namespace Vexa.Game.Garage.Catalogues;

/// <summary>A sticker catalogue button: tries, saves and buys one entry for the car being customized.</summary>
public sealed class StickersItem : ChoiceItem
{
    public int StickerNbr;
    public Image? StickerImage;

    protected override ChoiceKind Kind => ChoiceKind.Stickers;
    protected override int Number => StickerNbr;
    protected override Image? Picture => StickerImage;
    protected override bool KeepsNonePicture => true;
    protected override int CountIn(CarCustomization car) => car.stickersCollection.Length;
    protected override int PriceIn(CarCustomization car, int entry) => car.stickersCollection[entry].Price;
    /// <summary>
    /// PartPictures takes no photograph of stickers, so the button gets the texture the entry
    /// already holds.
    /// </summary>
    protected override Texture? PictureIn(CarCustomization car, int entry) => car.stickersCollection[entry].StickerImage;

    protected override void ApplyNone(CarCustomization car)
    {
        car.ClearStickers();
        car.canStickerBePainted = false;
    }

    protected override void ApplyEntry(CarCustomization car, int entry)
    {
        car.ApplySticker(entry);
        car.canStickerBePainted = true;
    }

    public void ChangeCarSticker() => ChooseEntry();
    public void BuyCarSticker() => BuyEntry(ChangeCarSticker);
}
