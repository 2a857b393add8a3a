using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.State;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The display page: the window mode, the resolution and the interface scale, applied at once.</summary>
public sealed class DisplaySettings : Behaviour
{
    /// <summary>Markers of the scale buttons, in the order of <see cref="InterfaceSize.Scales"/>.</summary>
    public GameObject?[] ScaleMarkers = [];
    /// <summary>Markers of the windowed, borderless and full-screen buttons.</summary>
    public GameObject?[] ModeMarkers = [];
    public Text? ResolutionText;
    /// <summary>The resolution's arrows: a window's size only, so off in either full mode.</summary>
    public Button? Smaller, Larger;

    protected override void Awake() => InterfaceSize.Apply();

    protected override void Start() => Show();

    /// <summary>Stores and applies a scale: 0 Auto, otherwise a percentage of <see cref="InterfaceSize.Scales"/>.</summary>
    public void SetInterfaceScale(int percent)
    {
        if (!InterfaceSize.Scales.Contains(percent)) return;
        PlayerPrefs.SetInt(PrefKeys.InterfaceScale, percent);
        InterfaceSize.Apply();
        Show();
    }

    /// <summary>0 windowed, 1 borderless, 2 full screen.</summary>
    public void SetWindowMode(int mode)
    {
        WindowSettings.SetMode((WindowMode)mode);
        Show();
    }

    public void PreviousResolution() => StepResolution(-1);

    public void NextResolution() => StepResolution(1);

    private void StepResolution(int step)
    {
        var now = WindowSettings.CurrentSize();
        var (w, h) = Resolutions.Step(Resolutions.For(WindowSettings.CurrentMonitor(), now), now, step);
        WindowSettings.SetSize(w, h);
        Show();
    }

    protected override void Update()
    {
        // the window's own controls and Alt+Enter change it too
        if (ResolutionText != null && ResolutionText.gameObject.activeInHierarchy) Show();
    }

    private void Show()
    {
        int scale = InterfaceSize.StoredScale();
        for (int i = 0; i < ScaleMarkers.Length; i++) ScaleMarkers[i]?.SetActive(InterfaceSize.Scales[i] == scale);
        var mode = Runtime.Current.Services.Get<IDisplay>()?.Mode ?? WindowSettings.StoredMode();
        for (int i = 0; i < ModeMarkers.Length; i++) ModeMarkers[i]?.SetActive(i == (int)mode);
        // a full mode shows the monitor's resolution, which it uses
        bool windowed = mode == WindowMode.Windowed || WindowSettings.CurrentMonitor() == null;
        var (w, h) = windowed ? WindowSettings.CurrentSize() : (WindowSettings.CurrentMonitor()!.Value.Width, WindowSettings.CurrentMonitor()!.Value.Height);
        if (ResolutionText != null) ResolutionText.text = $"{w} × {h}";
        if (Smaller != null) Smaller.interactable = windowed;
        if (Larger != null) Larger.interactable = windowed;
    }
}
