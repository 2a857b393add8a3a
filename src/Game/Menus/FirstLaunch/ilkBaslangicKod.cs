using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Menus.FirstLaunch;

/// <summary>First-launch initializer: writes the economy, ownership, settings and mission defaults once.</summary>
public sealed class ilkBaslangicKod : Behaviour
{
    /// <summary>The coins a new player starts with.</summary>
    public const int StartingCoins = 500;

    /// <summary>The object carrying the initializer; deactivated once the defaults exist.</summary>
    public GameObject? ilkAcilisKodu;

    /// <summary>Ownership keys written 0 on the first launch, in this order.</summary>
    private static readonly int[] ClearedCars = [1, 2, 22, 3, 4, 5, 6, 7];

    protected override void Awake()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IlkAcilis) == 1) (ilkAcilisKodu ?? gameObject).SetActive(false);
    }

    // One update: a game killed half way must not leave the done flag without the defaults it vouches for.
    protected override void Start()
    {
        using var tx = PlayerPrefs.BeginTransaction();
        PlayerPrefs.SetInt(PrefKeys.ArabaSatinSecildimi, 0);
        PlayerPrefs.SetInt(PrefKeys.ReklamKaldir, 0);
        PlayerPrefs.SetInt(PrefKeys.ArabaSatinAlindimi, 0);
        foreach (int n in ClearedCars) PlayerPrefs.SetInt(PrefKeys.VexaSatinAlindimi(n), 0);

        PlayerPrefs.SetInt(PrefKeys.VexaSatinAlindimi(1), 1);
        PlayerPrefs.SetInt(PrefKeys.ArabaSatinSecildimi, 0);
        PlayerPrefs.SetInt(PrefKeys.ReklamKaldir, 0);
        PlayerPrefs.SetInt(PrefKeys.ArabaSatinAlindimi, 0);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedCar, 1);

        PlayerPrefs.SetInt(PrefKeys.DahiliPara, StartingCoins);
        PlayerPrefs.SetInt(PrefKeys.Kalite, 1);
        PlayerPrefs.SetInt(PrefKeys.Kontrol, 1);
        foreach (var key in PrefKeys.SceneDensity) PlayerPrefs.SetInt(key, 1);
        for (int k = 1; k <= PrefKeys.MissionCount; k++) PlayerPrefs.SetInt(PrefKeys.GorevKilit(k), 1);

        PlayerPrefs.SetInt(PrefKeys.IlkAcilis, 1);
        tx.Commit();
    }
}
