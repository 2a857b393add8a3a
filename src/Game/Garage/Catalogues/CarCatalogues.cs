/*
 * Builds the arrays of parts a car can be given, combining artwork and meshes with prices scaled
 * by the car's own price. Fill replaces all six arrays on the car, and Wheels takes its sequence
 * from RimOrder. An entry's array position is the number that selects its price, and the one
 * ChoiceRules stores for wheels, prints, stickers and spoilers, so reordering changes what saved
 * choices mean.
 */
using Vexa.Game.Cars;
using Vexa.Game.Cars.Modelling;
using Vexa.Game.Garage.Catalogues.Art;
using Vexa.Game.Garage.Customization;
namespace Vexa.Game.Garage.Catalogues;

/// <summary>Fills a car model's six catalogues: its factory rim first and free, then the other designs, prints, stickers, spoilers, engine levels and suspension.</summary>
public static class CarCatalogues
{
    public static void Fill(CarCustomization car, CarDesign d)
    {
        car.wheelsCollection = Wheels(d);
        car.printsCollection = Enumerable.Range(0, PrintTextures.Count)
            .Select(i => new PrintsCollection { PrintImage = PrintTextures.Get(i), PrintTexture = PrintTextures.Get(i), Price = CataloguePrices.Print(i, d.Price) })
            .ToArray();
        car.stickersCollection = Enumerable.Range(0, StickerTextures.Count)
            .Select(i => new StickersCollection { StickerImage = StickerTextures.Get(i), StickerTexture = StickerTextures.Get(i), Price = CataloguePrices.Sticker(i, d.Price) })
            .ToArray();
        // The count follows the price table, since the pictures accept any kind. On a 50000-coin
        // car the scale is 2, so entry 0 costs 800.
        car.spoilerCollection = Enumerable.Range(0, CataloguePrices.SpoilerCount)
            .Select(i => new SpoilerCollection { Price = CataloguePrices.Spoiler(i, d.Price), SpoilerImage = PartPictures.Spoiler(i), SpoilerTexture = PartPictures.Spoiler(i) })
            .ToArray();
        car.engineCollection = Enumerable.Range(0, CataloguePrices.EngineLevels)
            .Select(i => new EnginesCollection { EngineImage = PartPictures.Engine(i), EngineTexture = PartPictures.Engine(i), Price = CataloguePrices.Engine(i, d.Price) })
            .ToArray();
        car.suspensionCollection = [new SuspensionsCollection { Price = CataloguePrices.SuspensionPrice(d.Price) }];
    }

    /// <summary>The car's rim designs, factory one first; the same order everywhere else.</summary>
    public static RimStyle[] RimOrder(CarDesign d) =>
        new[] { d.Rim }.Concat(Enum.GetValues<RimStyle>().Where(s => s != d.Rim)).ToArray();

    private static WheelsCollection[] Wheels(CarDesign d)
    {
        var order = RimOrder(d);
        // One tyre material goes into all of this car's wheel entries, while each entry gets its
        // own rim material.
        var tyre = WheelFinishes.Tyre();
        return order.Select((style, i) =>
        {
            // Indexed by style, not by position, so a design has the same finish on every car
            // while its price depends on its place in the order.
            var finish = WheelFinishes.Finishes[(int)style];
            return new WheelsCollection
            {
                WheelMesh = WheelMeshes.Get(style, d.KnobblyTyres),
                MaterialReplace1 = WheelFinishes.Rim(finish),
                MaterialReplace2 = tyre,
                WheelImage = PartPictures.Wheel(style, finish),
                Price = CataloguePrices.Wheel(i, d.Price),
            };
        }).ToArray();
    }
}
