/*
 * Applies the stored scene-density and frame-rate choices in Start, and handles the buttons that
 * change them. The density buttons only store 0 or 1 and update icons; the object groups
 * themselves follow the stored values the next time Start runs. The frame rate is different:
 * SetFrameRate stores the choice and applies it at once. Groups, icons and markers may be missing,
 * as the same component serves both a scene with real objects and the settings page.
 */
using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>Scene density: shows or hides whole object groups and the frame counter, caps the frame rate.</summary>
public sealed class Performans : Behaviour
{
    /// <summary>The cap of the 30 choice, for battery and slow machines.</summary>
    public const int TargetFrameRate = FrameRateChoice.Thirty;

    /// <summary>
    /// DensityTab sets these fields by reflection, building names as group, group + "AcikIkon" and
    /// group + "KapaliIkon". Keep the pattern when renaming or adding a group.
    /// </summary>
    public GameObject? TrafikSistemi, TrafikSistemiAcikIkon, TrafikSistemiKapaliIkon;
    public GameObject? Agaclar, AgaclarAcikIkon, AgaclarKapaliIkon;
    public GameObject? Masalar, MasalarAcikIkon, MasalarKapaliIkon;
    public GameObject? TrafikTabelalari, TrafikTabelalariAcikIkon, TrafikTabelalariKapaliIkon;
    public GameObject? Koniler, KonilerAcikIkon, KonilerKapaliIkon;
    public GameObject? SokakLambalari, SokakLambalariAcikIkon, SokakLambalariKapaliIkon;
    public GameObject? FPSsayaci, FPSsayaciAcikIkon, FPSsayaciKapaliIkon;
    /// <summary>Markers of the frame-rate buttons, in the order of <see cref="FrameRateChoice.All"/>.</summary>
    public GameObject?[] FrameRateMarkers = [];

    protected override void Start()
    {
        ApplyFrameRate(FrameRateChoice.Stored());
        // Traffic and signs keep the state the scene gives them when switched on.
        ApplyGroup(PrefKeys.TrafikSistemi, TrafikSistemi, TrafikSistemiAcikIkon, TrafikSistemiKapaliIkon, showObject: false);
        ApplyGroup(PrefKeys.Agaclar, Agaclar, AgaclarAcikIkon, AgaclarKapaliIkon, showObject: true);
        ApplyGroup(PrefKeys.Masalar, Masalar, MasalarAcikIkon, MasalarKapaliIkon, showObject: true);
        ApplyGroup(PrefKeys.TrafikTabelalari, TrafikTabelalari, TrafikTabelalariAcikIkon, TrafikTabelalariKapaliIkon, showObject: false);
        ApplyGroup(PrefKeys.Koniler, Koniler, KonilerAcikIkon, KonilerKapaliIkon, showObject: true);
        ApplyGroup(PrefKeys.SokakLamba, SokakLambalari, SokakLambalariAcikIkon, SokakLambalariKapaliIkon, showObject: true);
        ApplyCounter();
    }

    /// <summary>Stores and applies a frame-rate choice (30, 60, 0 display, -1 unlimited).</summary>
    public void SetFrameRate(int choice)
    {
        // Only values in the list are stored, so 45, for instance, changes nothing.
        if (!FrameRateChoice.All.Contains(choice)) return;
        PlayerPrefs.SetInt(PrefKeys.FrameRateCap, choice);
        ApplyFrameRate(choice);
    }

    private void ApplyFrameRate(int choice)
    {
        // Markers are matched to choices by position: choice 60 lights marker 1 and clears the
        // rest. The marker array must not be longer than FrameRateChoice.All; an empty one just
        // skips the loop.
        FrameRateChoice.Apply(choice);
        for (int i = 0; i < FrameRateMarkers.Length; i++)
            FrameRateMarkers[i]?.SetActive(FrameRateChoice.All[i] == choice);
    }

    public void TrafikSistemiKapat() => Off(PrefKeys.TrafikSistemi, TrafikSistemiAcikIkon, TrafikSistemiKapaliIkon);
    public void TrafikSistemiAc() => OnHidingOffIconOnly(PrefKeys.TrafikSistemi, TrafikSistemiKapaliIkon);
    public void AgaclarKapat() => Off(PrefKeys.Agaclar, AgaclarAcikIkon, AgaclarKapaliIkon);
    public void AgaclarAc() => On(PrefKeys.Agaclar, AgaclarAcikIkon, AgaclarKapaliIkon);
    public void MasalariKapat() => Off(PrefKeys.Masalar, MasalarAcikIkon, MasalarKapaliIkon);
    public void MasalariAc() => On(PrefKeys.Masalar, MasalarAcikIkon, MasalarKapaliIkon);
    public void TrafikTabelaKapat() => Off(PrefKeys.TrafikTabelalari, TrafikTabelalariAcikIkon, TrafikTabelalariKapaliIkon);
    public void TrafikTabelaAc() => OnHidingOffIconOnly(PrefKeys.TrafikTabelalari, TrafikTabelalariKapaliIkon);
    public void KonileriKapat() => Off(PrefKeys.Koniler, KonilerAcikIkon, KonilerKapaliIkon);
    public void MKonileriAc() => On(PrefKeys.Koniler, KonilerAcikIkon, KonilerKapaliIkon);
    public void SokaklambalariKapat() => Off(PrefKeys.SokakLamba, SokakLambalariAcikIkon, SokakLambalariKapaliIkon);
    public void SokaklambalariAc() => On(PrefKeys.SokakLamba, SokakLambalariAcikIkon, SokakLambalariKapaliIkon);
    public void FPSsayaciKapat() => Off(PrefKeys.FpsSayaci, FPSsayaciAcikIkon, FPSsayaciKapaliIkon);
    public void FPSsayaciAc() => On(PrefKeys.FpsSayaci, FPSsayaciAcikIkon, FPSsayaciKapaliIkon);

    private static void ApplyGroup(string key, GameObject? group, GameObject? onIcon, GameObject? offIcon, bool showObject)
    {
        // Without its group object a row's icons are not updated either, which is why the settings
        // page supplies empty holders.
        if (group == null) return;
        int value = PlayerPrefs.GetInt(key);
        if (value == 0)
        {
            group.SetActive(false);
            onIcon?.SetActive(false);
            offIcon?.SetActive(true);
        }
        else if (value == 1)
        {
            onIcon?.SetActive(true);
            offIcon?.SetActive(false);
            // With showObject false a stored 1 updates the icons but leaves the group as the scene
            // has it; a stored 0 hides the group in both cases.
            if (showObject) group.SetActive(true);
        }
    }

    private void ApplyCounter()
    {
        int value = PlayerPrefs.GetInt(PrefKeys.FpsSayaci);
        // Other values leave the counter and its icons alone. A missing counter object does not
        // stop the icons from being set, unlike in ApplyGroup.
        if (value != 0 && value != 1) return;
        FPSsayaci?.SetActive(value == 1);
        FPSsayaciAcikIkon?.SetActive(value == 1);
        FPSsayaciKapaliIkon?.SetActive(value == 0);
    }

    /// <summary>
    /// Takes no group object: the stored 0 hides the group when ApplyGroup next reads it.
    /// </summary>
    private static void Off(string key, GameObject? onIcon, GameObject? offIcon)
    {
        PlayerPrefs.SetInt(key, 0);
        onIcon?.SetActive(false);
        offIcon?.SetActive(true);
    }

    private static void On(string key, GameObject? onIcon, GameObject? offIcon)
    {
        PlayerPrefs.SetInt(key, 1);
        onIcon?.SetActive(true);
        offIcon?.SetActive(false);
    }

    /// <summary>
    /// Stores 1 just as On does, but has no on icon to switch and leaves that one untouched.
    /// </summary>
    private static void OnHidingOffIconOnly(string key, GameObject? offIcon)
    {
        PlayerPrefs.SetInt(key, 1);
        offIcon?.SetActive(false);
    }
}
