using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Tutorial;

/// <summary>Closes the map tutorial's step once its key exists (a drag race finished while the step was shown records it
/// elsewhere), and takes the guide arrow and beacon away whenever the tutorial closes.</summary>
public sealed class MapTutorialCleanup : Behaviour
{
    protected override void Update()
    {
        if (GetComponent<TutorialController>() is { MapTutorial: true, isTutorial: true } c && PlayerPrefs.HasKey(PrefKeys.TutMap(c.CurrentStep + 1)))
        {
            c.isTutorial = false;
            gameObject.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        if (GetComponent<TutorialController>() is not { MapTutorial: true } c) return;
        Ui.SetActive(c.ArrowCarObj, false);
        foreach (var t in c.MapTarget) Ui.SetActive(t, false);
    }
}
