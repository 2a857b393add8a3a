using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Quests;

/// <summary>The game scene's quest popup: its buttons choose a mode and load its next level, or put the car on the drag strip.</summary>
public sealed class MissionsPopup : Behaviour
{
    public int GameplayType = -2;
    public GameObject? DragStartPoint;

    public void StartGameType(int GameType)
    {
        GameplayType = GameType;
        PlayerPrefs.SetInt(PrefKeys.GameplayType, GameType);
        LoadQuest();
    }

    public void LoadQuest() => QuestLevels.Load(GameplayType, writeMode: false);

    public void GoToDrag()
    {
        if (QuestDrag.Start(DragStartPoint, ownerOnly: false)) gameObject.SetActive(false);
    }

    public void Open() => gameObject.SetActive(true);

    public void Close() => gameObject.SetActive(false);
}
