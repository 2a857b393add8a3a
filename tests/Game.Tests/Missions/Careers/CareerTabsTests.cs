/*
 * Builds the real level screen on a bare canvas, chooses a mode and checks which tabs take the
 * accent colour. Ramp and drift share World0, while parking lights World1.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Missions.Careers;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
namespace Vexa.Game.Tests.Missions.Careers;

/// <summary>The level screen shows which mode and world are on screen.</summary>
public sealed class CareerTabsTests : IDisposable
{
    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    // mode chosen, the tab lit, the world lit
    [InlineData(LevelModes.Ramp, "RampTab", "World0")]
    [InlineData(LevelModes.Drift, "DriftTab", "World0")]
    [InlineData(LevelModes.Parking, "ParkingTab", "World1")]
    public void TheChosenModesTabAndItsWorldAreLit(int mode, string tab, string world)
    {
        // The cell template is registered before the screen is built and its first frame runs, so
        // that the cells can be made from it.
        LevelCellTemplate.Register(_f.Runtime);
        var canvas = new GameObject("Menu");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var levels = LevelScreen.Build(canvas.transform);
        _f.Frames(1);
        levels.SetGameplayType(mode);
        _f.Frames(1);

        // All five tabs are searched, so a tab left lit from another mode or world fails the test
        // as surely as a missing one.
        string[] all = ["RampTab", "DriftTab", "ParkingTab", "World0", "World1"];
        var lit = all.Where(n => levels.transform.Find(n)!.GetComponent<Image>()!.color == HudKit.Accent).ToArray();
        Assert.Equal(new[] { tab, world }.Order(), lit.Order());
    }
}
