/*
 * Keeps one page of part buttons in step with the car on display. Enabling the page refreshes it,
 * and the per-frame Update does so again once ItemView.Car differs from the car last handled. A
 * refresh makes sure of the pictures first, then compares each button's entry number with the
 * car's entry count and lets only the shown ones update.
 */
using Vexa.Engine;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.Catalogues.Pictures;
namespace Vexa.Game.Garage.Customization;

/// <summary>
/// A page of catalogue buttons: shows only the buttons the car on display has entries for, gives the
/// entries their pictures taken from the real parts, and refreshes the buttons when the car changes.
/// </summary>
public sealed class CatalogueSlots : Behaviour
{
    public PartKind Kind;
    public Behaviour[] Items = [];

    private CarCustomization? _car;

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        if (ItemView.Car != _car) Refresh();
    }

    public void Refresh()
    {
        // Stored before the null test, so a missing car is remembered too and Update does not
        // refresh every frame until one appears.
        _car = ItemView.Car;
        if (_car == null) return;
        PartPictures.Ensure(_car, Kind);
        int count = Count(_car);
        foreach (var item in Items)
        {
            int n = Number(item);
            // With 4 entries, buttons 0 to 3 show and 4 hides; a "none" button, numbered -1,
            // passes even when the count is 0.
            item.gameObject.SetActive(n < count);
            if (n < count) Update(item);
        }
    }

    /// <summary>
    /// Spoilers need both a catalogue entry and a fitted part, so 6 entries with 4 parts count as
    /// 4.
    /// </summary>
    private int Count(CarCustomization car) => Kind switch
    {
        PartKind.Wheels => car.wheelsCollection.Length,
        PartKind.Prints => car.printsCollection.Length,
        PartKind.Stickers => car.stickersCollection.Length,
        PartKind.Spoilers => Math.Min(car.spoilerCollection.Length, car.Spoilers.Length),
        _ => car.engineCollection.Length,
    };

    /// <summary>
    /// An item type not listed gets int.MaxValue, which is below no count, so its button stays
    /// hidden.
    /// </summary>
    private static int Number(Behaviour item) => item switch
    {
        WheelsItem w => w.WheelsNbr,
        PrintItem p => p.PrintNbr,
        StickersItem s => s.StickerNbr,
        SpoilersItem s => s.SpoilerNbr,
        EngineItem e => e.EngineNbr,
        _ => int.MaxValue,
    };

    private static void Update(Behaviour item)
    {
        switch (item)
        {
            case WheelsItem w: w.UpdatePrices(); break;
            case PrintItem p: p.UpdatePrices(); break;
            case StickersItem s: s.UpdatePrices(); break;
            case SpoilersItem s: s.UpdatePrices(); break;
            case EngineItem e: e.UpdatePrices(); break;
        }
    }
}
