using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Missions.Careers;

/// <summary>One level on the level screen: its number, course picture, best result, lock overlay, highlight and stars.</summary>
public sealed class LevelCell : Behaviour
{
    public Component? text;
    public Component? stars;
    public GameObject? locked;
    public GameObject? selected;
    public Component? StarFiller;
    /// <summary>The stored best: a time, or points for drift; empty until the level is finished.</summary>
    public Component? best;

    /// <summary>The picture of the level's course (an image), hidden for a level without one.</summary>
    public Component? picture;

    /// <summary>The cell's button (pressed to pick and start the level).</summary>
    public Component? button;

    public int level;

    /// <summary>The words before the number, in the language stored now: the cell resource is built once and
    /// outlives a change of language.</summary>
    public static string LevelLabel => GameTexts.InStoredLanguage(GameTexts.Level) + " ";
    public static string BestLabel => GameTexts.InStoredLanguage(GameTexts.Best) + " ";

    public void SetCell(int level, int mode)
    {
        this.level = level;
        var career = CareerManager.Instance;
        int s = career?.GetLevelStars(level) ?? 0;
        int k = level == 0 ? 1 : career?.GetLevelLockedState(level) ?? 0;

        bool open = k != 0;
        Ui.SetInteractable(button, open);
        Ui.SetActive(locked, !open);
        if (open && k == 1 && s >= 1) Ui.SetFill(stars, s * 0.3333f);

        Ui.SetText(text, LevelLabel + (level + 1).ToString(CultureInfo.InvariantCulture));
        if (picture is Image image)
        {
            image.sprite = LevelPictures.Of(mode, level);
            image.enabled = image.sprite != null;
        }
        Ui.SetText(best, Vexa.Game.Missions.LevelEnd.LevelBests.Of(mode, level) is { } kept
            ? BestLabel + Vexa.Game.Missions.LevelEnd.EndLevelScript.Format(mode == LevelModes.Drift, kept) : "");

        // The furthest unlocked level is highlighted.
        if (k == 1 && (career?.GetLevelLockedState(level + 1) ?? 0) == 0) Ui.SetActive(selected, true);

        if (s > 2) Ui.SetFill(StarFiller, 1f);
        else if (s == 2) Ui.SetFill(StarFiller, 0.666f);
        else if (s == 1) Ui.SetFill(StarFiller, 0.333f);
    }

    public void SetSelected(bool state) => Ui.SetActive(selected, state);
}
