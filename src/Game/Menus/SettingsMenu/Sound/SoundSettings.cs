using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.State;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>
/// The sound page: master, music and effects volume sliders with their percentages, and a mute switch.
/// Every change is stored and heard at once.
/// </summary>
public sealed class SoundSettings : Behaviour
{
    public Slider? MasterSlider, MusicSlider, EffectsSlider;
    public Text? MasterPercent, MusicPercent, EffectsPercent;
    public Image? BtnMute;
    public Text? TxtMute;
    public Texture2D? BtnOn, BtnOff;

    protected override void Awake() => SoundVolumes.Apply();

    protected override void Start() => Show();

    public void SetMasterVolume(float v) => Change(PrefKeys.SesGenel, v);
    public void SetMusicVolume(float v) => Change(PrefKeys.SesMuzik, v);
    public void SetEffectsVolume(float v) => Change(PrefKeys.SesEfekt, v);

    /// <summary>Switches the sound off or back on; the volumes are kept for when it comes back.</summary>
    public void TriggerMute()
    {
        PlayerPrefs.SetInt(PrefKeys.SesKapali, SoundVolumes.Muted ? 0 : 1);
        SoundVolumes.Apply();
        Show();
    }

    private void Change(string key, float v)
    {
        SoundVolumes.Store(key, v);
        Show();
    }

    private void Show()
    {
        Show(MasterSlider, MasterPercent, SoundVolumes.Master);
        Show(MusicSlider, MusicPercent, SoundVolumes.Music);
        Show(EffectsSlider, EffectsPercent, SoundVolumes.Effects);
        bool on = !SoundVolumes.Muted;
        if (BtnMute != null) BtnMute.sprite = on ? BtnOn : BtnOff;
        if (TxtMute != null) TxtMute.text = SettingsTexts.SwitchState(on);
        foreach (var s in new[] { MasterSlider, MusicSlider, EffectsSlider })
            if (s != null) s.interactable = on;
    }

    private static void Show(Slider? slider, Text? percent, float value)
    {
        slider?.SetValueWithoutNotify(value);
        if (percent != null) percent.text = $"{MathF.Round(value * 100f)} %";
    }
}
