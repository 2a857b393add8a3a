/*
 * Supplies ChoiceItem with the car's wheelsCollection and puts the chosen entry on through
 * ApplyWheel. ChangeCarWheels chooses the entry, and BuyCarWheels passes that method to BuyEntry.
 */
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Customization;

namespace Vexa.Game.Garage.Catalogues;

/// <summary>A wheel model catalogue button: tries, saves and buys one entry for the car being customized.</summary>
public sealed class WheelsItem : ChoiceItem
{
    public int WheelsNbr;
    public Image? WheelImage;

    protected override ChoiceKind Kind => ChoiceKind.Wheels;
    protected override int Number => WheelsNbr;
    protected override Image? Picture => WheelImage;
    protected override int CountIn(CarCustomization car) => car.wheelsCollection.Length;
    /// <summary>
    /// Indexes the array directly, so entry must lie between 0 and CountIn minus 1.
    /// </summary>
    protected override int PriceIn(CarCustomization car, int entry) => car.wheelsCollection[entry].Price;
    protected override Texture? PictureIn(CarCustomization car, int entry) => car.wheelsCollection[entry].WheelImage;
    protected override void ApplyEntry(CarCustomization car, int entry) => car.ApplyWheel(entry);

    public void ChangeCarWheels() => ChooseEntry();
    public void BuyCarWheels() => BuyEntry(ChangeCarWheels);
}
