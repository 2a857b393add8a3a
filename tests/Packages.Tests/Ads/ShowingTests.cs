/*
 * Tests adverts from the moment they are shown until they are closed or destroyed. Loaded brings
 * an advert through its format's Load method, Show puts a FullScreenAdOverlay in the scene, and
 * Overlay finds it so that a test can close it as a player would. Countdowns advance only with the
 * fixture's frames, so each test runs past the configured seconds before it expects a change.
 * Banners take a separate path, through BannerView and BannerStrip.
 */
using Vexa.Engine;
using Vexa.Packages.Ads;
using Vexa.Packages.Ads.Formats;
using Vexa.Packages.Ads.Overlay;

namespace Vexa.Packages.Tests.Ads;

/// <summary>Full-screen adverts cover the screen once, count down in real time, and report their events.</summary>
public class ShowingTests
{
    /// <summary>
    /// Takes the format's static Load method as a delegate, so one helper serves all full-screen
    /// formats. It throws when no advert arrives within a second, which makes a failed load stand
    /// out from a failed show.
    /// </summary>
    private static T Loaded<T>(AdsFixture f, Action<string, AdRequest, Action<T?, LoadAdError?>> load) where T : class
    {
        T? ad = null;
        load("unit", new AdRequest(), (a, _) => ad = a);
        f.Seconds(1f);
        return ad ?? throw new InvalidOperationException("no advert loaded");
    }

    private static FullScreenAdOverlay Overlay() => GameObject.FindObjectOfType<FullScreenAdOverlay>() ?? throw new InvalidOperationException("no overlay");

    [Fact]
    public void An_interstitial_closes_only_after_its_countdown_and_then_reports_closed()
    {
        using var f = new AdsFixture();
        var ad = Loaded<InterstitialAd>(f, InterstitialAd.Load);
        var events = new List<string>();
        ad.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        // With game time stopped, the countdown can finish only if it runs on real time.
        Time.timeScale = 0f;
        ad.Show();
        // The opened event is raised inside Show, before any frame has run.
        Assert.Equal(["opened"], events);
        Assert.True(AdNetwork.IsShowingFullScreenAd);
        Assert.False(ad.CanShowAd());

        var overlay = Overlay();
        Assert.Same(ad, overlay.Ad);
        overlay.Close();
        Assert.Equal(["opened"], events); // the countdown still runs
        // The extra 0.1 seconds is two frames of margin past the end of the countdown.
        f.Seconds(AdNetwork.Settings.InterstitialSeconds + 0.1f);
        Assert.True(overlay.CanClose);
        overlay.Close();
        // A repeated Close must not raise a second closed event.
        overlay.Close();
        Assert.Equal(["opened", "closed"], events);
        Assert.False(AdNetwork.IsShowingFullScreenAd);
    }

    public static TheoryData<string, string> OpenFailures => new()
    {
        { "shown", "The ad has already been shown." },
        { "destroyed", "The ad has been destroyed." },
        { "busy", "Another full screen ad is already showing." },
        { "setting", "The ad could not be opened." },
    };

    [Theory]
    [MemberData(nameof(OpenFailures))]
    public void A_show_that_cannot_open_reports_the_failure_on_the_next_frame(string why, string message)
    {
        using var f = new AdsFixture();
        var ad = Loaded<InterstitialAd>(f, InterstitialAd.Load);
        var other = Loaded<AppOpenAd>(f, AppOpenAd.Load);
        switch (why)
        {
            case "shown":
                // The first showing is carried through to its close. The second Show then fails
                // because the advert is used up, not because another advert is on screen.
                ad.Show();
                f.Seconds(AdNetwork.Settings.InterstitialSeconds + 0.1f);
                Overlay().Close();
                break;
            case "destroyed": ad.Destroy(); break;
            case "busy": other.Show(); break;
            // The setting's text is passed through as the error message, so the expected message
            // doubles as the input.
            case "setting": AdNetwork.Settings[AdFormat.Interstitial].OpenError = message; break;
        }
        AdError? failed = null;
        bool opened = false;
        // The handlers are attached after the setup, so the successful first showing in the
        // "shown" case does not set opened.
        ad.OnAdFullScreenContentFailed += e => failed = e;
        ad.OnAdFullScreenContentOpened += () => opened = true;
        ad.Show();
        // The failure is not raised inside Show, so a caller can finish its own work before
        // handling it.
        Assert.Null(failed);
        f.Frames(2);
        Assert.Equal(message, failed?.Message);
        Assert.False(opened);
        // In the "busy" case the other advert must stay on screen, untouched by the refused one.
        Assert.Equal(why == "busy", AdNetwork.IsShowingFullScreenAd);
    }

    [Theory]
    [InlineData("rewarded", true, 1)]
    [InlineData("rewarded", false, 0)]
    [InlineData("rewarded-interstitial", true, 1)]
    [InlineData("rewarded-interstitial", false, 0)]
    public void A_rewarded_advert_pays_once_and_only_when_watched_to_the_end(string format, bool watch, int rewards)
    {
        using var f = new AdsFixture();
        int paid = 0, closed = 0;
        FullScreenAd ad;
        if (format == "rewarded")
        {
            var r = Loaded<RewardedAd>(f, RewardedAd.Load);
            r.Show(_ => paid++);
            ad = r;
        }
        else
        {
            var r = Loaded<RewardedInterstitialAd>(f, RewardedInterstitialAd.Load);
            r.Show(_ => paid++);
            ad = r;
        }
        ad.OnAdFullScreenContentClosed += () => closed++;
        var overlay = Overlay();
        Assert.True(overlay.CanClose); // skipping is always allowed
        // The unwatched case stops one second before the reward is due.
        f.Seconds(watch ? AdNetwork.Settings.RewardedSeconds + 0.1f : AdNetwork.Settings.RewardedSeconds - 1f);
        // Seconds(0) runs no frames, so the unwatched case closes at once.
        f.Seconds(watch ? 2f : 0f); // lingering on the earned screen pays nothing more
        overlay.Close();
        // Another full reward period passes after closing, which would expose a countdown that
        // still pays once the overlay is gone.
        f.Seconds(AdNetwork.Settings.RewardedSeconds);
        Assert.Equal(rewards, paid);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_advert_on_screen_survives_a_scene_load()
    {
        using var f = new AdsFixture();
        // The target scene is registered by name first, so that the load below can find it.
        f.Runtime.Scenes.Registry.Register("Next", _ => new GameObject("Thing"));
        var ad = Loaded<InterstitialAd>(f, InterstitialAd.Load);
        ad.Show();
        SceneManager.LoadScene("Next");
        f.Frames(3);
        Assert.Equal("Next", SceneManager.GetActiveScene().name);
        // A scene load normally destroys the objects of the old scene, so a live and active
        // overlay shows that it is kept across the change.
        Assert.True(EngineObject.IsAlive(Overlay()));
        Assert.True(Overlay().gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_banner_shows_once_loaded_and_destroy_removes_it()
    {
        using var f = new AdsFixture();
        var banner = new BannerView("banner", AdSize.Banner, AdPosition.Top);
        bool loaded = false;
        // The handler is attached before LoadAd, so the event cannot be missed.
        banner.OnBannerAdLoaded += () => loaded = true;
        banner.LoadAd(new AdRequest.Builder().Build());
        Assert.False(banner.IsShowing);
        f.Seconds(1f);
        Assert.True(loaded);
        Assert.True(banner.IsShowing);
        Assert.Single(GameObject.FindObjectsOfType<BannerStrip>());
        banner.Destroy();
        f.Frames(2);
        Assert.False(banner.IsShowing);
        Assert.Empty(GameObject.FindObjectsOfType<BannerStrip>());
        // A destroyed banner stays gone: a later load must not bring the strip back.
        banner.LoadAd(new AdRequest());
        f.Seconds(1f);
        Assert.Empty(GameObject.FindObjectsOfType<BannerStrip>());
    }
}
