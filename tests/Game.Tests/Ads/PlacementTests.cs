/*
 * Exercises the advert-related components in a running game and reads the outcome from saved
 * preferences, active flags and the log. A test first opens its fixture, AdsFixture where the
 * advert manager and network take part and GameFixture where the game alone is enough, then adds
 * components, calls what a button or a closing advert would call, and steps time by hand. Objects
 * wired by a test start inactive when the point is to see something open. FailPanel builds the
 * small hierarchy shared by the three fail-panel tests.
 */
using Vexa.Engine;
using Vexa.Game.Ads;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Ads;
using Vexa.Packages.LoadingScreen;

namespace Vexa.Game.Tests.Ads;

/// <summary>The coin button, the level-fail panel, the native panels and the placeholders behave as their places need.</summary>
public class PlacementTests
{
    [Fact]
    public void The_coin_buttons_reward_stops_at_the_largest_balance()
    {
        // The balance starts 100 below int.MaxValue and the reward is 200 coins (500 becomes 700
        // in the next test), so a plain addition would wrap to a negative number. The expected
        // result is the cap itself.
        using var f = new AdsFixture();
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, int.MaxValue - 100);
        GameFixture.Add<RewardedVideoBtn>("Coins").HandleUserEarnedReward();
        Assert.Equal(int.MaxValue, PlayerPrefs.GetInt(PrefKeys.DahiliPara));
    }

    [Fact]
    public void The_coin_button_pays_its_coins_once_per_advert_watched_to_the_end()
    {
        // Three presses share one balance: an advert watched to its end pays 200, one closed early
        // pays nothing, and a press with no advert loaded pays nothing. The balance therefore goes
        // 500, 700, 700, 700.
        using var f = new AdsFixture();
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, 500);
        var popup = new GameObject("Popup");
        popup.SetActive(false);
        var button = GameFixture.Add<RewardedVideoBtn>("Coins");
        button.PopupRewardRecieved = popup;

        button.WatchAd();
        f.Real(AdNetwork.Settings.RewardedSeconds + 2f); // watched, then it closes by itself
        Assert.Equal(700, PlayerPrefs.GetInt(PrefKeys.DahiliPara));
        Assert.True(popup.activeSelf);

        // The second press needs a loaded advert, so the wait runs just past the load time.
        // Without it the press would find nothing to show and the early-close case would not be
        // tested.
        f.Real(AdNetwork.Settings.LoadSeconds + 0.1f); // the manager has loaded the next one
        button.WatchAd();
        f.Real(2f);
        AdsFixture.Overlay()!.Close(); // skipped before the end
        // Waits a whole advert length after the early close, so a reward still on a timer would
        // show up as 900 here.
        f.Real(AdNetwork.Settings.RewardedSeconds);
        Assert.Equal(700, PlayerPrefs.GetInt(PrefKeys.DahiliPara));

        // Turning the fill off affects later requests, so a new load is asked for afterwards and
        // given a second to fail. Only then does the press meet an empty slot, which the missing
        // overlay confirms.
        AdNetwork.Settings[AdFormat.RewardedInterstitial].Fill = false;
        f.Real(1f);
        f.Manager.CreateAndLoadRewardedInterstitial();
        f.Real(1f);
        button.WatchAd();
        Assert.Null(AdsFixture.Overlay());
        Assert.Equal(700, PlayerPrefs.GetInt(PrefKeys.DahiliPara));
    }

    /// <summary>
    /// The smallest set of objects the fail panel needs, with its references filled in as a scene
    /// would do it.
    /// </summary>
    private sealed class FailPanel
    {
        public readonly RewardedAds Ads;
        public readonly GameObject End, Counter;
        public readonly EndLevelScript Script;

        public FailPanel(bool showRewardedFirst)
        {
            var canvas = new GameObject("InGameCanvas");
            Script = canvas.AddComponent<EndLevelScript>();
            var drive = new GameObject("DriveCanvas");
            drive.transform.SetParent(canvas.transform);
            var screen = new GameObject("FailScreen");
            // The screen is switched off before RewardedAds is added, so the component does not
            // open until a test calls SetActive(true). By then the constructor has set its
            // references and showRewardedFirst.
            screen.SetActive(false);
            End = new GameObject("Lose");
            End.transform.SetParent(screen.transform);
            Counter = new GameObject("Counter");
            Counter.transform.SetParent(screen.transform);
            Ads = screen.AddComponent<RewardedAds>();
            (Ads.endLevel, Ads.counterAnimationPanel, Ads.DriveCanvas, Ads.showRewardedFirst) = (End, Counter, drive, showRewardedFirst);
        }
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_fail_panel_opens_on_the_offer_or_straight_on_the_lose_screen(bool rewardedFirst, bool endShown, bool counterShown)
    {
        using var g = new GameFixture();
        var p = new FailPanel(rewardedFirst);
        p.Ads.gameObject.SetActive(true);
        // New objects start active, so a false here means the panel switched that child off
        // itself. activeSelf reads the child's own flag and ignores its parent.
        Assert.Equal(endShown, p.End.activeSelf);
        Assert.Equal(counterShown, p.Counter.activeSelf);
        // In the second case the flag went in as false and must come out as true: opening straight
        // on the lose screen happens once, and the next opening starts with the offer again.
        Assert.True(p.Ads.showRewardedFirst);
    }

    [Theory]
    [InlineData("RewardedFinish(true)", true)]
    [InlineData("StartContinue", true)]
    [InlineData("InterstitialClosed", true)]
    [InlineData("RewardedFinish(false)", false)]
    public void The_fail_panel_restarts_after_an_advert_or_falls_back_to_the_lose_screen(string call, bool restarts)
    {
        using var g = new GameFixture();
        var p = new FailPanel(true);
        p.Ads.gameObject.SetActive(true);
        // Stands for the halted level. A restart must set the scale back to 1, or the reloaded
        // scene would stand still, while the fall-back to the lose screen must leave it at 0.
        Time.timeScale = 0f;
        // The strings match the InlineData rows above. The default arm serves InterstitialClosed,
        // so a new row needs its own case or it would run that call.
        switch (call)
        {
            case "RewardedFinish(true)": p.Ads.RewardedFinish(true); break;
            case "RewardedFinish(false)": p.Ads.RewardedFinish(false); break;
            case "StartContinue": p.Ads.StartContinue(); break;
            default: p.Ads.InterstitialClosed(); break;
        }
        g.Frames(3);
        // After three frames the load may still be under way or already finished, so either the
        // loading screen's target or the active scene counts as a restart. On the fall-back
        // neither may name GameScene.
        Assert.Equal(restarts, LoadingScreen.instance.Target == "GameScene" || g.ActiveScene == "GameScene");
        Assert.Equal(restarts ? 1f : 0f, Time.timeScale);
        if (!restarts) Assert.True(p.End.activeSelf);
    }

    [Fact]
    public void No_advert_to_restart_with_opens_the_no_internet_popup()
    {
        // With no fill for the rewarded interstitial, WatchToRestart has nothing to show and must
        // open the popup. The panel stays inactive throughout, since the call goes directly to
        // FailPanelAdvert.
        using var f = new AdsFixture(s => s[AdFormat.RewardedInterstitial].Fill = false);
        var p = new FailPanel(true);
        var popup = new GameObject("NoInternet");
        popup.SetActive(false);
        p.Ads.noInternetPopup = popup;
        var watch = p.Ads.gameObject.AddComponent<FailPanelAdvert>();
        watch.panel = p.Ads;
        watch.WatchToRestart();
        Assert.True(popup.activeSelf);
        p.Ads.hideNoInternet();
        Assert.True(popup.activeSelf); // the popup's own close hides it
    }

    [Fact]
    public void Hiding_the_pause_panel_removes_it_for_the_rest_of_the_scene()
    {
        using var f = new AdsFixture();
        var screen = new GameObject("Pause");
        var pause = AdPlaces.PausePanel(screen);
        // Gives the native advert time to load; the headline check below compares the panel's text
        // with the advert the manager holds.
        f.Real(1f);
        Assert.True(pause.adNativePanel!.activeSelf);
        Assert.Equal(pause.adHeadline!.text, f.Manager.nativeAd!.GetHeadlineText());
        f.Manager.showInterstitial();
        // A frame runs before the checks, so a removal put off to the end of the frame still
        // counts. The component and its static instance must go, while the screen object itself
        // stays.
        f.Game.Frames(1);
        Assert.False(pause.adNativePanel.activeSelf);
        Assert.Null(NativeAdPause.instance);
        Assert.Null(screen.GetComponent<NativeAdPause>());
    }

    /// <summary>
    /// The rows hold lambdas so that the components are created when the test calls press, inside
    /// its own fixture, and not while the data is being listed.
    /// </summary>
    public static TheoryData<Action, string> Placeholders => new()
    {
        { () => GameFixture.Add<TamEkran>().ReklamGoster(), "Tam Ekran Reklam Gösterildi" },
        { () => GameFixture.Add<ReklamGostermeButons>().TamEkranReklamGoster(), "Tam Ekran Reklam Gösterildi" },
        { () => GameFixture.Add<ReklamGostermeButons>().GarajReklam(), "Garajın Tam Ekran Reklam Gösterildi" },
        { () => GameFixture.Add<ReklamGostermeButons>().OdulluVideoGoster(), "Ödüllü Video Gösterildi" },
    };

    [Theory]
    [MemberData(nameof(Placeholders))]
    public void Placeholders_leave_their_log_lines(Action press, string line)
    {
        using var g = new GameFixture();
        press();
        Assert.True(g.Runtime.Log.Contains(line));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_ad_removal_mark_only_logs(int removed, bool logs)
    {
        using var f = new AdsFixture();
        // The preference is set before the component is added, and no frame runs between adding it
        // and reading the log, so the line has to be written during the add.
        PlayerPrefs.SetInt(PrefKeys.ReklamKaldir, removed);
        GameFixture.Add<reklamkaldir>();
        Assert.Equal(logs, f.Logged("Reklam kaldirildi"));
        Assert.True(f.Manager.showInterstitialFakeReward()); // adverts are shown either way
    }

    [Fact]
    public void The_cover_hides_itself_a_second_after_it_is_shown()
    {
        using var g = new GameFixture();
        var cover = GameFixture.Add<FakeLoading>("Cover").gameObject;
        // The two steps bracket the one-second limit: still visible at 0.9 s, hidden by 1.1 s.
        g.Seconds(0.9f);
        Assert.True(cover.activeSelf);
        g.Seconds(0.2f);
        Assert.False(cover.activeSelf);
    }
}
