using System.Globalization;
using Vexa.Engine;
using Vexa.Game.Missions.Levels;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Missions.LevelEnd;

// Drift scoring: a drift inside one of the level's zones earns the combo multiplier sixty times a second (once a
// frame at 60 fps, the same at any frame rate, so a faster screen does not score more); the multiplier grows by
// one per second of scored drift. Outside the zones a drift scores nothing and its grace runs out as if it had stopped,
// so a quick slide from one zone into the next keeps the combo.
public sealed partial class LevelFinish
{
    public const float MinDriftSpeed = 30f;
    public const float DriftGrace = 1.5f;
    /// <summary>How often a second a drift earns its multiplier.</summary>
    public const float DriftPointsPerSecond = 60f;

    public int DriftTargetPoints;
    public int AccumulatedScore;
    public int DriftCurrentScore;
    public float CurrentComboMultiplier = 1f;
    public float DriftCurrentTime;
    public float DriftAngleTime;
    public int gameplayType;
    public GameObject? currentVehicle;
    public GameObject? DriftScoresParent;
    public GameObject? DriftComboParent;
    public Component? TargetScoreTxt;
    public Component? AccumulatedScoreTxt;
    public Component? DriftScoreTxt;
    public Component? DriftComboMultiplierTxt;
    /// <summary>Where drifting scores; a level without zones scores nothing.</summary>
    public DriftZones? Zones;
    /// <summary>The sign on the HUD that is shown while the car is inside a zone.</summary>
    public GameObject? DriftZoneSign;
    public bool InZone { get; private set; }
    // the part of a point earned but not yet counted
    private float _pointCarry;

    public void AssignCar() => currentVehicle = PlayerVehicle.Car;

    protected override void Update()
    {
        if (gameplayType != LevelModes.Drift) return;
        var car = IsAlive(currentVehicle) ? currentVehicle : null;
        float speed = car != null ? PlayerVehicle.Speed(car) : 0f;
        InZone = car != null && Zones != null && Zones.Contains(car.transform.position);
        if (DriftZoneSign != null && DriftZoneSign.activeSelf != InZone) DriftZoneSign.SetActive(InZone);
        if (InZone && PlayerVehicle.IsDrifting(car!) && speed > MinDriftSpeed)
        {
            DriftAngleTime = DriftGrace;
            DriftStep();
            return;
        }
        DriftAngleTime -= Time.deltaTime;
        if (DriftAngleTime <= 0f || speed < MinDriftSpeed) EndDrift();
        else if (InZone) DriftStep();
    }

    private void DriftStep()
    {
        DriftCurrentTime += Time.deltaTime;
        CurrentComboMultiplier = MathF.Floor(DriftCurrentTime % 60f) + 1f;
        _pointCarry += (int)CurrentComboMultiplier * DriftPointsPerSecond * Time.deltaTime;
        int points = (int)_pointCarry;
        _pointCarry -= points;
        AccumulatedScore += points;
        DriftCurrentScore += points;
        Ui.SetText(AccumulatedScoreTxt, AccumulatedScore.ToString(CultureInfo.InvariantCulture));
        Ui.SetText(DriftScoreTxt, DriftCurrentScore.ToString(CultureInfo.InvariantCulture));
        Ui.SetText(DriftComboMultiplierTxt, "X" + CurrentComboMultiplier.ToString(CultureInfo.InvariantCulture));
        if (DriftComboParent is { activeSelf: false }) DriftComboParent.SetActive(true);
    }

    private void EndDrift()
    {
        DriftCurrentScore = 0;
        CurrentComboMultiplier = 1f;
        DriftCurrentTime = 0f;
        _pointCarry = 0f;
        if (DriftComboParent is { activeSelf: true }) DriftComboParent.SetActive(false);
    }

    /// <summary>The drift level's time is up: enough points end the level, too few fail it.</summary>
    public void CheckIfWinOrLoseDrift()
    {
        // Reaching the target exactly is a win.
        if (AccumulatedScore < DriftTargetPoints)
        {
            LevelFailed();
            Ui.SetActive(DriftScoresParent, false);
            return;
        }
        endLevel?.EndLevel();
        Ui.SetActive(TimerTop, false);
    }
}
