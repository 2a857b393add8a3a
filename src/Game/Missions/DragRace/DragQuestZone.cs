using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.Quests;
using Vexa.Game.Multiplayer.Drag;

namespace Vexa.Game.Missions.DragRace;

/// <summary>The drag quest pad behind the strip's start line: offline free ride only.</summary>
public static class DragQuestZone
{
    public static DraqQuestEnter Build(Transform city, DragRaceSpawn start)
    {
        var at = start.transform.position + new Vector3(0f, 0f, -22f);
        var pad = QuestPoints.Pad(city, "DragQuest", at, QuestTexts.DragRace, QuestPoints.DragColor);
        pad.AddComponent<HideObjOnMulti>();
        pad.AddComponent<Tutorial.TutorialPlace>().step = 4;
        return pad.AddComponent<DraqQuestEnter>();
    }
}
