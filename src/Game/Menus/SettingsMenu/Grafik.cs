/*
 * Applies the stored graphics choices when the component awakes and changes them when a button is
 * pressed. A quality button stores its level, sets the engine level and view distance, then
 * refreshes the shadow switch, which depends on that level. The switches store 0 or 1 first and
 * then call a Set method that reads the value back, so effect and label follow the preferences.
 * Interface fields may be null, in which case only the settings themselves are applied.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Graphics;
using Vexa.Game.State;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>Graphics settings: quality level with view distance, antialiasing, motion blur, city traffic and sun shadows.</summary>
public sealed class Grafik : Behaviour
{
    public GameObject? DusukKaliteSecili, OrtaKaliteSecili, YuksekKaliteSecili;
    public GameObject? Kamera;
    public Texture? BtnOn, BtnOff;
    public ITextHolder? TxtAntialising, TxtMotion, TxtTraffic, TxtShadows;
    public GameObject? BtnAntialising, BtnMotionBlur, BtnTraffic, BtnShadows;
    public GameObject? TrafficObject;

    protected override void Awake()
    {
        // A stored value outside 1 to 3, such as 0, gives null: no marker, engine level or view
        // distance is touched.
        if (QualityLevel.ForStored(PlayerPrefs.GetInt(PrefKeys.Kalite)) is { } q)
        {
            Markers(q);
            // Low sets the view distance before the engine level, the others after it.
            if (q == QualityLevel.Low) FarClip(q);
            QualitySettings.SetQualityLevel(q.EngineLevel, true);
            if (q != QualityLevel.Low) FarClip(q);
        }
        SetAntialising();
        SetTraffic();
        // Must follow the quality level set above, since HighQuality reads the engine's current
        // level.
        SetShadows();
    }

    public void Dusuk() => Choose(QualityLevel.Low);
    public void Orta() => Choose(QualityLevel.Medium);
    public void Yuksek() => Choose(QualityLevel.High);

    public void TriggerAntialising() { Toggle(PrefKeys.Antialising); SetAntialising(); }
    public void TriggerMotionBlur() { Toggle(PrefKeys.MotionBlur); SetMotionBlur(); }
    public void TriggerTraffic() { Toggle(PrefKeys.CityTraffic); SetTraffic(); }

    /// <summary>Switches sun shadows; only high quality draws them, so below it the switch stays off and does nothing.</summary>
    public void TriggerShadows()
    {
        if (!HighQuality) return;
        // Flips the state in force rather than the stored number: with no key yet, the renderer's
        // default may be on, and the first press has to turn that off.
        PlayerPrefs.SetInt(PrefKeys.SunShadows, QualitySettings.sunShadowsOn ? 0 : 1);
        SetShadows();
    }

    /// <summary>Real sun shadows at high quality; until the player chooses, the renderer's default stands.</summary>
    public void SetShadows()
    {
        QualitySettings.sunShadows = PlayerPrefs.HasKey(PrefKeys.SunShadows) ? PlayerPrefs.GetInt(PrefKeys.SunShadows) == 1 : null;
        // Below high quality the label reads OFF although the stored choice is kept, so it counts
        // again on return to high.
        Label(HighQuality && QualitySettings.sunShadowsOn, TxtShadows, BtnShadows);
        if (BtnShadows?.GetComponent<Button>() is { } button) button.interactable = HighQuality;
    }

    private static bool HighQuality => QualitySettings.GetQualityLevel() == QualityLevel.High.EngineLevel;

    public void SetAntialising() =>
        Apply(PrefKeys.Antialising, Kamera?.GetComponent<FxaaEffect>(), TxtAntialising, BtnAntialising);

    public void SetMotionBlur() =>
        Apply(PrefKeys.MotionBlur, Kamera?.GetComponent<PostProcessLayer>(), TxtMotion, BtnMotionBlur);

    public void SetTraffic()
    {
        bool on = PlayerPrefs.GetInt(PrefKeys.CityTraffic) == 1;
        TrafficObject?.SetActive(on);
        Label(on, TxtTraffic, BtnTraffic);
    }

    private void Choose(QualityLevel q)
    {
        PlayerPrefs.SetInt(PrefKeys.Kalite, q.Stored);
        QualitySettings.SetQualityLevel(q.EngineLevel, true);
        FarClip(q);
        Markers(q);
        // The new level may enable or disable the shadow switch, so it is refreshed last.
        SetShadows();
    }

    private void FarClip(QualityLevel q)
    {
        if (Kamera?.GetComponent<Camera>() is { } cam) cam.farClipPlane = q.FarClip;
    }

    private void Markers(QualityLevel q)
    {
        DusukKaliteSecili?.SetActive(q == QualityLevel.Low);
        OrtaKaliteSecili?.SetActive(q == QualityLevel.Medium);
        YuksekKaliteSecili?.SetActive(q == QualityLevel.High);
    }

    /// <summary>
    /// Without the effect component the label and sprite still follow the stored value.
    /// </summary>
    private void Apply(string key, Behaviour? effect, ITextHolder? label, GameObject? button)
    {
        bool on = PlayerPrefs.GetInt(key) == 1;
        if (effect != null) effect.enabled = on;
        Label(on, label, button);
    }

    private void Label(bool on, ITextHolder? label, GameObject? button)
    {
        if (label != null) label.text = SettingsTexts.SwitchState(on);
        if (button?.GetComponent<Image>() is { } image) image.sprite = on ? BtnOn : BtnOff;
    }

    /// <summary>
    /// Only 1 counts as on, so an absent key becomes 1 on the first press and 0 on the next.
    /// </summary>
    private static void Toggle(string key) => PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key) == 1 ? 0 : 1);
}
