/*
 * Checks that the graphics page applies stored choices on load and that its handlers store a
 * choice and apply it at once. The constructor registers a scene with a camera, three quality
 * markers, a traffic object and two labels. Results are read from the engine's quality and render
 * settings, the camera's far clip, the markers and the label texts. Quality is stored as 1 to 3,
 * while the engine's levels run from 0 to 2.
 */
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Graphics;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Menus.SettingsMenu;

/// <summary>The graphics settings: quality table, post-pass switches and the city traffic toggle.</summary>
public sealed class GraphicsSettingsTests : IDisposable
{
    private readonly MenuFixture _f = new();

    public GraphicsSettingsTests() => _f.Scene("Scene", _ =>
    {
        var cam = new GameObject("Cam");
        // No quality uses 999, as they set 100, 150 or 200, so reading it back shows that the view
        // distance was not touched.
        cam.AddComponent<Camera>().farClipPlane = 999f;
        cam.AddComponent<FxaaEffect>();
        cam.AddComponent<PostProcessLayer>().enabled = false;
        var g = new GameObject("Settings").AddComponent<Grafik>();
        g.Kamera = cam;
        (g.DusukKaliteSecili, g.OrtaKaliteSecili, g.YuksekKaliteSecili) = (new GameObject("L"), new GameObject("M"), new GameObject("H"));
        g.TrafficObject = new GameObject("Traffic");
        g.TxtMotion = new GameObject("TxtMotion").AddComponent<FakeText>();
        g.TxtShadows = new GameObject("TxtShadows").AddComponent<FakeText>();
    });

    public void Dispose() => _f.Dispose();

    private static Grafik G => GameObject.FindObjectOfType<Grafik>()!;
    private static float FarClip => G.Kamera!.GetComponent<Camera>()!.farClipPlane;
    private static string Markers() => string.Concat(new[] { G.DusukKaliteSecili, G.OrtaKaliteSecili, G.YuksekKaliteSecili }.Select(m => m!.activeSelf ? '1' : '0'));

    /// <summary>
    /// A stored 0 or 4 matches no quality: the level stands at 2, the far clip keeps 999 and all
    /// three markers stay on. A stored 2 gives level 1, a distance of 150 and the middle marker.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100f, "100")]
    [InlineData(2, 1, 150f, "010")]
    [InlineData(3, 2, 200f, "001")]
    [InlineData(0, 2, 999f, "111")]
    [InlineData(4, 2, 999f, "111")]
    public void Stored_quality_sets_level_view_distance_and_marker(int stored, int level, float farClip, string markers)
    {
        _f.Prefs.SetInt(PrefKeys.Kalite, stored);
        _f.Load("Scene");
        Assert.Equal(level, QualitySettings.GetQualityLevel());
        Assert.Equal(farClip, FarClip);
        Assert.Equal(markers, Markers());
    }

    [Fact]
    public void Quality_handler_stores_and_applies_at_once()
    {
        _f.Load("Scene");
        G.Orta();
        Assert.Equal(2, _f.Prefs.GetInt(PrefKeys.Kalite));
        Assert.Equal(1, QualitySettings.GetQualityLevel());
        Assert.Equal(150f, FarClip);
        Assert.Equal("010", Markers());
    }

    [Fact]
    public void Antialiasing_and_traffic_apply_on_start_but_motion_blur_waits_for_its_toggle()
    {
        _f.Prefs.SetInt(PrefKeys.Antialising, 0);
        _f.Prefs.SetInt(PrefKeys.CityTraffic, 0);
        _f.Prefs.SetInt(PrefKeys.MotionBlur, 1);
        _f.Load("Scene");
        Assert.False(RenderSettings.postProcessing.fxaa);
        Assert.False(G.TrafficObject!.activeSelf);
        // The stored 1 is not applied on load, unlike the two settings above.
        Assert.False(RenderSettings.postProcessing.motionBlur);

        // The toggle flips the stored value, not what is being drawn. Stored is 1 while the blur
        // is off, so the first press stores 0 and only the second turns the blur on.
        G.TriggerMotionBlur();
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.MotionBlur));
        Assert.Equal("OFF", G.TxtMotion!.text);
        G.TriggerMotionBlur();
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.MotionBlur));
        Assert.True(RenderSettings.postProcessing.motionBlur);
        Assert.Equal("ON", G.TxtMotion!.text);
    }

    [Fact]
    public void Each_quality_shows_the_shadows_it_draws_and_below_high_the_switch_holds()
    {
        _f.Prefs.SetInt(PrefKeys.SunShadows, 1);
        _f.Load("Scene");
        Assert.Equal("ON", G.TxtShadows!.text);
        G.Dusuk();
        Assert.Equal("OFF", G.TxtShadows!.text);
        // Below high quality the press changes nothing in the save. If it flipped the stored 1,
        // the label could not return to ON when high is chosen again.
        G.TriggerShadows();
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.SunShadows));
        G.Orta();
        Assert.Equal("OFF", G.TxtShadows!.text);
        // the choice made at high comes back with it
        G.Yuksek();
        Assert.Equal("ON", G.TxtShadows!.text);
    }

    [Theory]
    [InlineData(null, true, "ON")]   // not chosen yet: the renderer's default stands
    [InlineData(null, false, "OFF")]
    [InlineData(1, false, "ON")]     // the player's choice wins over the default
    [InlineData(0, true, "OFF")]
    public void Sun_shadows_follow_the_stored_choice_else_the_renderers_default(int? stored, bool byDefault, string label)
    {
        // With null the key is never written, which keeps "not chosen" apart from a stored 0: the
        // first follows the default, the second turns the shadows off.
        if (stored is { } v) _f.Prefs.SetInt(PrefKeys.SunShadows, v);
        _f.Runtime.Quality.SunShadowsByDefault = byDefault;
        _f.Load("Scene");
        // The expected label also serves as the expected on or off state, so the text and the
        // drawn shadows cannot disagree.
        Assert.Equal(label == "ON", QualitySettings.sunShadowsOn);
        Assert.Equal(label, G.TxtShadows!.text);

        // Switching stores the opposite of what is shown, which then holds whatever the default.
        G.TriggerShadows();
        // With no choice stored and a default of true, the label shows ON, so the press stores 0
        // and the shadows go off although the default is still true.
        Assert.Equal(label == "ON" ? 0 : 1, _f.Prefs.GetInt(PrefKeys.SunShadows));
        Assert.Equal(label != "ON", QualitySettings.sunShadowsOn);
        Assert.Equal(label == "ON" ? "OFF" : "ON", G.TxtShadows!.text);
    }

    [Theory]
    [InlineData(1, "AÇIK", "KAPALI")]
    [InlineData(3, "AN", "AUS")]
    [InlineData(5, "OUI", "NON")]
    public void A_switch_reads_its_state_in_the_players_language(int language, string on, string off)
    {
        // The language is stored before the load. Motion blur starts at 1, so the first press
        // shows the word for off and the second the word for on.
        _f.Prefs.SetInt(PrefKeys.DilAyari, language);
        _f.Prefs.SetInt(PrefKeys.MotionBlur, 1);
        _f.Load("Scene");
        G.TriggerMotionBlur();
        Assert.Equal(off, G.TxtMotion!.text);
        G.TriggerMotionBlur();
        Assert.Equal(on, G.TxtMotion!.text);
    }
}
