/*
 * Tests how stored density choices, the frame counter and the frame rate are applied when a scene
 * starts, and what the menu handlers change afterwards. The scene is wired by reflection: a group
 * name plus an icon suffix is both the object's name and the field's name, and the helpers read
 * states back through the same names. Loading the scene triggers the apply step, so preferences
 * have to be written before it. The handlers save and switch icons at once but leave the scene
 * objects alone.
 */
using Vexa.Engine;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Menus.SettingsMenu;

/// <summary>The scene-density settings: apply step, handlers and the frame counter.</summary>
public sealed class DensitySettingsTests : IDisposable
{
    /// <summary>
    /// Pairs a preference key with the stem of its field names. The frame counter is not in this
    /// table, so the tests that cover it pick its key separately.
    /// </summary>
    private static readonly (string Key, string Group)[] Groups =
    [
        (PrefKeys.TrafikSistemi, "TrafikSistemi"), (PrefKeys.Agaclar, "Agaclar"), (PrefKeys.Masalar, "Masalar"),
        (PrefKeys.TrafikTabelalari, "TrafikTabelalari"), (PrefKeys.Koniler, "Koniler"), (PrefKeys.SokakLamba, "SokakLambalari"),
    ];

    private readonly MenuFixture _f = new();

    public DensitySettingsTests() => _f.Scene("Scene", _ =>
    {
        var p = new GameObject("Density").AddComponent<Performans>();
        foreach (var (_, group) in Groups.Append((PrefKeys.FpsSayaci, "FPSsayaci")))
            foreach (var suffix in new[] { "", "AcikIkon", "KapaliIkon" })
            {
                var go = new GameObject(group + suffix);
                // Icons start on, while only the traffic and tree objects do. An unknown value
                // such as 5 therefore leaves "111" for trees but "011" for tables, which shows
                // that nothing was touched.
                go.SetActive(suffix != "" || group is "TrafikSistemi" or "Agaclar"); // objects start mixed
                typeof(Performans).GetField(group + suffix)!.SetValue(p, go);
            }
    });

    public void Dispose() => _f.Dispose();

    private static Performans P => GameObject.FindObjectOfType<Performans>()!;
    private static GameObject Obj(string field) => (GameObject)typeof(Performans).GetField(field)!.GetValue(P)!;
    /// <summary>
    /// Reads object, on icon and off icon as one string: "110" is a group that is on with only its
    /// on icon lit.
    /// </summary>
    private static string Triple(string group) => $"{Bit(group)}{Bit(group + "AcikIkon")}{Bit(group + "KapaliIkon")}";
    private static char Bit(string field) => Obj(field).activeSelf ? '1' : '0';

    // Object, on icon, off icon after the apply step; traffic and signs keep the scene's object state when on.
    [Theory]
    [InlineData("TrafikSistemi", 0, "001")]
    [InlineData("TrafikSistemi", 1, "110")]
    [InlineData("TrafikTabelalari", 1, "010")]
    [InlineData("Agaclar", 0, "001")]
    [InlineData("Masalar", 1, "110")]
    [InlineData("Koniler", 1, "110")]
    [InlineData("SokakLambalari", 0, "001")]
    [InlineData("Agaclar", 5, "111")]
    [InlineData("Masalar", 5, "011")]
    [InlineData("FPSsayaci", 1, "110")]
    [InlineData("FPSsayaci", 0, "001")]
    [InlineData("FPSsayaci", 5, "011")]
    public void Apply_step_sets_group_and_icons(string group, int value, string expected)
    {
        var key = group == "FPSsayaci" ? PrefKeys.FpsSayaci : Groups.First(g => g.Group == group).Key;
        _f.Prefs.SetInt(key, value);
        _f.Load("Scene");
        Assert.Equal(expected, Triple(group));
    }

    [Theory]
    [InlineData(null, 60, 1)]  // a fresh save follows the display (60 Hz when it does not say)
    [InlineData(30, 30, 0)]    // the battery cap
    [InlineData(60, 60, 0)]
    [InlineData(-1, -1, 0)]    // unlimited
    [InlineData(0, 60, 1)]
    [InlineData(45, 60, 1)]    // an unknown stored value follows the display
    public void Apply_step_sets_the_frame_rate_from_the_stored_choice(int? stored, int target, int vsync)
    {
        // For null the key is left absent, which is how the fresh-save row differs from a stored
        // 0.
        if (stored is { } v) _f.Prefs.SetInt(PrefKeys.FrameRateCap, v);
        _f.Load("Scene");
        Assert.Equal(target, Application.targetFrameRate);
        Assert.Equal(vsync, Application.vSyncCount);
    }

    [Fact]
    public void Choosing_a_frame_rate_stores_it_applies_it_and_marks_its_button()
    {
        _f.Load("Scene");
        var p = GameObject.FindObjectOfType<Performans>()!;
        // The markers are attached after the load and all start on, so the expected states can
        // only come from the SetFrameRate call. Unlimited is the last of the four choices, hence
        // the single true at the end.
        p.FrameRateMarkers = FrameRateChoice.All.Select(c => new GameObject("Marker" + c)).ToArray()!;
        p.SetFrameRate(FrameRateChoice.Unlimited);
        Assert.Equal(-1, _f.Prefs.GetInt(PrefKeys.FrameRateCap));
        Assert.Equal((-1, 0), (Application.targetFrameRate, Application.vSyncCount));
        Assert.Equal([false, false, false, true], p.FrameRateMarkers.Select(m => m!.activeSelf));
        p.SetFrameRate(45); // not on offer: nothing changes
        Assert.Equal(-1, _f.Prefs.GetInt(PrefKeys.FrameRateCap));
    }

    [Fact]
    public void A_group_without_its_object_keeps_its_icons()
    {
        // A stored 0 would normally light the off icon. This scene assigns no cone object, so both
        // icons must keep the states they were built with, on and off respectively.
        _f.Prefs.SetInt(PrefKeys.Koniler, 0);
        _f.Runtime.Scenes.Registry.Register("Bare", _ =>
        {
            var p = new GameObject("Density").AddComponent<Performans>();
            p.KonilerAcikIkon = new GameObject("On");
            p.KonilerKapaliIkon = new GameObject("Off");
            p.KonilerKapaliIkon.SetActive(false);
        });
        _f.Load("Bare");
        Assert.True(P.KonilerAcikIkon!.activeSelf);
        Assert.False(P.KonilerKapaliIkon!.activeSelf);
    }

    [Theory]
    [InlineData("TrafikSistemiKapat", "TrafikSistemiAc", "TrafikSistemi", "00")]
    [InlineData("TrafikTabelaKapat", "TrafikTabelaAc", "TrafikTabelalari", "00")]
    [InlineData("AgaclarKapat", "AgaclarAc", "Agaclar", "10")]
    [InlineData("MasalariKapat", "MasalariAc", "Masalar", "10")]
    [InlineData("KonileriKapat", "MKonileriAc", "Koniler", "10")]
    [InlineData("SokaklambalariKapat", "SokaklambalariAc", "SokakLambalari", "10")]
    [InlineData("FPSsayaciKapat", "FPSsayaciAc", "FPSsayaci", "10")]
    public void Handlers_store_at_once_and_leave_objects_for_the_next_scene(string off, string on, string group, string iconsAfterOn)
    {
        // The six density groups start switched on, so the off handler has a real change to make.
        // The frame counter's key is left unset.
        foreach (var (key, _) in Groups) _f.Prefs.SetInt(key, 1);
        _f.Load("Scene");
        var key2 = group == "FPSsayaci" ? PrefKeys.FpsSayaci : Groups.First(g => g.Group == group).Key;
        bool objectBefore = Obj(group).activeSelf;

        typeof(Performans).GetMethod(off)!.Invoke(P, null);
        Assert.Equal(0, _f.Prefs.GetInt(key2));
        // Dropping the first digit leaves the two icons, and "01" means only the off icon is lit.
        Assert.Equal("01", Triple(group)[1..]);
        // The object must match its state from before the call, since a handler's choice reaches
        // objects only through the apply step of a later load.
        Assert.Equal(objectBefore, Obj(group).activeSelf);

        typeof(Performans).GetMethod(on)!.Invoke(P, null);
        Assert.Equal(1, _f.Prefs.GetInt(key2));
        // After switching back on, traffic and signs expect both icons dark ("00"), while the
        // other groups light the on icon ("10").
        Assert.Equal(iconsAfterOn, Triple(group)[1..]);
        Assert.Equal(objectBefore, Obj(group).activeSelf);
    }
}
