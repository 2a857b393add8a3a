/*
 * Supplies ChoiceItem with what is specific to prints: the car's printsCollection and the call
 * that changes the print. ChangeCarPrint chooses the entry, and BuyCarPrint passes that same
 * method to BuyEntry. Removing a print uses the same car method as applying one, with
 * ChoiceRules.None as the number.
 */
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Customization;

namespace Vexa.Game.Garage.Catalogues;

/// <summary>A print catalogue button: tries, saves and buys one entry for the car being customized.</summary>
public sealed class PrintItem : ChoiceItem
{
    public int PrintNbr;
    public Image? PrintImage;

    protected override ChoiceKind Kind => ChoiceKind.Prints;
    protected override int Number => PrintNbr;
    protected override Image? Picture => PrintImage;
    protected override int CountIn(CarCustomization car) => car.printsCollection.Length;
    protected override int PriceIn(CarCustomization car, int entry) => car.printsCollection[entry].Price;
    /// <summary>
    /// PartPictures.Ensure assigns this texture; the item's own PrintImage is the button's Image,
    /// not the picture.
    /// </summary>
    protected override Texture? PictureIn(CarCustomization car, int entry) => car.printsCollection[entry].PrintImage;
    protected override void ApplyNone(CarCustomization car) => car.ChangePrintsColorMulti(ChoiceRules.None);
    protected override void ApplyEntry(CarCustomization car, int entry) => car.ChangePrintsColorMulti(entry);

    public void ChangeCarPrint() => ChooseEntry();
    public void BuyCarPrint() => BuyEntry(ChangeCarPrint);
}
