using System.Globalization;
using Vexa.Engine;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>On a mission's setup: when the mission starts, fills the shared HUD with this mission's briefing, goal and reward.</summary>
public sealed class MissionPresenter : Behaviour
{
    public MissionInfo? Info;
    public MissionHud? Hud;
    public GorevScripti? Clock;

    protected override void OnEnable()
    {
        if (Info == null || Hud == null || Clock == null) return;
        Hud.Briefing.Show(Info, Clock);
        if (Hud.Complete.GetComponent<GorevSonuEkrani>() is { } end) end.Reward = Info.Reward;
        int target = MissionCatalogue.Target(Info.Kind);
        Hud.ScoreGoal.text = "/ " + target.ToString(CultureInfo.InvariantCulture);
    }
}
