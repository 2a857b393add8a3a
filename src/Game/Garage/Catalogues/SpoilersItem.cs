using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Customization;

namespace Vexa.Game.Garage.Catalogues;

/// <summary>A spoiler catalogue button: tries, saves and buys one spoiler for the car being customized.</summary>
public sealed class SpoilersItem : ChoiceItem
{
    public int SpoilerNbr;
    public Image? SpoilerImage;

    protected override ChoiceKind Kind => ChoiceKind.Spoilers;
    protected override int Number => SpoilerNbr;
    protected override Image? Picture => SpoilerImage;
    protected override int CountIn(CarCustomization car) => car.spoilerCollection.Length;
    protected override int PriceIn(CarCustomization car, int entry) => car.spoilerCollection[entry].Price;
    protected override Texture? PictureIn(CarCustomization car, int entry) => car.spoilerCollection[entry].SpoilerImage;

    /// <summary>A saved spoiler goes on through the car's own refresh step; an unbought one is shown alone to try it.</summary>
    public void ChangeCarSpoiler()
    {
        if (!TryCar(out var car)) return;
        if (ChoiceRules.Choose(Kind, SpoilerNbr, EntryPrice(car), CarId))
        {
            car.AddSpoilers();
            UpdateAllOthers();
        }
        else car.ShowSpoiler(SpoilerNbr, hideOthers: true);
    }

    public void BuyCarSpoilers() => BuyEntry(ChangeCarSpoiler);
}
