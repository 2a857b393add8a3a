/*
 * Holds one Words value per text, made from its key by Words.Named, for the quest points, the
 * quest screen and the popup to share. The language is chosen where a text is used:
 * QuestScreen.ShowMode takes the stored one, while QuestPoints.Pad writes the English text on the
 * pad.
 */
using Vexa.Game.UiKit;

namespace Vexa.Game.Missions.Quests;

/// <summary>The quest points' and quest popups' texts, by key; their words are in UiKit/Languages.</summary>
public static class QuestTexts
{
    public static readonly Words Parking = Words.Named("Quest.Parking");
    public static readonly Words Drifting = Words.Named("Quest.Drifting");
    /// <summary>
    /// Names the ramp mode at its quest point and on the quest screen; the popup's button calls the
    /// same mode Ramps.
    /// </summary>
    public static readonly Words RacingCheckpoint = Words.Named("Quest.RacingCheckpoint");
    public static readonly Words DragRace = Words.Named("Quest.DragRace");
    public static readonly Words Quest = Words.Named("Quest.Quest");
    public static readonly Words Reward = Words.Named("Quest.Reward");
    public static readonly Words StartDrag = Words.Named("Quest.StartDrag");
    public static readonly Words Quests = Words.Named("Quest.Quests");
    public static readonly Words ChooseQuest = Words.Named("Quest.ChooseQuest");
    public static readonly Words Ramps = Words.Named("Quest.Ramps");
    public static readonly Words UnlockAll = Words.Named("Quest.UnlockAll");
    public static readonly Words UnlockAllBody = Words.Named("Quest.UnlockAllBody");
    public static readonly Words ToShop = Words.Named("Quest.ToShop");
    public static readonly Words Later = Words.Named("Quest.Later");
}
