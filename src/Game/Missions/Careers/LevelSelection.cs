/*
 * Shows one page of a mode's levels as cells, and turns a press on a cell into a stored level
 * index and a scene load. SetGameplayType opens a mode: it fixes the level count, then SetLevels
 * rebuilds the cells and NavigationState shows or hides the arrows. Both work from totalLevels,
 * currentTab and levelsPerTab, so code that changes one of these has to call the two again. The
 * choice reaches the game scene through PlayerPrefs.
 */
using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Missions.Careers;

/// <summary>
/// The level screen: pages through the levels of the chosen mode a few at a time, starts the chosen
/// level, and holds the quick starts of every mode.
/// </summary>
public sealed partial class LevelSelection : Behaviour
{
    public const string CellResource = "cell";

    public int totalLevels;
    public int current_level;
    public int currentTab;
    public Transform? parent;
    public GameObject? previous_btn;
    public GameObject? next_btn;
    public int levelsPerTab = 3;
    public int gameplayType;
    public GameObject? SinglePlayerMenu;

    protected override void OnEnable()
    {
        // A child grid found by name wins; the assigned parent stays in use when there is none.
        parent = transform.Find("LevelsGrid") ?? parent;
        gameplayType = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        current_level = PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(gameplayType));
    }

    public void SetGameplayType(int typeofGameplay)
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, typeofGameplay);
        PlayerPrefs.Save();
        gameplayType = typeofGameplay;
        bool careerWorld = typeofGameplay is LevelModes.Drift or LevelModes.Ramp;
        CareerManager.EnterWorldOf(typeofGameplay);
        // The count sets the page range: at 3 a page, 10 levels give pages 0 to 3 and 20 give
        // pages 0 to 6.
        totalLevels = careerWorld ? 10 : 20;
        // A page past the new mode's last one would show no cells.
        currentTab = Math.Clamp(currentTab, 0, Math.Max(0, LastTab));
        SetLevels();
        NavigationState();
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 0);
    }

    public void SetWorldData(int levels)
    {
        totalLevels = levels;
        SetLevels();
        NavigationState();
    }

    public void SetLevels()
    {
        if (parent == null) return;
        // The cells read their locks and stars through the current world, which the world buttons move.
        CareerManager.EnterWorldOf(gameplayType);
        // ToArray walks a copy, because destroying a child changes the list of children.
        foreach (var child in parent.children.ToArray()) DestroyImmediate(child.gameObject);
        int perTab = Math.Max(1, levelsPerTab);
        for (int i = 0; i < perTab; i++)
        {
            // On page 3 with 3 a page this yields 9, 10 and 11; of 10 levels only 9 gets a cell,
            // so the last page is short.
            int level = i + perTab * currentTab;
            if (level >= totalLevels) continue;
            AddCell(level);
        }
    }

    private void AddCell(int level)
    {
        var template = Resources.Load(CellResource);
        if (template == null) return;
        var go = Instantiate(template, parent);
        go.transform.localScale = System.Numerics.Vector3.One;
        var cell = go.GetComponent<LevelCell>();
        cell?.SetCell(level, gameplayType);
        if (cell?.button is IPressable press)
        {
            var grid = parent!;
            // Added ahead of StartGame, so that the level index is stored before the scene load
            // begins.
            press.onClick.AddListener(() => SelectedCell(grid, cell, level));
            press.onClick.AddListener(StartGame);
        }
    }

    /// <summary>The last page index for the current level count.</summary>
    public int LastTab
    {
        get
        {
            int perTab = Math.Max(1, levelsPerTab);
            int q = totalLevels / perTab;
            // A full last page needs one less: 9 levels at 3 a page give 3 - 1 = 2, while 10 give
            // 3. No levels give -1, which is why SetGameplayType raises its upper bound to 0.
            return totalLevels % perTab == 0 ? q - 1 : q;
        }
    }

    public void NavigationState()
    {
        Ui.SetActive(previous_btn, currentTab != 0);
        Ui.SetActive(next_btn, currentTab != LastTab);
    }

    public void NextPage()
    {
        currentTab++;
        SetLevels();
        NavigationState();
    }

    public void PreviousPage()
    {
        currentTab--;
        SetLevels();
        NavigationState();
    }

    public void SelectedCell(Transform grid, LevelCell cell, int index)
    {
        foreach (var c in grid.gameObject.GetComponentsInChildren<LevelCell>(true)) c.SetSelected(false);
        cell.SetSelected(true);
        PlayerPrefs.SetInt(PrefKeys.CurrentSelectedLevel(gameplayType), index);
    }

    public void StartGame()
    {
        PlayerPrefs.SetInt(PrefKeys.FreeRoam, 0);
        PlayerPrefs.SetInt(PrefKeys.IsMultiplayer, 0);
        // The world is entered first because CurrentWorldId is read next; without a career manager
        // or a scene name, the plain game scene loads.
        CareerManager.EnterWorldOf(gameplayType);
        var career = CareerManager.Instance;
        SceneLoading.LoadThroughLoadScreen(career?.GetWorldSceneName(career.CurrentWorldId) ?? SceneLoading.GameScene);
    }

    public void LoadGameScene()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) == 1) SceneLoading.LoadThroughLoadScreen(SceneLoading.GameScene);
        else Ui.SetActive(SinglePlayerMenu, true);
    }
}
