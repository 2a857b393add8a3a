using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The control-mode settings: touch buttons, steering wheel or tilt (where a tilt sensor exists), and when the on-screen controls show.</summary>
public sealed class Kontroller : Behaviour
{
    public GameObject? NormalKontrolSecili;
    public GameObject? DireksiyonKontrolSecili;
    public GameObject? SensorKontrolSecili;
    /// <summary>The ghosts switch under the control modes, with its sprites and ON/OFF label.</summary>
    public Image? GhostSwitch;
    public Text? GhostState;
    public Texture? BtnOn, BtnOff;
    /// <summary>The markers of Auto, Always and Never.</summary>
    public GameObject?[] OnScreenMarkers = new GameObject?[3];

    protected override void Start()
    {
        int stored = PlayerPrefs.GetInt(PrefKeys.Kontrol);
        // a tilt setting from a machine with a sensor plays with the buttons here, as the controls do
        Markers(stored == 3 && !Runtime.Current.Input.HasTiltSensor ? 1 : stored);
        ShowGhosts();
        ShowOnScreen();
    }

    public void OnScreenAuto() => ChooseOnScreen(OnScreenMode.Auto);
    public void OnScreenAlways() => ChooseOnScreen(OnScreenMode.Always);
    public void OnScreenNever() => ChooseOnScreen(OnScreenMode.Never);

    private void ChooseOnScreen(OnScreenMode mode)
    {
        // the HUD reads the setting every frame, so a change from the pause menu shows at once
        OnScreenControlsSetting.Mode = mode;
        ShowOnScreen();
    }

    private void ShowOnScreen()
    {
        var mode = OnScreenControlsSetting.Mode;
        for (int i = 0; i < OnScreenMarkers.Length; i++) OnScreenMarkers[i]?.SetActive((int)mode == i);
    }

    /// <summary>Turns the ghosts of the career levels off or back on (missing means on).</summary>
    public void TriggerGhosts()
    {
        GhostSetting.On = !GhostSetting.On;
        ShowGhosts();
    }

    private void ShowGhosts()
    {
        if (GhostState != null) GhostState.text = SettingsTexts.SwitchState(GhostSetting.On);
        if (GhostSwitch != null) GhostSwitch.sprite = GhostSetting.On ? BtnOn : BtnOff;
    }

    public void DokunmatikKontrol1() => Choose(1, MobileControlMode.TouchScreen);
    public void DireksiyonKontrol2() => Choose(2, MobileControlMode.SteeringWheel);
    public void SensorKontol3() => Choose(3, MobileControlMode.Gyro);

    /// <summary>Switches the in-game layout by the package's number without storing it.</summary>
    public void UpdateControlInGame(int index)
    {
        if (index is < 0 or > 3) return;
        Apply((MobileControlMode)index);
    }

    private void Choose(int stored, MobileControlMode mode)
    {
        PlayerPrefs.SetInt(PrefKeys.Kontrol, stored);
        Markers(stored);
        Apply(mode);
    }

    private void Markers(int stored)
    {
        if (stored is < 1 or > 3) return;
        NormalKontrolSecili?.SetActive(stored == 1);
        DireksiyonKontrolSecili?.SetActive(stored == 2);
        SensorKontrolSecili?.SetActive(stored == 3);
    }

    private static void Apply(MobileControlMode mode) =>
        GameObject.FindObjectOfType<IMobileControls>(includeInactive: true)?.SetMobileController(mode);
}
