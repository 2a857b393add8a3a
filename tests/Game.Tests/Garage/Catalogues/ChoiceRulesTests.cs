/*
 * Pins down the rules shared by wheels, prints, stickers and spoilers: Display decides what an
 * item shows, Choose saves an entry only if it may be used, and Buy charges, unlocks and saves.
 * The state lives in preferences, with one choice key per car and one unlock key per entry and
 * car, so a test writes keys, calls a rule and reads the outcome. The tables also cover where the
 * kinds differ, such as the meaning of an absent choice key.
 */
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Garage.Catalogues;

/// <summary>What the four choice catalogues show, save and charge, car by car.</summary>
[Collection(GarageCollection.Name)]
public sealed class ChoiceRulesTests : IDisposable
{
    private const int Car = 4;
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<string> Kinds() => new() { "wheels", "prints", "stickers", "spoilers" };

    /// <summary>
    /// Theory rows carry plain strings, which this maps to kinds. An unknown name falls through to
    /// Spoilers, so a misspelt row would test that kind without an error here.
    /// </summary>
    private static ChoiceKind Kind(string name) => name switch
    {
        "wheels" => ChoiceKind.Wheels,
        "prints" => ChoiceKind.Prints,
        "stickers" => ChoiceKind.Stickers,
        _ => ChoiceKind.Spoilers,
    };

    // saved: null = no key; entry, price, unlocked → selected, price text
    [Theory]
    [InlineData("wheels", null, 0, 300, false, true, "")]      // absent key reads entry 0
    [InlineData("prints", null, 0, 300, false, true, "")]
    [InlineData("stickers", null, 0, 300, false, false, "300")]
    [InlineData("spoilers", null, 0, 300, false, false, "300")]
    [InlineData("wheels", 2, 2, 300, false, true, "")]
    [InlineData("spoilers", 2, 1, 300, false, false, "300")]
    [InlineData("spoilers", 2, 1, 300, true, false, "USE")]
    [InlineData("stickers", 2, 1, 0, false, false, "USE")]
    [InlineData("prints", 0, 3, 1500, false, false, "1500")]
    public void AnItemShowsSelectedOrItsPriceOrUse(string kind, int? saved, int entry, int price, bool unlocked, bool selected, string text)
    {
        var k = Kind(kind);
        // With no key, entry 0 counts as chosen for wheels and prints but not for stickers and
        // spoilers, which show their price. A free or bought entry that is not chosen reads USE.
        if (saved is { } s) _f.Prefs.SetInt(k.ChoiceKey(Car), s);
        if (unlocked) _f.Prefs.SetInt(k.UnlockKey(entry, Car), 0); // presence is what counts

        var d = ChoiceRules.Display(k, entry, price, Car);

        Assert.Equal(selected, d.Selected);
        Assert.Equal(!selected, d.ShowPrice);
        if (!selected) Assert.Equal(text, d.PriceText);
        Assert.True(d.ShowPicture);
    }

    [Theory]
    [InlineData("wheels", null, false)]
    [InlineData("prints", -1, true)]
    [InlineData("spoilers", 3, false)]
    [InlineData("spoilers", -1, true)]
    public void TheNoneItemHasNoPictureAndIsSelectedOnlyWhenNoneIsSaved(string kind, int? saved, bool selected)
    {
        var k = Kind(kind);
        if (saved is { } s) _f.Prefs.SetInt(k.ChoiceKey(Car), s);
        // A missing key does not select the wheels' none item; in these rows only a stored -1
        // selects none.
        var d = ChoiceRules.Display(k, ChoiceRules.None, 0, Car);
        Assert.Equal(selected, d.Selected);
        Assert.False(d.ShowPicture);
        Assert.Equal(ItemDisplay.NoneItemTint, d.NoneTint);
        if (!selected) Assert.Equal("USE", d.PriceText);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(-1, true)]
    [InlineData(2, false)]
    public void TheStickerNoneItemKeepsItsPictureAndIsSelectedWhileNoStickerIsSaved(int? saved, bool selected)
    {
        if (saved is { } s) _f.Prefs.SetInt(PrefKeys.CarStickersCurrent(Car), s);
        // For stickers a missing key and a stored -1 both mean none, so a fresh car shows this
        // item as selected.
        var d = ChoiceRules.Display(ChoiceKind.Stickers, ChoiceRules.None, 0, Car);
        Assert.Equal(selected, d.Selected);
        Assert.True(d.ShowPicture);
        if (!selected) Assert.Equal("USE", d.PriceText);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ChoosingAFreeOrBoughtEntrySavesItAndAnUnboughtOneOnlyPreviews(string kind)
    {
        var k = Kind(kind);
        // A price of 0 is enough for the choice to be saved, without an unlock key.
        Assert.True(ChoiceRules.Choose(k, 1, 0, Car));
        Assert.Equal(1, _f.Prefs.GetInt(k.ChoiceKey(Car)));

        // False means the entry was not saved, so the earlier choice of 1 has to remain.
        Assert.False(ChoiceRules.Choose(k, 2, 700, Car));
        Assert.Equal(1, _f.Prefs.GetInt(k.ChoiceKey(Car)));

        _f.Prefs.SetInt(k.UnlockKey(2, Car), 1);
        Assert.True(ChoiceRules.Choose(k, 2, 700, Car));
        Assert.Equal(2, _f.Prefs.GetInt(k.ChoiceKey(Car)));

        // None needs no unlock key either, and is stored as -1.
        Assert.True(ChoiceRules.Choose(k, ChoiceRules.None, 0, Car));
        Assert.Equal(-1, _f.Prefs.GetInt(k.ChoiceKey(Car)));
    }

    [Theory]
    [InlineData(699, 700, false, 699)]
    [InlineData(700, 700, true, 0)]
    [InlineData(1000, 700, true, 300)]
    public void BuyingChargesOnceWhenTheBalanceCoversThePrice(int balance, int price, bool bought, int after)
    {
        // The rows sit on the boundary: 699 fails against 700, while 700 succeeds and leaves 0.
        _f.Prefs.SetInt(PrefKeys.DahiliPara, balance);
        var k = ChoiceKind.Wheels;

        Assert.Equal(bought, ChoiceRules.Buy(k, 3, price, Car));

        Assert.Equal(after, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(bought, _f.Prefs.HasKey(k.UnlockKey(3, Car)));
        // A purchase also becomes the car's choice, while a failed one writes neither key.
        Assert.Equal(bought, _f.Prefs.HasKey(k.ChoiceKey(Car)));
        Assert.False(_f.Prefs.HasKey(k.UnlockKey(3, Car + 1))); // per car
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void BuyingAnUnlockedFreeOrNoneEntryCostsNothing(string kind)
    {
        var k = Kind(kind);
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 5000);
        _f.Prefs.SetInt(k.UnlockKey(2, Car), 1);

        Assert.True(ChoiceRules.Buy(k, 2, 900, Car));
        Assert.True(ChoiceRules.Buy(k, 0, 0, Car));
        // The price of 900 is ignored for none. As the last of the three calls, it also decides
        // the saved choice of -1.
        Assert.True(ChoiceRules.Buy(k, ChoiceRules.None, 900, Car));

        Assert.Equal(5000, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(-1, _f.Prefs.GetInt(k.ChoiceKey(Car)));
    }
}
