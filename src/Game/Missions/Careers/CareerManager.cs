using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Missions.Careers;

/// <summary>
/// Knows the career worlds (key prefix, level count, scene) and reads and writes each level's lock
/// state and stars in the world named by <see cref="CurrentWorldId"/>. Lives across scene loads.
/// </summary>
public sealed class CareerManager : Behaviour
{
    public static CareerManager? Instance { get => Single<CareerManager>.Instance; private set => Single<CareerManager>.Instance = value; }

    public string[] WorldsPrefsIds = ["A", "B"];
    public int[] WorldsLevelsNumber = [10, 20];
    public string[] WorldsSceneName = ["GameScene", "GameScene"];
    public int CurrentWorldId;

    protected override void Awake()
    {
        // The menu is built again on every return; the first manager keeps its current world.
        if (IsAlive(Instance) && Instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public string GetWorldPrefsID(int id) => At(WorldsPrefsIds, id) ?? "";
    public int GetWorldLevelsNumber(int id) => id >= 0 && id < WorldsLevelsNumber.Length ? WorldsLevelsNumber[id] : 0;
    public string GetWorldSceneName(int id) => At(WorldsSceneName, id) ?? "GameScene";

    public void SetWorldData(int id) => CurrentWorldId = id;

    public int GetLevelStars(int level_id) => PlayerPrefs.GetInt(PrefKeys.LevelStars(CurrentPrefix, level_id));

    public int GetLevelLockedState(int level_id) => PlayerPrefs.GetInt(PrefKeys.LevelLocked(CurrentPrefix, level_id));

    public void SetLevelStars(int level_id, int stars)
    {
        string key = PrefKeys.LevelStars(CurrentPrefix, level_id);
        Debug.Log(key);
        PlayerPrefs.SetInt(key, stars);
    }

    public void SetLevelLockedState(int level_id, int state) =>
        PlayerPrefs.SetInt(PrefKeys.LevelLocked(CurrentPrefix, level_id), state);

    private string CurrentPrefix => GetWorldPrefsID(CurrentWorldId);

    private static string? At(string[] a, int i) => i >= 0 && i < a.Length ? a[i] : null;

    /// <summary>
    /// Points the level keys at the world of the mode about to be played. Every way into a level calls
    /// it first: the world buttons and other screens leave the shared current world wherever they last looked.
    /// </summary>
    public static void EnterWorldOf(int mode) => Instance?.SetWorldData(LevelModes.WorldOf(mode));

    /// <summary>Normally the menu's level screen brings the career manager; a game scene opened on its own
    /// (a restart script, a test) needs one too, or a finished level would unlock nothing. Either way the
    /// world is the played mode's.</summary>
    public static void EnsureInScene(int mode)
    {
        var career = Instance ?? new GameObject("CareerManager").AddComponent<CareerManager>();
        career.SetWorldData(LevelModes.WorldOf(mode));
    }
}
