/*
 * Opens the shared quest screen when the player's car drives into the trigger and hides it when
 * the car leaves. QuestLinks supplies QuestScreenUi at scene start, and ShowMode stores the mode
 * that the play button later loads.
 */
using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Quests;

/// <summary>A quest point in the city: driving into it opens the quest screen for its mode.</summary>
public sealed class QuestEnter : Behaviour
{
    /// <summary>
    /// With neither flag set the point stands for the ramp mode; if both were set, parking would
    /// win.
    /// </summary>
    public bool isParkingQuest, isDriftQuest;
    public GameObject? QuestScreenUi;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarLookup.IsLocalCarCollider(other) || QuestScreenUi == null) return;
        QuestScreenUi.SetActive(true);
        if (QuestScreenUi.GetComponent<QuestScreen>() is not { } screen) return;
        // The drag zones are handed the same screen, so its parts are set afresh on entry.
        Ui.SetActive(screen.RewardObj, true);
        Ui.SetActive(screen.PlayQuestBtn, true);
        Ui.SetActive(screen.PlayDragBtn, false);
        if (isParkingQuest) screen.ShowMode(QuestTexts.Parking, LevelModes.Parking);
        else if (isDriftQuest) screen.ShowMode(QuestTexts.Drifting, LevelModes.Drift);
        else screen.ShowMode(QuestTexts.RacingCheckpoint, LevelModes.Ramp);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CarLookup.IsLocalCarCollider(other)) Ui.SetActive(QuestScreenUi, false);
    }
}
