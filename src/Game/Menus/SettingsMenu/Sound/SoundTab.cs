/*
 * Fills the sound page and hands its sliders, labels and switch to the SoundSettings component,
 * which does the work once the page is in use. Moving a slider calls the bound setter, which
 * stores the volume, applies it to the mixer and redraws the page. The values given to the
 * controls here only last until SoundSettings shows the saved ones in Start.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The sound tab: three volume sliders with their percentages and the mute switch.</summary>
internal static class SoundTab
{
    public static GameObject Build(GameObject page, SoundSettings s)
    {
        (s.MasterSlider, s.MasterPercent) = Volume(page, s, SettingsTexts.MasterVolume, nameof(SoundSettings.SetMasterVolume), 30);
        (s.MusicSlider, s.MusicPercent) = Volume(page, s, SettingsTexts.MusicVolume, nameof(SoundSettings.SetMusicVolume), 110);
        (s.EffectsSlider, s.EffectsPercent) = Volume(page, s, SettingsTexts.EffectsVolume, nameof(SoundSettings.SetEffectsVolume), 190);

        // Both sprites must be set before the switch is built, because the next step passes BtnOn
        // as its first image.
        s.BtnOn = SwitchSprites.On();
        s.BtnOff = SwitchSprites.Off();
        (s.BtnMute, s.TxtMute) = SettingsPanel.Switch(page, s, s.BtnOn, SettingsTexts.Sound, nameof(SoundSettings.TriggerMute), 280);
        SettingsPanel.Hint(page, SettingsTexts.SoundHint);
        return page;
    }

    private static (Slider, Text) Volume(GameObject page, SoundSettings s, Words name, string handler, float y)
    {
        SettingsPanel.RowLabel(page, name, y);
        // the whole row answers the pointer; the track, fill and knob are drawn inside it
        var hit = Ui.Box(page, "Volume", Color.clear, 0f, 0f);
        // The row ends at 400 + 400 = 800, which leaves 20 before the percentage at 820.
        SettingsPanel.At(hit, 400, y, 400, 48);
        var track = Ui.Box(hit.gameObject, "Track", MenuPalette.PanelRaised, 7f, 0f);
        // Insets of 17 above and below leave 48 - 34 = 14 of height, so the corner radius of 7
        // rounds the ends fully.
        track.rectTransform.Stretch(12, 17, 12, 17);
        var fill = Ui.Box(track.gameObject, "Fill", MenuPalette.Accent, 7f, 0f);
        var knobArea = Ui.Node(hit.gameObject, "Knob Area").Stretch(12, 0, 12, 0);
        var knob = Ui.Box(knobArea.gameObject, "Knob", MenuPalette.Text, 16f, 6f);
        // The height is relative to the knob area: 48 - 16 = 32 equals the width, and the radius
        // of 16 makes a circle.
        knob.rectTransform.sizeDelta = new Vector2(32f, -16f);

        var slider = hit.gameObject.AddComponent<Slider>();
        slider.targetGraphic = knob;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = knob.rectTransform;
        // Set before the handler is bound, so this starting value cannot reach the setter and
        // overwrite the saved volume.
        slider.value = 1f;
        slider.onValueChanged.Bind(s, handler);

        var percent = Ui.Value(page, "Percent", "100 %", MenuPalette.BodySize, TextAnchor.MiddleLeft);
        SettingsPanel.At(percent, 820, y, 120, 48);
        return (slider, percent);
    }
}
