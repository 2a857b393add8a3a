using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>What every mission objective carries: the screens and keys its completion touches, and its reward.</summary>
public abstract class MissionObjective : Behaviour
{
    public GameObject? GörevTamamlandi;
    public GameObject? DevredekiGorevObjesi;
    public GameObject? ArabaKontrolCanvasi;
    public GameObject? PauseMenuButonKaldir;
    public int dahiliPara;
    public int ParaOdulu;
    public string SonrakiGorevKoduPrefsi = PrefKeys.GorevKilitPrefix;
    public int SonrakiGorevAcikKapaliDegeri;

    /// <summary>Set once the mission this objective belongs to has completed.</summary>
    public bool Completed { get; private set; }

    protected override void Start() => dahiliPara = PlayerPrefs.GetInt(PrefKeys.DahiliPara);

    /// <summary>Runs the completion the first time only: a mission run pays once.</summary>
    protected void CompleteMission()
    {
        if (Completed) return;
        Completed = true;
        new MissionCompletion
        {
            GörevTamamlandi = GörevTamamlandi,
            DevredekiGorevObjesi = DevredekiGorevObjesi,
            ArabaKontrolCanvasi = ArabaKontrolCanvasi,
            PauseMenuButonKaldir = PauseMenuButonKaldir,
            SonrakiGorevKoduPrefsi = SonrakiGorevKoduPrefsi,
            SonrakiGorevAcikKapaliDegeri = SonrakiGorevAcikKapaliDegeri,
            ParaOdulu = ParaOdulu,
        }.Complete();
    }
}
