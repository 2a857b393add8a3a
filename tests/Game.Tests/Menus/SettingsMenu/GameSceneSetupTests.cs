/*
 * Checks what the game scene does with the stored mode keys as it loads. OyunModuSecimi acts on
 * the mission flag: 1 keeps the countdown and forces the density keys to 1, while an unset flag
 * hides the countdown and leaves the keys alone. StartLevel turns on the parent objects of the
 * stored mode and the one level chosen for it. Each test writes its keys first, loads the scene,
 * and then reads which objects are active.
 */
using Vexa.Engine;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.Missions.Careers;
using Vexa.Game.Missions.CityMissions;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Menus.SettingsMenu;

/// <summary>The game scene's mission gate and level starter, reading the mode keys.</summary>
public sealed class GameSceneSetupTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public GameSceneSetupTests() => _f.Scene("GameScene", _ =>
    {
        var countdown = new GameObject("Countdown");
        var trees = new GameObject("Trees");
        // The trees start hidden, so finding them after a load shows that the load turned them on.
        trees.SetActive(false);
        new GameObject("Gate").AddComponent<OyunModuSecimi>().GorevGeriSayaci = countdown;
        var density = new GameObject("Density").AddComponent<Performans>();
        density.Agaclar = trees;
        density.AgaclarAcikIkon = new GameObject("TreesOn");
        density.AgaclarKapaliIkon = new GameObject("TreesOff");

        var starter = new GameObject("Levels").AddComponent<StartLevel>();
        starter.ParkingParent = new GameObject("ParkingParent");
        starter.MegaRampParent = new GameObject("MegaRampParent");
        starter.CityParent = new GameObject("CityParent");
        starter.CityLevel = new GameObject("CityLevel");
        starter.DriftParent = new GameObject("DriftParent");
        // The three arrays differ in length, which lets the cases step past an end: ramp level 5
        // is one beyond Ramp4 and turns no level on.
        starter.levels = Hidden("Ramp", 5);
        starter.ParkingLevels = Hidden("Parking", 3);
        starter.DriftLevels = Hidden("Drift", 2);
        foreach (var p in new[] { starter.ParkingParent, starter.MegaRampParent, starter.CityParent, starter.CityLevel, starter.DriftParent })
            p.SetActive(p.name == "CityLevel"); // a stale state the starter must overwrite
    });

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// ToArray runs the lazy Select once, so each object is created a single time and not again at
    /// every pass over the sequence.
    /// </summary>
    private static GameObject?[] Hidden(string prefix, int n) => Enumerable.Range(0, n).Select(i =>
    {
        var go = new GameObject(prefix + i);
        go.SetActive(false);
        return (GameObject?)go;
    }).ToArray();

    private static StartLevel Starter => GameObject.FindObjectOfType<StartLevel>()!;

    /// <summary>
    /// A mode can need more than one parent. Mega ramp gives "01010" because the city parent is on
    /// with it, and modes 2 and 7 give "00110", the city level together with the city parent.
    /// </summary>
    private static string Parents() => string.Concat(new[] { Starter.ParkingParent, Starter.MegaRampParent, Starter.CityLevel, Starter.CityParent, Starter.DriftParent }
        .Select(p => p!.activeSelf ? '1' : '0'));

    // Parents in the order parking, mega ramp, city level, city, drift; the level is "none" when none is on.
    [Theory]
    [InlineData(1, 2, "10000", "Parking2")]
    [InlineData(0, 3, "01010", "Ramp3")]
    [InlineData(-1, 1, "00001", "Drift1")]
    [InlineData(2, 1, "00110", "none")]
    [InlineData(7, 0, "00110", "none")]
    [InlineData(0, 5, "01010", "none")]
    [InlineData(1, 99, "10000", "none")]
    [InlineData(-1, -1, "00001", "none")]
    public void Level_starter_turns_on_the_mode_and_its_level(int mode, int level, string parents, string activeLevel)
    {
        _f.Prefs.SetInt(PrefKeys.GameplayType, mode);
        // The level is stored under a key made from the mode, so both lines must use the same mode
        // or the starter would read another level.
        _f.Prefs.SetInt(PrefKeys.CurrentSelectedLevel(mode), level);
        _f.Load("GameScene");

        Assert.Equal(parents, Parents());
        // The stored number is kept as it is even when no level matches it, so 99 stays 99.
        Assert.Equal(level, Starter.currentLevel);
        // Collects the active levels of all three arrays, so a level turned on in another mode's
        // array fails the test as well.
        var on = Starter.levels.Concat(Starter.ParkingLevels).Concat(Starter.DriftLevels).Where(l => l!.activeSelf).Select(l => l!.name).ToList();
        Assert.Equal(activeLevel == "none" ? [] : new List<string> { activeLevel }, on);
    }

    [Fact]
    public void Mission_start_forces_every_density_key_on_for_good()
    {
        // The keys start at 0, so each 1 read afterwards was written by the load.
        foreach (var key in PrefKeys.SceneDensity) _f.Prefs.SetInt(key, 0);
        _f.Prefs.SetInt(PrefKeys.GorevSistemi, 1);
        _f.Load("GameScene");

        foreach (var key in PrefKeys.SceneDensity) Assert.Equal(1, _f.Prefs.GetInt(key));
        Assert.True(GameObject.Find("Trees") != null, "the forced trees show in the same scene");
        Assert.True(GameObject.Find("Countdown") != null);
        Assert.True(_f.Logged("Görev sistemi açık"));

        // Ending the mission does not bring the old zeros back: the forced values were stored and
        // outlive the flag.
        _f.Prefs.SetInt(PrefKeys.GorevSistemi, 0);
        _f.Load("GameScene");
        foreach (var key in PrefKeys.SceneDensity) Assert.Equal(1, _f.Prefs.GetInt(key));
    }

    [Fact]
    public void Ordinary_play_hides_the_countdown_and_leaves_density_alone()
    {
        _f.Prefs.SetInt(PrefKeys.Agaclar, 0);
        // The mission flag is not written here, so a missing flag counts as ordinary play.
        _f.Load("GameScene");
        Assert.Null(GameObject.Find("Countdown"));
        // Find passes over inactive objects, so null means hidden and not absent; the scene did
        // build the trees.
        Assert.Null(GameObject.Find("Trees"));
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.Agaclar));
        Assert.True(_f.Logged("Görev sistemi kapalı"));
    }

    [Fact]
    public void An_unknown_mission_flag_touches_nothing()
    {
        _f.Prefs.SetInt(PrefKeys.GorevSistemi, 4);
        _f.Prefs.SetInt(PrefKeys.Agaclar, 0);
        _f.Load("GameScene");
        // With a flag of 4 neither branch runs, so the countdown stays active as it was built.
        Assert.NotNull(GameObject.Find("Countdown"));
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.Agaclar));
    }
}
