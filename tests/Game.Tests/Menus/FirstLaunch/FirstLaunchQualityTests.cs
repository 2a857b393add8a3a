using Vexa.Engine;
using Vexa.Game.Menus.FirstLaunch;
using Vexa.Game.Menus.SettingsMenu;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Menus.FirstLaunch;

/// <summary>The first launch times menu frames at each quality and keeps the highest the machine holds.</summary>
public sealed class FirstLaunchQualityTests : IDisposable
{
    private MenuFixture _f = new(headless: false);

    public void Dispose() => _f.Dispose();

    private void Menu(MenuFixture f)
    {
        f.Scene("Menu", _ =>
        {
            var init = new GameObject("FirstLaunch");
            init.AddComponent<ilkBaslangicKod>().ilkAcilisKodu = init;
            var probe = init.AddComponent<FirstLaunchQuality>();
            probe.Grafik = new GameObject("Settings").AddComponent<Grafik>();
        });
        f.Runtime.Scenes.LoadScene("Menu");
    }

    // Frames as long as the machine takes at the quality of the frame before (milliseconds by engine level).
    private void Run(MenuFixture f, double[] msByLevel, int frames = 60)
    {
        for (int i = 0; i < frames; i++) f.Runtime.Tick((float)(msByLevel[QualitySettings.GetQualityLevel()] / 1000));
    }

    [Theory]
    // low, medium, high frame times (ms); display rate; the quality kept
    [InlineData(4.0, 6.0, 7.0, 60, 3)]    // high holds
    [InlineData(4.0, 6.0, 14.0, 60, 2)]   // high does not, medium does
    [InlineData(8.0, 15.0, 20.0, 60, 1)]  // neither: low
    [InlineData(4.0, 6.0, 7.0, 144, 1)]   // a faster display asks more of every level
    [InlineData(4.0, 6.0, 14.0, 30, 3)]
    [InlineData(4.0, 6.0, 14.0, 0, 2)]    // a display that does not say is taken for 60 Hz
    public void The_highest_quality_whose_frames_hold_the_display_rate_is_kept(double low, double medium, double high, int rate, int kept)
    {
        _f.Runtime.App.DisplayRefreshRate = rate;
        _f.Runtime.App.TargetFrameRate = 60;
        Menu(_f);
        Run(_f, [low, medium, high]);
        Assert.Equal(kept, _f.Prefs.GetInt(PrefKeys.Kalite));
        Assert.Equal(kept - 1, QualitySettings.GetQualityLevel());
        Assert.Equal(60, _f.Runtime.App.TargetFrameRate); // the cap lifted for the timing is back
        Assert.True(_f.Logged("First launch quality"));
    }

    [Fact]
    public void The_timing_runs_with_the_frame_cap_and_vertical_sync_off()
    {
        _f.Runtime.App.TargetFrameRate = 30;
        _f.Runtime.App.VSync = true;
        Menu(_f);
        Run(_f, [5, 5, 5], frames: 4);
        Assert.Equal(-1, _f.Runtime.App.TargetFrameRate);
        Assert.False(_f.Runtime.App.VSync);
        Run(_f, [5, 5, 5]);
        Assert.Equal(30, _f.Runtime.App.TargetFrameRate);
        Assert.True(_f.Runtime.App.VSync);
    }

    [Fact]
    public void A_choice_the_player_makes_during_the_timing_stands()
    {
        Menu(_f);
        Run(_f, [5, 20, 20], frames: 8);
        GameObject.FindObjectOfType<Grafik>()!.Orta();
        Run(_f, [5, 20, 20]);
        Assert.Equal(2, _f.Prefs.GetInt(PrefKeys.Kalite));
        Assert.Equal(1, QualitySettings.GetQualityLevel());
        Assert.False(_f.Logged("First launch quality"));
    }

    [Theory]
    [InlineData(true, false)]  // no window: nothing to time
    [InlineData(false, true)]  // a save past its first launch keeps its quality
    public void Only_a_windowed_first_launch_is_timed(bool headless, bool usedSave)
    {
        _f.Dispose();
        _f = new MenuFixture(headless);
        if (usedSave)
        {
            _f.Prefs.SetInt(PrefKeys.IlkAcilis, 1);
            _f.Prefs.SetInt(PrefKeys.Kalite, 2);
        }
        Menu(_f);
        Run(_f, [1, 1, 1]);
        Assert.Equal(usedSave ? 2 : 1, _f.Prefs.GetInt(PrefKeys.Kalite));
        Assert.False(_f.Logged("First launch quality"));
    }

    [Fact]
    public void The_median_ignores_a_hitch_and_no_timing_holds_nothing()
    {
        Assert.Equal(5.0, QualityTrial.Median([5, 5, 400, 4, 6]));
        Assert.Equal(QualityLevel.Low, QualityTrial.Pick([], 60));
        Assert.False(QualityTrial.Holds(0, 60));
    }
}
