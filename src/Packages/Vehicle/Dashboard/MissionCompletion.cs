using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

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
    public string SonrakiGorevKoduPrefsi = "gorevkilit";
    public int SonrakiGorevAcikKapaliDegeri;
    public int ParaOdulu;

    /// <summary>Raised once, after the reward is paid.</summary>
    public event Action? Completed;

    public bool Done { get; private set; }

    /// <summary>Runs the sequence the first time; later calls do nothing, so a mission pays once.</summary>
    public bool Complete()
    {
        if (Done) return false;
        Done = true;
        GörevTamamlandi?.SetActive(true);
        DevredekiGorevObjesi?.SetActive(false);
        ArabaKontrolCanvasi?.SetActive(false);
        PauseMenuButonKaldir?.SetActive(false);
        if (!string.IsNullOrEmpty(SonrakiGorevKoduPrefsi)) PlayerPrefs.SetInt(SonrakiGorevKoduPrefsi, SonrakiGorevAcikKapaliDegeri);
        // The reward goes on the balance as it is now: coins earned since the mission started are kept.
        long sum = (long)PlayerPrefs.GetInt("DahiliPara") + ParaOdulu;
        PlayerPrefs.SetInt("DahiliPara", (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
        Completed?.Invoke();
        return true;
    }
}
