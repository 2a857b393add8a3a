using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>Hides the missions menu's entries of locked missions when the menu is built.</summary>
public sealed class GorevKilitSistemi : Behaviour
{
    /// <summary>The 30 mission entries, mission 1 first.</summary>
    public GameObject?[] Gorevler = new GameObject?[PrefKeys.MissionCount];

    protected override void Start()
    {
        for (int n = 1; n <= PrefKeys.MissionCount; n++)
            if (PlayerPrefs.GetInt(PrefKeys.GorevKilit(n)) == 0 && n <= Gorevler.Length)
                Gorevler[n - 1]?.SetActive(false);
    }
}
