using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Cars.Stats;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Stats;
using Vexa.Game.Menus.MainMenu;
using Vexa.Game.Scenes;
using Vexa.Game.State;
using Vexa.Game.Tests.Menus;

namespace Vexa.Game.Tests.Garage.Stats;

/// <summary>
/// The real garage's performance menu, headless: its bars read the car as fitted, and the change beside each
/// figure shows what the engine level under the pointer or the suspension sliders would do before buying.
/// </summary>
[Collection(GarageCollection.Name)]
public sealed class CustomizationStatsTests : IDisposable
{
    private readonly MenuFixture _f = new();
    private readonly CustomizationNav _nav;
    private readonly CarStatsPanel _panel;
    private readonly int _car;

    public CustomizationStatsTests()
    {
        _f.Scene(MenuScene.Name, MenuScene.Build).Load(MenuScene.Name);
        var menu = GameObject.FindObjectOfType<AnaMenu>()!;
        menu.GarajiAC();
        _f.Frames(2);
        _nav = menu.GarajAcMenu!.GetComponent<CustomizationNav>()!;
        _car = ArabaGaleri.instance!.selection + 1;
        // Engine upgrade 1 fitted (level 2 of the table) and the front bought at its longest travel.
        PlayerPrefs.SetInt(PrefKeys.CarEngine(_car - 1), 1);
        PlayerPrefs.SetFloat(PrefKeys.CarSuspensionFront(_car - 1), SuspensionSettings.Longest);
        _panel = _nav.Menus[3].GetComponentInChildren<CarStatsPanel>(true)!;
    }

    public void Dispose() => _f.Dispose();

    private static readonly CarSetup Fitted = new(2, 7, 0);

    private CarStats Table(CarSetup s) => CarStatsTable.Shipped.Of(_car, s)!.Value;

    private void Open(int page)
    {
        _nav.OpenCategory(3);
        _nav.OpenPage(page);
        _f.Frames(2);
    }

    private void AssertShows(CarSetup now, CarSetup? after)
    {
        for (int i = 0; i < StatScale.Count; i++)
        {
            Assert.Equal(StatScale.Text(i, Table(now)), _panel.values[i].text);
            Assert.Equal(after != null, _panel.changes[i].gameObject.activeSelf);
            Assert.Equal(after != null, _panel.markers[i].gameObject.activeSelf);
            if (after is not { } a) continue;
            Assert.Equal(StatScale.Change(i, Table(now), Table(a)), _panel.changes[i].text);
            Assert.Equal(StatScale.Fill(i, Table(a)) * _panel.barWidth, _panel.markers[i].anchoredPosition.X, 0.01f);
        }
    }

    [Theory]
    // engine item under the pointer (-1 none), the level it would fit (null: nothing to buy)
    [InlineData(-1, null)]
    [InlineData(0, null)]
    [InlineData(1, null)]
    [InlineData(2, 3)]
    public void TheEngineLevelUnderThePointerShowsWhatItWouldChange(int hovered, int? level)
    {
        Open(8);
        AssertShows(Fitted, null);
        var items = _nav.Pages[8].GetComponentsInChildren<EngineItem>(true);
        if (hovered >= 0) items.Single(i => i.EngineNbr == hovered).GetComponentInChildren<Button>(true)!.OnPointerEnter(null!);
        _f.Frames(1);
        AssertShows(Fitted, level is { } l ? Fitted with { Engine = l } : null);
    }

    [Fact]
    public void TheSlidersShowTheirSettingUntilItIsBoughtAndThenTheBarsDo()
    {
        Open(9);
        var item = _nav.Pages[9].GetComponent<SuspensionItem>()!;
        AssertShows(Fitted, null);
        item.MinusValFront();
        item.PlusValRear();
        _f.Frames(1);
        // The rear slider starts at the shortest travel a car drives on (15 cm), so one step up is 20 cm.
        var after = Fitted with { Front = 6, Rear = 4 };
        AssertShows(Fitted, after);
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, 100000);
        item.BuyCarSuspension();
        _f.Frames(1);
        AssertShows(after, null);
    }
}
