using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Quests;

/// <summary>Offers to unlock every ramp level while the last one is still locked.</summary>
public sealed class RampsLevelPopup : Behaviour
{
    public GameObject? UnlockAllLevelsPopup;

    protected override void OnEnable()
    {
        if (!PlayerPrefs.HasKey(PrefKeys.ALevelLocked19) && UnlockAllLevelsPopup != null) UnlockAllLevelsPopup.SetActive(true);
    }

    public void HideOffer() => Vexa.Game.Platform.Ui.SetActive(UnlockAllLevelsPopup, false);

    /// <summary>The unlock-all pack is sold in the garage shop.</summary>
    public void GoToShop() => Vexa.Game.Platform.SceneLoading.LoadThroughLoadScreen(Vexa.Game.Platform.SceneLoading.Menu);
}
