using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Platform;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// The ghost of a career level in the game scene: once the level's clock runs it records the player's car, shows
/// the kept best run beside it from the same start light, times each checkpoint against it on the HUD, and at
/// the finish keeps the run when it is the new best.
/// </summary>
public sealed class GhostRace : Behaviour
{
    public const float SplitSeconds = 3f;

    public Text? splitText;
    public GameObject? splitPanel;

    private LevelPar? _par;
    private GhostRecorder? _recorder;
    private GhostPlayback? _ghost;
    private GhostCar? _car;
    private string? _key;
    private float _splitUntil;

    /// <summary>The kept run being raced; null when there is none or ghosts are off.</summary>
    public GhostRun? Ghost => _ghost?.Run;
    public GhostCar? GhostCar => _car;
    public GhostRecorder? Recorder => _recorder;

    protected override void Update()
    {
        if (_par == null && !TryBegin()) return;
        if (_par!.stopped) return;
        float now = _par.elapsed;
        if (PlayerVehicle.Car is { } car) _recorder!.Add(now, Sample(car));
        if (_car != null && _ghost != null) _car.Show(_ghost.At(now), PlayerVehicle.Car?.transform.position);
        if (splitPanel != null && splitPanel.activeSelf && now > _splitUntil) splitPanel.SetActive(false);
    }

    /// <summary>The player passed a checkpoint: its time is kept and shown against the ghost's.</summary>
    public void Checkpoint()
    {
        if (_par == null || _recorder == null || _par.stopped) return;
        float now = _par.elapsed;
        int index = _recorder.Splits.Count;
        _recorder.AddSplit(now);
        if (_ghost?.SplitAgainst(index, now) is { } delta) ShowSplit(new GhostOutcome(delta, false, false), points: false);
    }

    /// <summary>The level is over with <paramref name="result"/>: the run is kept when best; the outcome against the ghost raced, if any.</summary>
    public GhostOutcome? Finish(float result, bool higherIsBetter)
    {
        if (_recorder == null || _key == null) return null;
        var raced = _ghost?.Run ?? GhostStore.Current.Load(_key);
        int carNumber = Math.Max(1, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar));
        var run = _recorder.ToRun(_key, carNumber, Paint(carNumber), result, higherIsBetter);
        bool kept = GhostStore.Current.KeepIfBest(run);
        _recorder = null;
        if (raced == null) return null;
        // The end screen shows the finish against the ghost; the HUD's split would only show through it.
        splitPanel?.SetActive(false);
        return new GhostOutcome(result - raced.Result, kept, higherIsBetter);
    }

    private bool TryBegin()
    {
        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        if (!LevelModes.IsLevelMode(mode) || PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) != 0) return false;
        var par = GameObject.FindObjectOfType<LevelPar>();
        if (par == null || par.stopped || PlayerVehicle.Car == null) return false;
        _par = par;
        _key = GhostKeys.Level(mode, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(mode)));
        _recorder = new GhostRecorder();
        if (GhostChoice.ShowGhost && GhostStore.Current.Load(_key) is { } run && run.Frames.Count > 1)
        {
            _ghost = new GhostPlayback(run);
            _car = GhostCar.Spawn(run);
        }
        return true;
    }

    private void ShowSplit(GhostOutcome outcome, bool points)
    {
        if (splitText == null || splitPanel == null || _par == null) return;
        splitText.text = GhostSplits.Text(outcome.Delta, points);
        splitText.color = GhostSplits.ColorOf(outcome);
        splitPanel.SetActive(true);
        _splitUntil = _par.elapsed + SplitSeconds;
    }

    /// <summary>The car's pose and each wheel's drop and steer as the wheels last showed them.</summary>
    public static GhostFrame Sample(GameObject car)
    {
        var f = new GhostFrame { Position = car.transform.position, Rotation = car.transform.rotation };
        if (car.GetComponent<CarController>() is not { } controller) return f;
        foreach (var w in controller.wheels)
        {
            int i = (int)w.wheelPosition;
            if (i is < 0 or > 3) continue;
            f.Drop[i] = w.wheelModel is { } m ? -m.localPosition.Y : 0f;
            f.Steer[i] = w.steerAngle;
        }
        return f;
    }

    // The paint keys are by gallery slot, one below the car's number.
    private static Color Paint(int carNumber)
    {
        string key = PrefKeys.CarColor(carNumber - 1);
        return PlayerPrefs.HasKey(key) ? ColorPrefs.GetColor(key) : new Color(0.85f, 0.88f, 0.92f);
    }
}
