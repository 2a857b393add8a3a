/*
 * Checks the garage's stats panel and the shop's order against the stats tables. The panel is
 * built on a bare canvas without the menu scene; a test stores parts in PlayerPrefs, opens the
 * panel for a car and compares its texts, fills and markers with what StatScale makes of the same
 * figures. The constructor stores car 1 as the selected one, which the marker test relies on.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Cars.Stats;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Garage.Shop;
using Vexa.Game.Garage.Stats;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;

namespace Vexa.Game.Tests.Garage.Stats;

/// <summary>The garage's figures: the fitted engine and suspension change what the bars say, the markers stand for the selected car, and the shop sorts by each figure.</summary>
public sealed class CarStatsPanelTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly CarStatsPanel _panel;

    public CarStatsPanelTests()
    {
        var root = new GameObject("Canvas");
        root.AddComponent<RectTransform>();
        _panel = CarStatsPanelBuilder.Build(root, 420f, closable: true);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, 1);
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    // engine bought (-1 none), front and rear travel bought (0 none): the measured setup shown
    [InlineData(-1, 0f, 0f, 0, 0, 0)]
    [InlineData(0, 0f, 0f, 1, 0, 0)]
    [InlineData(2, 0f, 0f, 3, 0, 0)]
    // 5 cm, from an older save, drives and reads as the shortest offered travel
    [InlineData(-1, 0.05f, 0.35f, 0, 3, 7)]
    [InlineData(1, 0f, 0.15f, 2, 0, 3)]
    public void TheBarsReadTheEngineAndSuspensionTheCarHasFitted(int bought, float front, float rear, int level, int frontSetting, int rearSetting)
    {
        // Car 12 keeps its parts under index 11: the keys count from 0, the panel from 1. A part
        // not bought is not written at all, so a missing key must read as level 0, and stored
        // engine 0 as level 1.
        if (bought >= 0) PlayerPrefs.SetInt(PrefKeys.CarEngine(11), bought);
        // Settings count steps of 5 cm, so 0.35 is 7 and 0.15 is 3; 0.05 is raised to 3.
        if (front > 0f) PlayerPrefs.SetFloat(PrefKeys.CarSuspensionFront(11), front);
        if (rear > 0f) PlayerPrefs.SetFloat(PrefKeys.CarSuspensionRear(11), rear);
        _panel.Open(12);
        var expected = CarStatsTable.Shipped.Of(12, new CarSetup(level, frontSetting, rearSetting))!.Value;
        Assert.Equal("Vexa Zinnia", _panel.carName!.text);
        for (int i = 0; i < StatScale.Count; i++)
        {
            Assert.Equal(StatScale.Text(i, expected), _panel.values[i].text);
            Assert.Equal(StatScale.Fill(i, expected), _panel.fills[i].fillAmount, 0.0001f);
        }
    }

    [Fact]
    public void TheMarkersStandWhereTheSelectedCarIsAndGoForTheSelectedCarItself()
    {
        _panel.Open(16);
        // Slot 0 is car 1, and no parts are stored for it, hence the setup as bought.
        var mine = CarListings.AtSlot(0).Stats(CarSetup.AsBought);
        Assert.True(_panel.markers[0].gameObject.activeSelf);
        Assert.Equal(StatScale.Fill(0, mine) * _panel.barWidth, _panel.markers[0].anchoredPosition.X, 0.01f);
        _panel.Show(1);
        Assert.False(_panel.markers[0].gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void TheShopSortsBestFirstByEachFigure(int order)
    {
        // Order 0 sorts by price, so orders 1 to 4 stand for figures 0 to 3.
        var ranks = ShopSort.Ordered(order).Select(n => StatScale.Rank(order - 1, FittedSetup.StatsOf(CarListings.AtSlot(n - 1)))).ToList();
        Assert.Equal(17, ranks.Count);
        Assert.Equal(ranks.OrderByDescending(r => r), ranks);
        Assert.Equal(CarListings.All.Select(c => c.Price).Order(), ShopSort.Ordered(0).Select(n => CarListings.AtSlot(n - 1).Price));
    }
}
