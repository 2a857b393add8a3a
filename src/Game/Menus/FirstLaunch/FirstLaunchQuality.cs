using Vexa.Engine;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.State;
namespace Vexa.Game.Menus.FirstLaunch;

/// <summary>
/// On the first launch, times the menu's first frames at each quality from the highest down and keeps the first
/// the machine holds at the display's rate (<see cref="QualityTrial"/>), as if the player had pressed its button,
/// so it stands over the quality the first screen and the initializer write. The frame cap and vertical sync are
/// off while it times, so the frames show what they cost; a window-less run has nothing to time and keeps the
/// written quality.
/// </summary>
public sealed class FirstLaunchQuality : Behaviour
{
    /// <summary>Frames left untimed after each switch (uploads and the switch itself), then frames timed.</summary>
    public const int WarmUpFrames = 5, TimedFrames = 15;

    /// <summary>The graphics settings whose quality button the verdict presses.</summary>
    public Grafik? Grafik;

    private readonly List<double> _medians = new();
    private readonly List<double> _samples = new();
    private int _trial = -1, _framesInTrial, _stored, _savedRate, _savedVSync;

    protected override void Awake()
    {
        if (Application.isHeadless || PlayerPrefs.GetInt(PrefKeys.IlkAcilis) == 1) enabled = false;
    }

    protected override void Update()
    {
        if (_trial < 0)
        {
            // every first-launch default has been written by now
            _stored = PlayerPrefs.GetInt(PrefKeys.Kalite);
            (_savedRate, _savedVSync) = (Application.targetFrameRate, Application.vSyncCount);
            Application.targetFrameRate = -1;
            Application.vSyncCount = 0;
            Begin(0);
            return;
        }
        if (PlayerPrefs.GetInt(PrefKeys.Kalite) != _stored)
        {
            // the player chose already: theirs stands
            Finish(null);
            return;
        }
        if (++_framesInTrial > WarmUpFrames) _samples.Add(Time.unscaledDeltaTime);
        if (_samples.Count < TimedFrames) return;
        _medians.Add(QualityTrial.Median(_samples));
        bool holds = QualityTrial.Holds(_medians[^1], Application.displayRefreshRate);
        if (holds || _trial + 1 == QualityTrial.Order.Length) Finish(QualityTrial.Pick(_medians, Application.displayRefreshRate));
        else Begin(_trial + 1);
    }

    // Leaving the menu before the verdict: the cap and the level go back to what the save says.
    protected override void OnDestroy()
    {
        if (enabled && _trial >= 0) Finish(null);
    }

    private void Begin(int trial)
    {
        _trial = trial;
        _framesInTrial = 0;
        _samples.Clear();
        QualitySettings.SetQualityLevel(QualityTrial.Order[trial].EngineLevel, true);
    }

    private void Finish(QualityLevel? pick)
    {
        enabled = false;
        Application.targetFrameRate = _savedRate;
        Application.vSyncCount = _savedVSync;
        if (pick is not { } q)
        {
            if (QualityLevel.ForStored(PlayerPrefs.GetInt(PrefKeys.Kalite)) is { } chosen) QualitySettings.SetQualityLevel(chosen.EngineLevel, true);
            return;
        }
        Debug.Log($"First launch quality: {QualitySettings.names[q.EngineLevel]} (menu frames {string.Join(", ", _medians.Select((m, i) => $"{QualitySettings.names[QualityTrial.Order[i].EngineLevel]} {m * 1000:F1} ms"))}, display {Application.displayRefreshRate} Hz)");
        if (Grafik == null)
        {
            PlayerPrefs.SetInt(PrefKeys.Kalite, q.Stored);
            QualitySettings.SetQualityLevel(q.EngineLevel, true);
        }
        else if (q == QualityLevel.High) Grafik.Yuksek();
        else if (q == QualityLevel.Medium) Grafik.Orta();
        else Grafik.Dusuk();
    }
}
