/*
 * Shows one tutorial panel at a time and remembers finished steps by whether their PlayerPrefs
 * keys exist. The same component serves both tutorials, told apart by flags the builders set: the
 * menu one opens from Start, the map one when the car's start calls initMapTutorial. Both open a
 * panel through ActiveTutorial and end in Close.
 */
using Vexa.Engine;
using Vexa.Game.Driving.Helpers;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Missions.Tutorial;

/// <summary>The menu tutorial's panels and the free-ride map tutorial that sends the car to one place per visit.</summary>
public sealed class TutorialController : Behaviour, IOfflineCarStart
{
    public const int MapSteps = 4;

    public static TutorialController? instance { get => Single<TutorialController>.Instance; private set => Single<TutorialController>.Instance = value; }

    public GameObject[] Tutorial = [];
    public GameObject[] MapTarget = [];
    public GameObject? ArrowCarObj;
    public int CurrentStep;
    public bool MenuTutorial, MapTutorial;
    public bool isTutorial;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (MenuTutorial) initMenuTutorial();
    }

    public void initMenuTutorial()
    {
        if (!PlayerPrefs.HasKey(PrefKeys.TutMenuFinished)) ActiveTutorial(0, -1);
        else Close();
    }

    void IOfflineCarStart.OfflineCarStarted() => initMapTutorial();

    public void initMapTutorial()
    {
        if (ArrowCar.instance is { } arrow) ArrowCarObj = arrow.gameObject;
        foreach (var t in MapTarget) Ui.SetActive(t, false);
        // Free ride only: a mission is played in the city too, with its own briefing.
        bool exploring = PlayerPrefs.GetInt(PrefKeys.GameplayType) == 2 && PlayerPrefs.GetInt(PrefKeys.GorevSistemi) != 1;
        if (exploring && FirstOpenStep() is { } k)
        {
            // Keys count steps from 1, the arrays from 0: with only step 1 stored, k is 2 and
            // index 1 is shown.
            ActiveTutorial(k - 1, k - 1);
            return;
        }
        Ui.SetActive(ArrowCarObj, false);
        Close();
    }

    public void ActiveTutorial(int numberTut, int numberMapTarget)
    {
        for (int i = 0; i < Tutorial.Length; i++) Ui.SetActive(Tutorial[i], i == numberTut);
        CurrentStep = numberTut;
        isTutorial = true;
        // -1 asks for a panel without a beacon. MapTarget can be shorter than the steps, as the
        // builder leaves out beacons it can't find; the panel then shows alone.
        if (numberMapTarget == -1 || !MapTutorial || numberMapTarget >= MapTarget.Length) return;
        var target = MapTarget[numberMapTarget];
        if (ArrowCarObj?.GetComponent<ArrowCar>() is { } arrow) arrow.target = target;
        Ui.SetActive(target, true);
        Ui.SetActive(ArrowCarObj, true);
    }

    public void hideMenuTutorial()
    {
        Debug.Log("hidden Menu tutorial");
        PlayerPrefs.SetInt(PrefKeys.TutMenuFinished, 1);
        Close();
    }

    public void hideMapTutorial()
    {
        Debug.Log("hidden Map tutorial");
        // Records just the first open step, so the next one waits until initMapTutorial runs
        // again.
        if (FirstOpenStep() is { } k) PlayerPrefs.SetInt(PrefKeys.TutMap(k), 1);
        Close();
    }

    /// <summary>The first map step (1 … 4) whose key does not exist yet, or null when all are done.</summary>
    private static int? FirstOpenStep()
    {
        for (int k = 1; k <= MapSteps; k++)
            if (!PlayerPrefs.HasKey(PrefKeys.TutMap(k))) return k;
        return null;
    }

    /// <summary>
    /// Deactivating the object also runs MapTutorialCleanup.OnDisable on the map tutorial, which
    /// hides the arrow and the beacons.
    /// </summary>
    private void Close()
    {
        isTutorial = false;
        gameObject.SetActive(false);
    }
}
