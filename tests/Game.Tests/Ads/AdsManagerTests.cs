/*
 * Drives the ad manager inside a simulated game and judges it by its state, its overlays and its
 * log lines. Each test builds an AdsFixture, which starts the manager and runs frames until the
 * preload time has passed, so a test body begins with the preloads settled. Settings that must
 * shape those preloads go in through the fixture's callback, because it runs before the manager is
 * made. After that, loads, countdowns and closes move on as the test runs frames, and many tests
 * count repeated log lines to tell a reload from the first load.
 */
using Vexa.Engine;
using Vexa.Game.Ads;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Ads;
using Vexa.Packages.Ads.Consent;
using Vexa.Packages.Ads.Native;
using Vexa.Packages.Ads.Overlay;

namespace Vexa.Game.Tests.Ads;

/// <summary>The ad manager preloads, shows and reloads the full-screen formats with the log lines the advert flow is traced by.</summary>
public class AdsManagerTests
{
    /// <summary>
    /// Checks the state right after start-up, with the default network settings and no call to the
    /// manager before the log is read.
    /// </summary>
    [Fact]
    public void Start_preloads_the_three_formats_in_order_and_never_the_plain_rewarded_one()
    {
        using var f = new AdsFixture();
        var lines = f.Lines();
        // Gives the position of the first log line with this beginning, so comparing two positions
        // compares the order in which the loads were started.
        int Index(string t) => lines.FindIndex(l => l.StartsWith(t, StringComparison.Ordinal));
        Assert.True(Index("Loading the rewarded interstitial ad.") < Index("Loading the interstitial ad."));
        Assert.True(Index("Loading the interstitial ad.") < Index("Loading the app open ad."));
        Assert.Contains(lines, l => l.StartsWith("Rewarded interstitial ad loaded with response : { ResponseId: house-", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("Interstitial ad loaded with response : ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("App open ad loaded with response : ", StringComparison.Ordinal));
        Assert.NotNull(f.Manager.interstitialAd1);
        Assert.NotNull(f.Manager.rewardedInterstitialAd);
        Assert.True(f.Manager.IsAdAvailable);
        // The plain rewarded format is not among the preloads, so asking for it must put no
        // overlay on screen.
        f.Manager.watchRewarded();
        Assert.Null(AdsFixture.Overlay());
        Assert.True(AdNetwork.RaiseAdEventsOnMainThread);
    }

    /// <summary>
    /// Each row turns off fill for one format and names the start of the error line it must cause;
    /// the "error: " prefix is added by the fixture's Lines for entries of error level.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, "error: interstitial ad failed to load an ad with error : Code: 3, Message: No fill.")]
    [InlineData(AdFormat.RewardedInterstitial, "error: rewarded interstitial ad failed to load an ad with error : Code: 3, Message: No fill.")]
    [InlineData(AdFormat.AppOpen, "error: app open ad failed to load an ad with error : Code: 3, Message: No fill.")]
    public void A_failed_preload_is_logged_and_leaves_the_format_empty_without_a_retry(AdFormat format, string line)
    {
        // Fill has to be off before the manager starts, or the preload would already have
        // succeeded.
        using var f = new AdsFixture(s => s[format].Fill = false);
        Assert.Contains(f.Lines(), l => l.StartsWith(line, StringComparison.Ordinal));
        // Three more seconds of frames would give a retry time to log the line again; the count
        // must stay at one.
        f.Real(3f);
        Assert.Equal(1, f.Count(line));
        // The three properties have different types, so the cast on the first arm gives the switch
        // a common type.
        Assert.Null(format switch
        {
            AdFormat.Interstitial => (object?)f.Manager.interstitialAd1,
            AdFormat.RewardedInterstitial => f.Manager.rewardedInterstitialAd,
            _ => f.Manager.appOpenAd,
        });
    }

    [Fact]
    public void An_interstitial_stops_game_time_and_its_close_restarts_time_and_loads_the_next()
    {
        using var f = new AdsFixture();
        // Kept so that the end of the test can tell a newly loaded advert from the one already
        // used.
        var shown = f.Manager.interstitialAd1;
        Assert.True(f.Manager.showInterstitialFakeReward());
        Assert.Equal(0f, Time.timeScale);
        Assert.True(f.Manager.ShowingInterstitial);
        Assert.True(f.Logged("Showing interstitial ad."));
        // Frames go on while the time scale is 0, so game time must come out exactly equal, not
        // just close.
        float before = Time.time;
        f.Real(2f);
        Assert.Equal(before, Time.time); // nothing moves while it is on screen
        // Runs frames for the rest of the countdown, presses close and runs one more frame, after
        // which the manager has restored time and asked for the next advert.
        f.CloseAdvert();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.Manager.ShowingInterstitial);
        Assert.True(f.Logged("Interstitial ad full screen content closed."));
        // One line comes from the preload and one from the reload after closing.
        Assert.Equal(2, f.Count("Loading the interstitial ad."));
        f.Real(AdNetwork.Settings.LoadSeconds + 0.1f);
        Assert.NotNull(f.Manager.interstitialAd1);
        Assert.NotSame(shown, f.Manager.interstitialAd1);
    }

    [Fact]
    public void A_second_interstitial_waits_three_minutes_of_play_after_the_first()
    {
        using var f = new AdsFixture();
        Assert.True(f.Manager.showInterstitialFakeReward());
        f.CloseAdvert();
        // Lets the next interstitial arrive first, so that the refusal below comes from the
        // waiting time and not from an empty slot.
        f.Real(AdNetwork.Settings.LoadSeconds + 0.1f);
        // a retry a moment later, and again just short of the three minutes: no advert, game time runs
        Assert.False(f.Manager.showInterstitialFakeReward());
        Assert.Equal(1f, Time.timeScale);
        Assert.True(f.Logged("Interstitial skipped: the last one was shown"));
        // With the short load wait above, 170 frames of one second stay under the 180 seconds; the
        // ten after the refusal go past it.
        f.Game.Frames(170, 1f);
        Assert.False(f.Manager.showInterstitialFakeReward());
        f.Game.Frames(10, 1f);
        Assert.True(f.Manager.showInterstitialFakeReward());
        Assert.Equal("Interstitial", AdNetworkHost.Get().ShowingFormat);
    }

    [Fact]
    public void Showing_what_is_not_ready_logs_and_reports_nothing_shown()
    {
        // With both formats unfilled, the manager holds neither advert when the show methods are
        // called.
        using var f = new AdsFixture(s => { s[AdFormat.Interstitial].Fill = false; s[AdFormat.AppOpen].Fill = false; });
        f.Manager.showInterstitial();
        Assert.False(f.Manager.showInterstitialFakeReward());
        f.Manager.ShowAppOpenAd();
        Assert.Contains("Null", f.Lines());
        // One line for each of the two interstitial calls above. The app open format has its own
        // message, checked next.
        Assert.Equal(2, f.Count("error: Interstitial ad is not ready yet."));
        Assert.True(f.Logged("App open ad is not ready yet."));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.Manager.ShowingInterstitial);
        Assert.Null(AdsFixture.Overlay());
    }

    [Fact]
    public void An_interstitial_that_fails_to_open_gives_game_time_back()
    {
        // The advert loads normally and fails only when it is opened, so the manager has already
        // begun showing it.
        using var f = new AdsFixture(s => s[AdFormat.Interstitial].OpenError = "broken");
        f.Manager.showInterstitial();
        // Time stops as soon as show is called, before the failure is known; the two frames that
        // follow bring the failure, which must undo it.
        Assert.Equal(0f, Time.timeScale);
        f.Game.Frames(2);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(f.Manager.ShowingInterstitial);
        Assert.Contains(f.Lines(), l => l.StartsWith("error: Interstitial ad failed to open full screen content with error : Code: 0, Message: broken", StringComparison.Ordinal));
        // A failed opening uses up the advert just as a close does: one preload plus one reload
        // makes two.
        Assert.Equal(2, f.Count("Loading the interstitial ad."));
    }

    /// <summary>
    /// The text picks the set-up in the test below, and one that matches no condition there acts as
    /// a plain resume. A new blocking case therefore needs both a row here and a branch there.
    /// </summary>
    public static TheoryData<string, bool> Foreground => new()
    {
        { "resume", true },
        { "pause", false },
        { "interstitial on screen", false },
        { "store popup", false },
        { "loading screen panel", false },
        { "no app-open advert", false },
    };

    [Theory]
    [MemberData(nameof(Foreground))]
    public void The_app_open_advert_shows_on_a_return_to_the_foreground_except_when_something_blocks_it(string when, bool shows)
    {
        // The missing advert is arranged before the preload; the other blocking states are set on
        // the running game.
        using var f = new AdsFixture(s => { if (when == "no app-open advert") s[AdFormat.AppOpen].Fill = false; });
        if (when == "interstitial on screen") f.Manager.showInterstitial();
        if (when == "store popup") f.Manager.ShowingIapPopup = true;
        if (when == "loading screen panel") new GameObject("Panel").AddComponent<NativeAdLoading>();
        // Null in most rows, but the interstitial's overlay in one, so the last check can ask for
        // "unchanged" instead of "none".
        var before = AdsFixture.Overlay();
        f.Game.Runtime.SetPaused(true);
        // The "pause" row stays paused, which shows that leaving the foreground alone does not
        // bring up the advert.
        if (when != "pause") f.Game.Runtime.SetPaused(false);
        f.Game.Frames(1);
        Assert.Equal(shows, f.Logged("Showing OpenAds"));
        Assert.Equal(shows, f.Logged("Showing app open ad."));
        if (shows)
        {
            Assert.True(f.Logged("App open ad full screen content opened."));
            Assert.Equal(AdFormat.AppOpen, AdsFixture.Overlay()!.Ad.Format);
            f.CloseAdvert();
            Assert.True(f.Logged("App open ad full screen content closed."));
            Assert.Equal(2, f.Count("Loading the app open ad."));
        }
        else Assert.Same(before, AdsFixture.Overlay());
    }

    /// <summary>
    /// Covers two overlapping native requests first, then a single request that fails.
    /// </summary>
    [Fact]
    public void Of_two_native_requests_in_a_row_only_the_second_callback_is_called_once_per_event()
    {
        using var f = new AdsFixture();
        var first = new List<NativeAd?>();
        var second = new List<NativeAd?>();
        f.Manager.RequestNativeAd(first.Add);
        // Made before any frame has run, so the first request is still open when its callback is
        // replaced.
        f.Manager.RequestNativeAd(second.Add);
        f.Real(1f);
        Assert.Empty(first);
        // Both loads still finish, and both report to the newer callback. The manager keeps the
        // later advert, which is second[1].
        Assert.Equal(2, second.Count);
        Assert.All(second, Assert.NotNull);
        Assert.Same(second[1], f.Manager.nativeAd);
        Assert.Equal(2, f.Count("Native ad loaded."));

        // Native adverts are loaded on request, so changing the setting now still reaches the next
        // one.
        AdNetwork.Settings[AdFormat.Native].Fill = false;
        var failed = new List<NativeAd?>();
        f.Manager.RequestNativeAd(failed.Add);
        f.Real(1f);
        // A failure is also reported to the callback, once, with null in place of an advert.
        Assert.Equal([null], failed);
        Assert.True(f.Logged("Native ad failed to load: No fill."));
    }

    [Fact]
    public void A_second_manager_removes_itself_without_starting_and_the_first_survives_loads()
    {
        using var f = new AdsFixture();
        var second = AdPlaces.Manager();
        // Gives the second manager frames in which to notice the first one and destroy itself.
        f.Game.Frames(2);
        Assert.True(second.IsDestroyed);
        Assert.Same(f.Manager, AdsManager.instance);
        // Still only the first manager's preload; a second manager that had started would have
        // added another line.
        Assert.Equal(1, f.Count("Loading the interstitial ad."));
        SceneManager.LoadScene("Menu");
        f.Game.Frames(3);
        Assert.Same(f.Manager, AdsManager.instance);
        Assert.False(f.Manager.IsDestroyed);
    }

    [Fact]
    public void The_top_banner_goes_with_destroy_and_a_second_request_replaces_the_first()
    {
        using var f = new AdsFixture();
        f.Manager.RequestBannerTop();
        f.Real(1f);
        f.Manager.RequestBannerTop();
        f.Real(1f);
        // The second request must not leave two strips on screen.
        Assert.Single(GameObject.FindObjectsOfType<BannerStrip>());
        f.Manager.DestroyBannerTop();
        f.Game.Frames(1);
        Assert.Empty(GameObject.FindObjectsOfType<BannerStrip>());
        // No banner is left here. The call has no assertion because an exception would fail the
        // test.
        f.Manager.DestroyBannerTop();
    }

    [Fact]
    public void The_consent_dialog_is_shown_while_consent_is_required_and_not_again_once_answered()
    {
        using var f = new AdsFixture();
        f.Game.Frames(3);
        var dialog = ConsentDialog.Current;
        Assert.NotNull(dialog);
        Assert.NotNull(f.Manager._consentForm);
        dialog!.Accept();
        // Several frames pass so that a dialog wrongly opened again after the answer would be
        // found.
        f.Game.Frames(5);
        Assert.Null(ConsentDialog.Current);
        Assert.Equal(ConsentChoice.Accepted, ConsentInformation.Choice);
        Assert.Equal(ConsentStatus.Obtained, ConsentInformation.ConsentStatus);

        // the about box's privacy button asks again, and the new answer replaces the old
        GameFixture.Add<AdPrivacyButton>().Open();
        f.Game.Frames(2);
        ConsentDialog.Current!.Decline();
        Assert.Equal(ConsentChoice.Declined, ConsentInformation.Choice);
    }

    [Fact]
    public void A_failed_consent_update_is_logged_and_the_adverts_load_anyway()
    {
        // The error is set before start-up, where the manager asks for the consent update.
        using var f = new AdsFixture(s => s.ConsentUpdateError = "no answer");
        Assert.True(f.Logged("Consent error 1: no answer"));
        Assert.Null(ConsentDialog.Current);
        Assert.NotNull(f.Manager.interstitialAd1);
    }

    [Fact]
    public void Reset_showing_interstitial_clears_the_flag_with_its_line()
    {
        using var f = new AdsFixture();
        // Set by hand with no advert on screen, so only the reset call can clear it.
        f.Manager.ShowingInterstitial = true;
        f.Manager.ResetShowingInterstitial();
        Assert.False(f.Manager.ShowingInterstitial);
        Assert.True(f.Logged("Resetting Interstitial"));
    }
}
