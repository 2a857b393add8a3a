using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Platform;
using Vexa.Game.State;
using Vexa.Packages.Timer;

namespace Vexa.Game.Missions.LevelEnd;

/// <summary>
/// The finish of a ramp level (a trigger, once every checkpoint is gone) and the judge of a drift
/// level (points scored by drifting, weighed against the target when the level timer runs out).
/// </summary>
public sealed partial class LevelFinish : Behaviour
{
    public const float SlowDragStep = 10.07f;

    public GameObject? level;
    public EndLevelScript? endLevel;
    public bool SlowCar;
    public float RigidDrag = 1f;
    public Rigidbody? carRigid;
    public bool CheckCheckpoints;
    public GameObject[] Checkpoints = [];
    public GameObject? TimerTop;
    public GameObject? CanvasFail;

    protected override void OnEnable() => endLevel = level?.GetComponent<EndLevelScript>() ?? endLevel;

    protected override void Start()
    {
        if (GetComponent<LevelTimer>() is { } timer)
        {
            timer.enabled = false;
            timer.enabled = true;
            timer.Restart();
        }
        Ui.SetActive(TimerTop, true);
        gameplayType = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        if (gameplayType != LevelModes.Drift) return;
        Invoke(nameof(AssignCar), 0.2f);
        Ui.SetText(TargetScoreTxt, DriftTargetPoints.ToString(CultureInfo.InvariantCulture));
        Ui.SetActive(DriftScoresParent, true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(CarLookup.CarTag)) return;
        if (CheckCheckpoints && Checkpoints.Any(c => IsAlive(c) && c.activeInHierarchy)) return;
        carRigid = CarLookup.BodyBelowSpawnPoint(other) ?? carRigid;
        SlowCar = true;
        endLevel?.EndLevel();
        StopClock();
    }

    protected override void FixedUpdate()
    {
        if (!SlowCar || RigidDrag >= 12f || carRigid == null) return;
        RigidDrag += SlowDragStep;
        carRigid.drag = RigidDrag;
    }

    /// <summary>The run is over, won or lost: the clock stands and leaves the screen.</summary>
    public void StopClock()
    {
        GetComponent<LevelTimer>()?.Stop();
        GetComponent<LevelPar>()?.Stop();
        Ui.SetActive(TimerTop, false);
    }

    /// <summary>Time is up: the fail screen, with the car frozen where it is.</summary>
    public void LevelFailed() => Fail(FailCause.TimeUp);

    /// <summary>The fail screen with its reason, with the car frozen where it is.</summary>
    public void Fail(FailCause cause)
    {
        StopClock();
        LevelFailScreen.Open(CanvasFail, cause);
        if (PlayerVehicle.Car?.GetComponent<Rigidbody>() is { } body) body.constraints = RigidbodyConstraints.FreezeAll;
    }
}
