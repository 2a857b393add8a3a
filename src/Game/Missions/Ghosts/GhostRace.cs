using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Missions.CityMissions;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.Missions.Levels;
using Vexa.Game.Platform;
using Vexa.Game.State;
using Vexa.Packages.Timer;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// The ghost of a career level or a mission in the game scene: once the level's clock runs (a mission's from its
/// start countdown) it records the player's car, shows the kept best run beside it from the same start, times each
/// checkpoint against it on the HUD, and at the finish keeps the run when it is the new best.
/// </summary>
public sealed class GhostRace : Behaviour
{
    public const float SplitSeconds = 3f;

    public Text? splitText;
    public GameObject? splitPanel;
    public GhostWatchBar? watchBar;

    private LevelPar? _par;
    private GorevScripti? _mission;
    // Found once: the run waits for them frame after frame until the start light or the countdown lets it begin.
    private LevelPar? _levelPar;
    private GorevScripti? _missionClock;
    private Func<float>? _now;
    private float _missionElapsed;
    private string? _watching;
    private float _watchTime;

    /// <summary>The kept run being watched instead of driven; null while driving.</summary>
    public string? Watching => _watching;

    protected override void Awake()
    {
        _watching = GhostWatch.Take();
        _rival = RivalGhost.Take().Run;
    }

    // Another player's run handed over for this scene: raced or watched in place of the kept best.
    private GhostRun? _rival;

    // Only for its own level, and driven on the course as it is now.
    private bool IsRival(string key) => _rival != null && _rival.Key == key && _rival.Course == _course;

    /// <summary>The run raced or watched is another player's (a board's top run), not the kept best.</summary>
    public bool RacingRival => _rival != null && _ghost?.Run == _rival;
    private GhostRecorder? _recorder;
    private GhostPlayback? _ghost;
    private GhostCar? _car;
    private string? _key;
    private uint _course;
    private float _splitUntil;

    /// <summary>The kept run being raced; null when there is none or ghosts are off.</summary>
    public GhostRun? Ghost => _ghost?.Run;
    public GhostCar? GhostCar => _car;
    public GhostRecorder? Recorder => _recorder;

    /// <summary>The run the last finish recorded, kept as the best or not; null before any.</summary>
    public GhostRun? LastRun { get; private set; }

    /// <summary>The kept best's result before the last finish; null when there was none.</summary>
    public float? BestBefore { get; private set; }

    /// <summary>The last finish replaced a kept best (a first run is kept but beats nothing).</summary>
    public bool NewBest { get; private set; }

    protected override void Update()
    {
        if (_now == null && !TryBegin()) return;
        if (_watching != null)
        {
            _watchTime += Time.deltaTime * (watchBar?.Rate ?? 1f);
            if (_car != null && _ghost != null) _car.Show(_ghost.At(_watchTime), null);
            return;
        }
        if (splitPanel != null && splitPanel.activeSelf && Time.time > _splitUntil) splitPanel.SetActive(false);
        if (_mission != null && _mission.Running && !_mission.TimedOut && _recorder != null) _missionElapsed += Time.deltaTime;
        if (_mission is { TimedOut: true }) _recorder = null; // out of time: no run to keep
        if (_recorder == null || Stopped) return;
        float now = _now!();
        if (PlayerVehicle.Car is { } car) _recorder.Add(now, Sample(car));
        if (_car != null && _ghost != null) _car.Show(_ghost.At(now), PlayerVehicle.Car?.transform.position);
    }

    private bool Stopped => _par != null ? _par.stopped : _mission == null || !_mission.Running;

    /// <summary>The player passed a checkpoint: its time is kept and shown against the ghost's.</summary>
    public void Checkpoint()
    {
        if (_now == null || _recorder == null || Stopped) return;
        float now = _now();
        int index = _recorder.Splits.Count;
        _recorder.AddSplit(now);
        if (_ghost?.SplitAgainst(index, now) is { } delta) ShowSplit(new GhostOutcome(delta, false, false), points: false);
    }

    /// <summary>The level is over with <paramref name="result"/>: the run is kept when best; the outcome against the ghost raced, if any.</summary>
    public GhostOutcome? Finish(float result, bool higherIsBetter)
    {
        if (_recorder == null || _key == null) return null;
        var best = _ghost?.Run is { } shown && shown != _rival ? shown : GhostStore.Current.Load(_key, _course);
        var raced = _ghost?.Run ?? best;
        int carNumber = CarNumber();
        var run = _recorder.ToRun(_key, carNumber, Paint(carNumber), result, higherIsBetter, _course);
        LastRun = run;
        bool kept = GhostStore.Current.KeepIfBest(run);
        (BestBefore, NewBest) = (best?.Result, kept && best != null);
        _recorder = null;
        if (raced == null) return null;
        // The end screen shows the finish against the ghost; the HUD's split would only show through it.
        splitPanel?.SetActive(false);
        // A rival is beaten by beating its result; the kept best only by replacing it.
        return new GhostOutcome(result - raced.Result, raced == _rival ? raced.BeatenBy(result) : kept, higherIsBetter);
    }

    /// <summary>The mission is complete: its time since the start countdown is the run's result; the outcome against the ghost raced, if any.</summary>
    public GhostOutcome? FinishMission() => _mission == null ? null : Finish(_missionElapsed, higherIsBetter: false);

    private bool TryBegin()
    {
        if (PlayerPrefs.GetInt(PrefKeys.IsMultiplayer) != 0 || PlayerVehicle.Car == null) return false;
        int mode = PlayerPrefs.GetInt(PrefKeys.GameplayType);
        if (LevelModes.IsLevelMode(mode))
        {
            if (!IsAlive(_levelPar)) _levelPar = GameObject.FindObjectOfType<LevelPar>();
            var par = _levelPar;
            if (par == null || par.stopped) return false;
            _par = par;
            _now = () => par.elapsed;
            int level = PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(mode));
            _course = LevelCourses.Fingerprint(mode, level);
            var key = GhostKeys.Level(mode, level);
            return _watching != null && BeginWatching() || Begin(key);
        }
        if (PlayerPrefs.GetInt(PrefKeys.GorevSistemi) != 1) return false;
        if (!IsAlive(_missionClock)) _missionClock = GameObject.FindObjectOfType<GorevScripti>();
        var clock = _missionClock;
        if (clock == null) return false;
        // Watched, the run plays from where the briefing stands; the mission itself never starts.
        if (_watching != null && BeginWatching())
        {
            PutAwayMission(clock);
            _now = () => _missionElapsed;
            return true;
        }
        // A mission's run starts with its countdown, the same for every run of it.
        if (!clock.Running) return false;
        _mission = clock;
        _now = () => _missionElapsed;
        return Begin(GhostKeys.Mission(PlayerPrefs.GetInt(PrefKeys.Gorev)));
    }

    private static void PutAwayMission(GorevScripti clock)
    {
        clock.enabled = false;
        Ui.SetActive(clock.Brifing, false);
        Ui.SetActive(clock.Engel, false);
        Ui.SetActive(clock.GorevSistemiKomple, false);
        Ui.SetActive(clock.geriSayacObje, false);
        Ui.SetActive(clock.GorevSuresi?.gameObject, false);
        if (clock.Kamera?.GetComponent<ChaseCamera>() is { } cam) cam.enabled = true;
    }

    private bool Begin(string key)
    {
        _key = key;
        _recorder = new GhostRecorder();
        // A rival asked for by name is raced whatever the ghost switch says.
        var run = IsRival(key) ? _rival : GhostChoice.ShowGhost ? GhostStore.Current.Load(_key, _course) : null;
        if (run is { Frames.Count: > 1 })
        {
            _ghost = new GhostPlayback(run);
            _car = GhostCar.Spawn(run);
        }
        return true;
    }

    // The run plays on its own clock with the chase camera on the ghost; the player's car, the level's clocks and
    // the driving controls are put away so nothing can fail or end the level meanwhile.
    // A run that cannot be read any more is driven instead.
    private bool BeginWatching()
    {
        var run = IsRival(_watching!) ? _rival : GhostStore.Current.Load(_watching!, _course);
        if (run == null || run.Frames.Count < 2)
        {
            _watching = null;
            return false;
        }
        _ghost = new GhostPlayback(run);
        _car = GhostCar.Spawn(run);
        foreach (var timer in GameObject.FindObjectsOfType<LevelTimer>()) timer.enabled = false;
        foreach (var watch in GameObject.FindObjectsOfType<LevelStallWatch>()) watch.enabled = false;
        Ui.SetActive(Ui.FindDeep(gameObject, "DriveCanvas"), false);
        Ui.SetActive(Ui.FindDeep(gameObject, "TimerTop"), false);
        PlayerVehicle.Car?.SetActive(false);
        Ui.SetActive(GameObject.FindObjectOfType<Dashboard>()?.gameObject, false);
        if (_car != null) VehicleSceneManager.Instance?.activePlayerCamera?.SetTarget(_car.Root);
        if (watchBar != null) watchBar.gameObject.SetActive(true);
        return true;
    }

    // A mission may lend its own car: the car driven is the one recorded.
    public static int CarNumber()
    {
        var name = PlayerVehicle.Car?.name ?? "";
        if (name.StartsWith("Vexa-", StringComparison.Ordinal))
        {
            var digits = new string(name[5..].TakeWhile(char.IsDigit).ToArray());
            if (int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n > 0) return n;
        }
        return Math.Max(1, PlayerPrefs.GetInt(PrefKeys.CurrentSelectedCar));
    }

    private void ShowSplit(GhostOutcome outcome, bool points)
    {
        if (splitText == null || splitPanel == null) return;
        splitText.text = GhostSplits.Text(outcome.Delta, points);
        splitText.color = GhostSplits.ColorOf(outcome);
        splitPanel.SetActive(true);
        _splitUntil = Time.time + SplitSeconds;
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
