using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.State;
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>Shows one page of the missions menu at a time, marks its tab, and ticks the finished missions whenever the menu opens.</summary>
public sealed class MissionsPager : Behaviour
{
    public GameObject?[] Pages = [];
    public List<Image> Tabs = [];
    public Dictionary<int, GameObject> DoneMarks = [];
    public int Current { get; private set; }

    protected override void OnEnable()
    {
        foreach (var (n, mark) in DoneMarks) mark.SetActive(PlayerPrefs.GetInt(PrefKeys.GorevBitti(n)) != 0);
        Show(Current);
    }

    public void Show(int page)
    {
        if (page < 0 || page >= Pages.Length) return;
        Current = page;
        for (int i = 0; i < Pages.Length; i++) Pages[i]?.SetActive(i == page);
        for (int i = 0; i < Tabs.Count; i++) Tabs[i].color = i == page ? MenuPalette.Accent : MenuPalette.PanelRaised;
    }
}
