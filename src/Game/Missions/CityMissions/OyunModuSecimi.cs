using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Missions.CityMissions;

/// <summary>Mission gate of the game scene: mission mode forces full scene density and shows the countdown.</summary>
public sealed class OyunModuSecimi : Behaviour
{
    /// <summary>The mission countdown (carries the mission timer).</summary>
    public GameObject? GorevGeriSayaci;
    public GameObject? AnaGorevObjesi;
    public GameObject? GorevTespitObjesi;

    protected override void Awake()
    {
        int mission = PlayerPrefs.GetInt(PrefKeys.GorevSistemi);
        if (mission == 1)
        {
            foreach (var key in PrefKeys.SceneDensity) PlayerPrefs.SetInt(key, 1);
            GorevGeriSayaci?.SetActive(true);
            Debug.Log("Görev sistemi açık");
        }
        if (mission == 0)
        {
            GorevGeriSayaci?.SetActive(false);
            Debug.Log("Görev sistemi kapalı");
        }
    }
}
