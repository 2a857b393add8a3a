using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;

namespace Vexa.Game.Driving.Highway;

/// <summary>The highway menu's buttons: the traffic mode (stored, read by nothing yet) and the highway to drive.</summary>
public sealed class TrafficModeController : Behaviour
{
    public void SetMode(int modeIndex) => PlayerPrefs.SetInt(PrefKeys.SelectedModeIndex, modeIndex);

    public void SelectLevel(int levelIndex)
    {
        PlayerPrefs.SetInt(PrefKeys.SelectedPlayerCarIndex, 0);
        SceneLoading.LoadThroughLoadScreen(HighwayScenes.ForLevel(levelIndex));
    }
}
