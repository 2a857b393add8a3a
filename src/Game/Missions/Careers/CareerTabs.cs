using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.State;
namespace Vexa.Game.Missions.Careers;

/// <summary>Lights the level screen's tab of the mode on screen and the button of the world that mode lives in.</summary>
public sealed class CareerTabs : Behaviour
{
    public LevelSelection? selection;
    public Image?[] modeTabs = [];
    public int[] modes = [];
    public Image?[] worldButtons = [];

    private int? _shown;

    protected override void OnEnable() => _shown = null;

    protected override void Update()
    {
        if (selection == null || _shown == selection.gameplayType) return;
        int mode = selection.gameplayType;
        _shown = mode;
        for (int i = 0; i < modeTabs.Length && i < modes.Length; i++) Light(modeTabs[i], modes[i] == mode);
        for (int w = 0; w < worldButtons.Length; w++) Light(worldButtons[w], LevelModes.WorldOf(mode) == w);
    }

    private static void Light(Image? tab, bool on)
    {
        if (tab != null) tab.color = on ? HudKit.Accent : HudKit.ButtonColor;
    }
}
