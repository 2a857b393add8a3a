using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Engine.UI;
using Vexa.Game.Kits.Graphics;
using Vexa.Game.State;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The accessibility page: the calm view switch (no camera shake, motion blur or screen flashes) and the text size, applied at once.</summary>
public sealed class AccessSettings : Behaviour
{
    public Image? CalmSwitch;
    public Text? CalmState;
    public Texture? BtnOn, BtnOff;
    /// <summary>Markers of the text-size buttons, in the order of <see cref="InterfaceSize.TextSizes"/>.</summary>
    public GameObject?[] TextSizeMarkers = [];

    protected override void Awake() => CalmViewSetting.Apply();

    protected override void Start() => Show();

    public void TriggerCalmView()
    {
        CalmViewSetting.On = !CalmViewSetting.On;
        // turned back off, the blur comes back where the graphics page has it on
        if (!CalmViewSetting.On && GameObject.FindObjectOfType<PostProcessLayer>() is { enabled: true }) RenderSettings.postProcessing.motionBlur = true;
        Show();
    }

    /// <summary>Stores and applies a text size in percent.</summary>
    public void SetTextSize(int percent)
    {
        if (!InterfaceSize.TextSizes.Contains(percent)) return;
        PlayerPrefs.SetInt(PrefKeys.TextSize, percent);
        InterfaceSize.Apply();
        Show();
    }

    private void Show()
    {
        int size = InterfaceSize.StoredTextSize();
        for (int i = 0; i < TextSizeMarkers.Length; i++) TextSizeMarkers[i]?.SetActive(InterfaceSize.TextSizes[i] == size);
        if (CalmState != null) CalmState.text = SettingsTexts.SwitchState(CalmViewSetting.On);
        if (CalmSwitch != null) CalmSwitch.sprite = CalmViewSetting.On ? BtnOn : BtnOff;
    }
}
