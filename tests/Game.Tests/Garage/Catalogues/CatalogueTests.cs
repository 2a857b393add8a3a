/*
 * Builds the real cars in slots 0, 7 and 16 through CarResources and checks the catalogue arrays
 * on their CarCustomization component. The two theories run once for each slot that Slots returns,
 * and the last test compares the cars of slots 0 and 16 with each other. Each case gets its own
 * GarageFixture, which makes a runtime current before Car builds anything in it.
 */
using Vexa.Engine.Rendering;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Scenes;
namespace Vexa.Game.Tests.Garage.Catalogues;

/// <summary>Each car's catalogues: enough distinct parts, and prices a player can climb through.</summary>
[Collection(GarageCollection.Name)]
public sealed class CatalogueTests : IDisposable
{
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<int> Slots() => new(0, 7, 16);

    private CarCustomization Car(int slot) => CarResources.Build(slot).GetComponent<CarCustomization>()!;

    [Theory]
    [MemberData(nameof(Slots))]
    public void Catalogues_have_the_required_distinct_parts(int slot)
    {
        var c = Car(slot);
        Assert.True(c.wheelsCollection.Length >= 8);
        Assert.Equal(c.wheelsCollection.Length, c.wheelsCollection.Select(w => w.WheelMesh).Distinct().Count());
        Assert.All(c.wheelsCollection, w => Assert.True(w.WheelMesh!.subMeshCount >= 2 && w.MaterialReplace1 != null && w.MaterialReplace2 != null && w.WheelImage != null));
        Assert.True(c.printsCollection.Length >= 8);
        Assert.Equal(c.printsCollection.Length, c.printsCollection.Select(p => p.PrintTexture).Distinct().Count());
        Assert.True(c.stickersCollection.Length >= 8);
        // The corner pixel must be fully clear, so a sticker whose background fills its whole
        // rectangle fails here. The cast also requires the image to be a Texture2D.
        Assert.All(c.stickersCollection, s => Assert.Equal(Vexa.Engine.Color.clear, ((Texture2D)s.StickerImage!).GetPixel(0, 0)));
        Assert.True(c.spoilerCollection.Length >= 4);
        Assert.Equal(3, c.engineCollection.Length);
        Assert.Single(c.suspensionCollection);
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void Prices_are_sane(int slot)
    {
        var c = Car(slot);
        Assert.Equal(0, c.wheelsCollection[0].Price); // the factory wheel comes with the car
        // The suspension catalogue holds a single entry, so its one price is appended instead of
        // being selected like the others.
        var all = c.wheelsCollection.Select(w => w.Price).Concat(c.printsCollection.Select(p => p.Price)).Concat(c.stickersCollection.Select(s => s.Price))
            .Concat(c.spoilerCollection.Select(s => s.Price)).Concat(c.engineCollection.Select(e => e.Price)).Append(c.suspensionCollection[0].Price);
        Assert.All(all, p => Assert.InRange(p, 0, 15000));
        var engines = c.engineCollection.Select(e => e.Price).ToArray();
        Assert.True(engines[0] < engines[1] && engines[1] < engines[2]);
        // Entry 0 is skipped because its price is 0 and would make the minimum pass whatever the
        // other wheels cost.
        Assert.True(c.wheelsCollection.Skip(1).Min(w => w.Price) <= 1000, "a first wheel is within one level's pay");
    }

    [Fact]
    public void Dearer_cars_ask_more_for_the_same_part()
    {
        var cheap = Car(0);
        var dear = Car(16);
        Assert.True(dear.engineCollection[2].Price > cheap.engineCollection[2].Price);
        Assert.True(dear.spoilerCollection[3].Price > cheap.spoilerCollection[3].Price);
    }
}
