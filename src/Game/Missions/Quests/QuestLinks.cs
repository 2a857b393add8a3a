using Vexa.Engine;
using Vexa.Game.Missions.DragRace;
using Vexa.Game.Multiplayer.Drag;

namespace Vexa.Game.Missions.Quests;

/// <summary>When the scene starts, hands the quest screen to every quest point and the drag strip's start line to the quest popups.</summary>
public sealed class QuestLinks : Behaviour
{
    public QuestScreen? screen;
    public MissionsPopup? popup;

    protected override void Start()
    {
        var start = GameObject.FindObjectOfType<DragRaceSpawn>(true)?.gameObject;
        if (screen != null)
        {
            screen.DragStartPoint ??= start;
            foreach (var point in GameObject.FindObjectsOfType<QuestEnter>(true)) point.QuestScreenUi ??= screen.gameObject;
            foreach (var zone in GameObject.FindObjectsOfType<DraqQuestEnter>(true)) zone.QuestScreenUi ??= screen.gameObject;
        }
        if (popup != null) popup.DragStartPoint ??= start;
    }
}
