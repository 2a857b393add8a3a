using Vexa.Engine;
using Vexa.Game.Scenes;
using Vexa.Game.Tests.Garage;
using Vexa.Game.Tests.Menus;
using Vexa.Game.UiKit;
namespace Vexa.Game.Tests.Missions.Careers;

/// <summary>The menu's career screen, opened from the main menu's button, in the real "Menu" scene.</summary>
[Collection(GarageCollection.Name)]
public sealed class CareerScreenInMenuTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void TheCoinBalanceIsDrawnOverTheCareerScreensBackdrop()
    {
        _f.Scene(MenuScene.Name, MenuScene.Build).Load(MenuScene.Name);
        var canvas = GameObject.Find("MenuCanvas")!.transform;
        var toggle = canvas.GetComponent<PanelToggle>()!;
        toggle.Open();
        _f.Frames(2);

        var screen = canvas.Find("LevelScreen")!;
        var coins = canvas.Find("Coins")!;
        Assert.True(screen.gameObject.activeInHierarchy);
        Assert.True(coins.gameObject.activeInHierarchy);
        // later siblings are drawn over earlier ones
        Assert.True(coins.GetSiblingIndex() > screen.GetSiblingIndex());
    }
}
