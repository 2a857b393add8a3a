using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>The display page: the interface scale, applied at once.</summary>
public sealed class DisplaySettings : Behaviour
{
    /// <summary>Markers of the scale buttons, in the order of <see cref="InterfaceSize.Scales"/>.</summary>
    public GameObject?[] ScaleMarkers = [];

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

    private void Show()
    {
        int scale = InterfaceSize.StoredScale();
        for (int i = 0; i < ScaleMarkers.Length; i++) ScaleMarkers[i]?.SetActive(InterfaceSize.Scales[i] == scale);
    }
}
