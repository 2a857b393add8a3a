using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Missions.CityMissions;

/// <summary>A mission's finish line: the first car (tag "Araba") or ball (tag "Top") to reach it completes the mission.</summary>
public sealed class FinishScript : MissionObjective
{
    protected override void OnTriggerEnter(Collider other)
    {
        string tag = other.gameObject.tag;
        if (tag != "Araba" && tag != "Top") return;
        if (Completed) return; // a second touch of the line pays nothing more
        Debug.Log("Finish Çizgisine Çarptı");
        CompleteMission();
        if (!PlayerPrefs.HasKey(PrefKeys.PauseFirst)) PlayerPrefs.SetInt(PrefKeys.PauseFirst, 1);
    }
}
