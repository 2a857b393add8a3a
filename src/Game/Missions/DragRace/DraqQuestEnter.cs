/*
 * Opens the shared quest screen in its drag race form while the local player's car is inside the
 * trigger, and closes it on leaving. The zone destroys itself at start in level modes and in
 * multiplayer.
 */
using Vexa.Engine;
using Vexa.Game.Missions.Quests;
using Vexa.Game.Platform;
using Vexa.Game.State;

namespace Vexa.Game.Missions.DragRace;

/// <summary>The drag strip's quest zone: offline in free ride, driving into it offers the drag race.</summary>
public sealed class DraqQuestEnter : Behaviour
{
    public GameObject? QuestScreenUi;

    protected override void Start()
    {
        if (LevelModes.IsLevelMode(PlayerPrefs.GetInt(PrefKeys.GameplayType)) || PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) == 1)
            Destroy(gameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarLookup.IsLocalCarCollider(other) || QuestScreenUi == null) return;
        QuestScreenUi.SetActive(true);
        if (QuestScreenUi.GetComponent<QuestScreen>() is not { } screen) return;
        // The mode is set first, then the reward and the ordinary play button are hidden, leaving
        // the drag button as the way to start.
        screen.ShowMode(QuestTexts.DragRace, screen.GameplayType);
        Ui.SetActive(screen.RewardObj, false);
        Ui.SetActive(screen.PlayQuestBtn, false);
        Ui.SetActive(screen.PlayDragBtn, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CarLookup.IsLocalCarCollider(other)) Ui.SetActive(QuestScreenUi, false);
    }
}
