using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Platform;
using Vexa.Game.State;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The control-mode settings: touch buttons, steering wheel or tilt.</summary>
public sealed class Kontroller : Behaviour
{
    public GameObject? NormalKontrolSecili;
    public GameObject? DireksiyonKontrolSecili;
    public GameObject? SensorKontrolSecili;
    /// <summary>The ghosts switch under the control modes, with its sprites and ON/OFF label.</summary>
    public Image? GhostSwitch;
    public Text? GhostState;
    public Texture? BtnOn, BtnOff;

    protected override void Start()
    {
        Markers(PlayerPrefs.GetInt(PrefKeys.Kontrol));
        ShowGhosts();
    }

    /// <summary>Turns the ghosts of the career levels off or back on (missing means on).</summary>
    public void TriggerGhosts()
    {
        GhostSetting.On = !GhostSetting.On;
        ShowGhosts();
    }

    private void ShowGhosts()
    {
        if (GhostState != null) GhostState.text = GhostSetting.On ? "ON" : "OFF";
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
