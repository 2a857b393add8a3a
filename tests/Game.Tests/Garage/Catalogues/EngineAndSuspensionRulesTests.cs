/*
 * Pins down buying engine levels and suspension settings through EngineRules and SuspensionRules,
 * with the preferences as the state between calls. An engine purchase stores one level per car,
 * and that number decides how a level is shown and whether it can still be bought. A suspension
 * purchase compares the slider values with what is stored, or with a default where nothing is, and
 * charges a single price when a side has moved.
 */
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Garage.Catalogues;

/// <summary>Engine levels that only go up, and suspension sold only when a slider moved.</summary>
[Collection(GarageCollection.Name)]
public sealed class EngineAndSuspensionRulesTests : IDisposable
{
    private const int Car = 9;
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(null, 0, false, false, "1000")]
    [InlineData(0, 0, true, false, "")]
    [InlineData(2, 0, false, true, "")]
    [InlineData(2, 1, false, true, "")]
    [InlineData(2, 2, true, false, "")]
    [InlineData(0, 1, false, false, "1000")]
    public void ALevelShowsBoughtUpgradedOrItsPrice(int? bought, int level, bool selected, bool upgraded, string text)
    {
        if (bought is { } b) _f.Prefs.SetInt(PrefKeys.CarEngine(Car), b);
        // The level is compared with the stored one: equal is selected, lower is upgraded, higher
        // shows its price. With 2 stored, levels 0 and 1 are upgraded; with no key even level 0 is
        // for sale.
        var d = EngineRules.Display(level, 1000, Car);
        Assert.Equal(selected, d.Selected);
        Assert.Equal(upgraded, d.Upgraded);
        Assert.Equal(!selected && !upgraded, d.ShowPrice);
        if (d.ShowPrice) Assert.Equal(text, d.PriceText);
    }

    [Fact]
    public void LevelsCanBeSkippedButNeverGoDown()
    {
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 10000);

        Assert.Equal(EngineRules.BuyResult.Bought, EngineRules.Buy(2, 3000, Car));
        // Lower levels and the same level are refused without a charge, so only the first purchase
        // costs anything: 10000 - 3000 = 7000.
        Assert.Equal(EngineRules.BuyResult.AlreadyHave, EngineRules.Buy(0, 1000, Car));
        Assert.Equal(EngineRules.BuyResult.AlreadyHave, EngineRules.Buy(1, 2000, Car));
        Assert.Equal(EngineRules.BuyResult.AlreadyHave, EngineRules.Buy(2, 3000, Car));

        Assert.Equal(2, _f.Prefs.GetInt(PrefKeys.CarEngine(Car)));
        Assert.Equal(7000, _f.Prefs.GetInt(PrefKeys.DahiliPara));
    }

    [Fact]
    public void LevelZeroIsBuyableWhileNoLevelIsStored()
    {
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 999);
        // A missing key must not read as level 0, or this would answer AlreadyHave.
        Assert.Equal(EngineRules.BuyResult.NotEnoughCoins, EngineRules.Buy(0, 1000, Car));
        Assert.False(_f.Prefs.HasKey(PrefKeys.CarEngine(Car)));
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 1000);
        Assert.Equal(EngineRules.BuyResult.Bought, EngineRules.Buy(0, 1000, Car));
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.DahiliPara));
    }

    /// <summary>
    /// Each level adds 50 more, from 50 at level 0 to 150 at level 2, and a number outside that
    /// range gives no bonus.
    /// </summary>
    [Theory]
    [InlineData(0, 50f)]
    [InlineData(1, 100f)]
    [InlineData(2, 150f)]
    [InlineData(3, 0f)]
    [InlineData(-1, 0f)]
    public void TorqueBonusPerLevel(int level, float bonus) => Assert.Equal(bonus, EngineRules.TorqueBonus(level));

    [Fact]
    public void SuspensionIsChargedOnceAndOnlyTheMovedSideIsWritten()
    {
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 1000);
        _f.Prefs.SetFloat(PrefKeys.CarSuspensionRear(Car), 0.2f);

        // The front has no key, so 0.3 is compared with the default 0.05 and counts as moved; the
        // rear matches its stored 0.2.
        Assert.Equal(SuspensionRules.BuyResult.Bought, SuspensionRules.Buy(0.3f, 0.2f, 0.05f, 400, Car));
        Assert.Equal(600, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(0.3f, _f.Prefs.GetFloat(PrefKeys.CarSuspensionFront(Car)));

        var keysBefore = _f.Prefs.Keys.Count;
        Assert.Equal(SuspensionRules.BuyResult.Unchanged, SuspensionRules.Buy(0.3f, 0.2f, 0.05f, 400, Car));
        Assert.Equal(600, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(keysBefore, _f.Prefs.Keys.Count);
    }

    [Fact]
    public void UnmovedSlidersOnAFreshCarShowTheDefaultAndCostNothing()
    {
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 1000);
        // The third argument is the default for a side without a key, so sliders equal to it count
        // as unmoved and no key is written.
        Assert.Equal(SuspensionRules.BuyResult.Unchanged, SuspensionRules.Buy(0.05f, 0.05f, 0.05f, 400, Car));
        Assert.False(_f.Prefs.HasKey(PrefKeys.CarSuspensionFront(Car)));
        Assert.Equal(1000, _f.Prefs.GetInt(PrefKeys.DahiliPara));
    }

    [Fact]
    public void SuspensionWithTooFewCoinsWritesNothing()
    {
        // One coin below the price of 400, with both sliders moved, so only the balance can stop
        // the purchase.
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 399);
        Assert.Equal(SuspensionRules.BuyResult.NotEnoughCoins, SuspensionRules.Buy(0.1f, 0.1f, 0.05f, 400, Car));
        Assert.False(_f.Prefs.HasKey(PrefKeys.CarSuspensionFront(Car)));
        Assert.Equal(399, _f.Prefs.GetInt(PrefKeys.DahiliPara));
    }
}
