/*
 * Arms the dashboard for a speed mission: OnEnable finds a Dashboard, marks the mission valid and
 * leaves it a callback that runs a MissionCompletion built from Info and Hud. Without a dashboard
 * or Info it changes nothing.
 */
using Vexa.Engine;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>On a speed trial's setup: hands the dashboard's speed objective this mission when the setup comes on.</summary>
public sealed class HizGorevi : Behaviour
{
    public Dashboard? Gosterge;
    public MissionInfo? Info;
    public MissionHud? Hud;

    protected override void OnEnable()
    {
        var d = Gosterge ?? GameObject.FindObjectOfType<Dashboard>();
        if (d == null || Info == null) return;
        d.gorevNesnesi = gameObject;
        d.GecerliGorev = true;
        d.dahiliPara = PlayerPrefs.GetInt(PrefKeys.DahiliPara);
        // Built anew on each enable, so its once-only flag starts clear; a null Hud leaves the
        // screens out but still pays.
        var c = new MissionCompletion
        {
            ParaOdulu = Info.Reward,
            SonrakiGorevKoduPrefsi = Info.NextUnlockKey,
            SonrakiGorevAcikKapaliDegeri = 1,
            DevredekiGorevObjesi = gameObject,
            GörevTamamlandi = Hud?.Complete,
            ArabaKontrolCanvasi = Hud?.DriveCanvas,
            PauseMenuButonKaldir = Hud?.PauseButton,
        };
        d.TargetSpeedReached = () => c.Complete();
    }
}
