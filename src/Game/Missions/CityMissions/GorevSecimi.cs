using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>
/// In the menu, the handlers of the 30 mission entries: each records its mission and opens the game scene.
/// In the game scene, the mission starter: switches on the chosen mission's setup and its counting objective.
/// </summary>
public sealed class GorevSecimi : Behaviour
{
    public const int Detectors = 8;

    /// <summary>The eight detector objects that carry the counting objectives.</summary>
    public GameObject?[] TespitObjeleri = new GameObject?[Detectors];
    public GameObject? Loading;
    /// <summary>In the game scene, the 30 mission setups (inactive), mission 1 first.</summary>
    public GameObject?[] Gorevler = new GameObject?[PrefKeys.MissionCount];
    /// <summary>Set in the menu; the game scene's starter leaves it off.</summary>
    public bool InMenu;

    /// <summary>The counting objective of each counting mission, and whether its start switches the detectors on.</summary>
    public static readonly IReadOnlyDictionary<int, (Type Component, bool ActivatesDetectors)> Counting = new Dictionary<int, (Type, bool)>
    {
        [3] = (typeof(StuntPuan), true),
        [7] = (typeof(TrafikCarpmaScripti), true),
        [9] = (typeof(SandalyeCarpScript), true),
        [10] = (typeof(KumCarp), true),
        [11] = (typeof(KonilereCarp), false),
        [12] = (typeof(UcakAltindanGec), false),
        [18] = (typeof(KutuCarp), false),
        [20] = (typeof(TrafikTableCarp), false),
        [25] = (typeof(ParkLambaCarp), false),
    };

    public void Gorev1Sec() => Sec(1);
    public void Gorev2Sec() => Sec(2);
    public void Gorev3Sec() => Sec(3);
    public void Gorev4Sec() => Sec(4);
    public void Gorev5Sec() => Sec(5);
    public void Gorev6Sec() => Sec(6);
    public void Gorev7Sec() => Sec(7);
    public void Gorev8Sec() => Sec(8);
    public void Gorev9Sec() => Sec(9);
    public void Gorev10Sec() => Sec(10);
    public void Gorev11Sec() => Sec(11);
    public void Gorev12Sec() => Sec(12);
    public void Gorev13Sec() => Sec(13);
    public void Gorev14Sec() => Sec(14);
    public void Gorev15Sec() => Sec(15);
    public void Gorev16Sec() => Sec(16);
    public void Gorev17Sec() => Sec(17);
    public void Gorev18Sec() => Sec(18);
    public void Gorev19Sec() => Sec(19);
    public void Gorev20Sec() => Sec(20);
    public void Gorev21Sec() => Sec(21);
    public void Gorev22Sec() => Sec(22);
    public void Gorev23Sec() => Sec(23);
    public void Gorev24Sec() => Sec(24);
    public void Gorev25Sec() => Sec(25);
    public void Gorev26Sec() => Sec(26);
    public void Gorev27Sec() => Sec(27);
    public void Gorev28Sec() => Sec(28);
    public void Gorev29Sec() => Sec(29);
    public void Gorev30Sec() => Sec(30);

    /// <summary>Records mission <paramref name="n"/> and opens the game scene on it.</summary>
    public void Sec(int n)
    {
        // Missions are played in the city, offline, whatever mode was played last.
        (GameStart.Saved() with { Mode = LevelModes.FreeRide, Online = false, Mission = n }).Save();
        Loading?.SetActive(true);
        SceneManager.LoadScene("GameScene");
    }

    protected override void Start()
    {
        if (InMenu) return;
        int n = PlayerPrefs.GetInt(PrefKeys.Gorev);
        if (n < 1 || n > Gorevler.Length) return;
        Gorevler[n - 1]?.SetActive(true);
        if (!Counting.TryGetValue(n, out var counting)) return;
        if (counting.ActivatesDetectors)
            foreach (var d in TespitObjeleri) d?.SetActive(true);
        foreach (var d in TespitObjeleri)
            if (d != null && d.GetComponent(counting.Component) is Behaviour b) b.enabled = true;
    }
}
