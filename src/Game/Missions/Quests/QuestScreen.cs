using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;

namespace Vexa.Game.Missions.Quests;

/// <summary>The quest screen a quest point opens: the mode's name, its reward, a play button for the mode's
/// next level and a drag button that puts the car on the drag strip.</summary>
public sealed class QuestScreen : Behaviour
{
    public int GameplayType;
    public Text? GameTypeTxt;
    public GameObject? RewardObj, PlayQuestBtn, PlayDragBtn;
    public GameObject? DragStartPoint;

    /// <summary>Shows a mode's name in the stored language; the English words are the game's own.</summary>
    public void ShowMode(Vexa.Game.UiKit.Words name, int mode)
    {
        if (GameTypeTxt != null) GameTypeTxt.text = GameTexts.InStoredLanguage(name);
        GameplayType = mode;
    }

    public void LoadQuest() => QuestLevels.Load(GameplayType, writeMode: true);

    public void GoToDrag()
    {
        if (QuestDrag.Start(DragStartPoint, ownerOnly: true)) gameObject.SetActive(false);
    }

    public void Close() => gameObject.SetActive(false);

    public void unfreeze() { }
}
