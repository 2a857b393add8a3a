using Vexa.Engine;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>A mission's finish line: the first car (tag "Araba") or ball (tag "Top") to reach it completes the mission.</summary>
public sealed class FinishScript : Behaviour
{
    public GameObject? GörevTamamlandi;
    public GameObject? DevredekiGorevObjesi;
    public GameObject? ArabaKontrolCanvasi;
    public GameObject? PauseMenuButonKaldir;
    public int dahiliPara;
    public int ParaOdulu;
    public string SonrakiGorevKoduPrefsi = "gorevkilit";
    public int SonrakiGorevAcikKapaliDegeri;

    public bool Completed { get; private set; }

    protected override void Start() => dahiliPara = PlayerPrefs.GetInt(PrefKeys.DahiliPara);

    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.gameObject.tag;
        if (tag != "Araba" && tag != "Top") return;
        if (Completed) return; // a second touch of the line pays nothing more
        Debug.Log("Finish Çizgisine Çarptı");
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
            Pay = amount => Wallet.Add(amount),
        }.Complete();
        if (!PlayerPrefs.HasKey(PrefKeys.PauseFirst)) PlayerPrefs.SetInt(PrefKeys.PauseFirst, 1);
    }
}
