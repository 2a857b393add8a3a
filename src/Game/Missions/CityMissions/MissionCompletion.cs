using Vexa.Engine;
using Vexa.Game.Kits.Sound;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.State;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>
/// The end of a mission shared by every objective (the dashboard's speed objective and the game's
/// counting and finish-line objectives): the complete screen up, the running mission and the car controls
/// down, the next mission's unlock key written and the reward paid. One run of a mission completes once.
/// </summary>
public sealed class MissionCompletion
{
    public GameObject? GörevTamamlandi;
    public GameObject? DevredekiGorevObjesi;
    public GameObject? ArabaKontrolCanvasi;
    public GameObject? PauseMenuButonKaldir;
    public string SonrakiGorevKoduPrefsi = PrefKeys.GorevKilitPrefix;
    public int SonrakiGorevAcikKapaliDegeri;
    public int ParaOdulu;

    public bool Done { get; private set; }

    /// <summary>Runs the sequence the first time; later calls do nothing, so a mission pays once.</summary>
    public bool Complete()
    {
        if (Done) return false;
        Done = true;
        // The unlock, the reward and whatever the complete screen records land together or not at all.
        using var tx = PlayerPrefs.BeginTransaction();
        GörevTamamlandi?.SetActive(true);
        DevredekiGorevObjesi?.SetActive(false);
        ArabaKontrolCanvasi?.SetActive(false);
        PauseMenuButonKaldir?.SetActive(false);
        if (!string.IsNullOrEmpty(SonrakiGorevKoduPrefsi)) PlayerPrefs.SetInt(SonrakiGorevKoduPrefsi, SonrakiGorevAcikKapaliDegeri);
        // The reward goes on the balance as it is now: coins earned since the mission started are kept.
        Wallet.Add(ParaOdulu);
        tx.Commit();
        GameSounds.Interface(GameSounds.MissionComplete);
        var race = GameObject.FindObjectOfType<GhostRace>();
        var ghost = race?.FinishMission();
        var end = GörevTamamlandi?.GetComponent<GorevSonuEkrani>();
        end?.ghostLine?.Show(ghost, points: false);
        // The mission's time is its recorded run's: without one (online) there is nothing to put on the board.
        if (race?.LastRun is not { } run || !GhostKeys.IsMission(run.Key)) return true;
        end?.result?.Show(score: false, run.Result, race.NewBest ? run.Result : race.BestBefore ?? run.Result, race.NewBest);
        end?.board?.SubmitRun(run.Key, run.Result, run);
        return true;
    }
}
