/*
 * Fills in the dashboard's speed objective from the mission's data each time the setup is switched
 * on: reward, next unlock key, and the HUD objects used at completion.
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
        var c = d.Completion;
        c.ParaOdulu = Info.Reward;
        // Only a callback is stored here; the wallet changes when the completion invokes it.
        c.Pay = amount => Wallet.Add(amount);
        c.SonrakiGorevKoduPrefsi = Info.NextUnlockKey;
        c.SonrakiGorevAcikKapaliDegeri = 1;
        c.DevredekiGorevObjesi = gameObject;
        // Without a HUD the reward and unlock are still set, and the three screen references keep
        // their earlier values.
        if (Hud != null)
        {
            c.GörevTamamlandi = Hud.Complete;
            c.ArabaKontrolCanvasi = Hud.DriveCanvas;
            c.PauseMenuButonKaldir = Hud.PauseButton;
        }
    }
}
