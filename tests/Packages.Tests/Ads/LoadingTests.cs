/*
 * Tests the loading half of the adverts: what a load delivers, when, and how often. Each test
 * requests a load, advances the fixture's clock past the delay and then looks at what the callback
 * or event recorded. Outcomes are steered through the network settings, which are changed before
 * the load they should affect. Nothing is shown on screen here.
 */
using Vexa.Engine;
using Vexa.Packages.Ads;
using Vexa.Packages.Ads.Formats;
using Vexa.Packages.Ads.Native;
using Vexa.Packages.Ads.Qa;

namespace Vexa.Packages.Tests.Ads;

/// <summary>Loads follow the network's settings and answer later, in real time, on the main thread.</summary>
public class LoadingTests
{
    /// <summary>
    /// The columns are the outcome to set up, the unit id, and the expected error code and message,
    /// both null on success. The last row leaves the settings at fill, so its failure comes from
    /// the empty unit id alone.
    /// </summary>
    public static TheoryData<string, string, int?, string?> Outcomes => new()
    {
        { "fill", "unit", null, null },
        { "no-fill", "unit", LoadAdError.NoFill, "No fill." },
        { "load-error", "unit", LoadAdError.InternalError, "Internal error." },
        { "fill", "", LoadAdError.InvalidRequest, "Invalid ad unit id." },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Every_full_screen_format_loads_or_fails_as_the_settings_say(string outcome, string unit, int? code, string? message)
    {
        // A new fixture for each format keeps its adverts and frames apart from those of the
        // format before.
        foreach (var format in new[] { "interstitial", "rewarded", "rewarded-interstitial", "app-open" })
        {
            using var f = new AdsFixture();
            f.Frames();
            var settings = AdNetwork.Settings[AdNetworkControls.Parse(format)];
            if (outcome == "no-fill") settings.Fill = false;
            if (outcome == "load-error") settings.LoadError = "Internal error.";
            FullScreenAd? ad = null;
            LoadAdError? error = null;
            int calls = 0;
            // The four Load methods hand over different advert types; this local function takes
            // them all as FullScreenAd and counts the calls, so a double answer is noticed.
            void Got(FullScreenAd? a, LoadAdError? e) { ad = a; error = e; calls++; }
            switch (format)
            {
                case "interstitial": InterstitialAd.Load(unit, new AdRequest(), (a, e) => Got(a, e)); break;
                case "rewarded": RewardedAd.Load(unit, new AdRequest(), (a, e) => Got(a, e)); break;
                case "rewarded-interstitial": RewardedInterstitialAd.Load(unit, new AdRequest(), (a, e) => Got(a, e)); break;
                default: AppOpenAd.Load(unit, new AdRequest(), (a, e) => Got(a, e)); break;
            }
            f.Seconds(AdNetwork.Settings.LoadSeconds);
            // Two more frames give room for the delivery, which may come a frame after the delay
            // has run out.
            f.Frames(2);
            Assert.Equal(1, calls);
            Assert.Equal(code, error?.Code);
            Assert.Equal(message, error?.Message);
            // An advert must arrive exactly when no error is expected, so a callback with both or
            // neither fails.
            Assert.Equal(code == null, ad != null);
            if (ad != null)
            {
                Assert.True(ad.CanShowAd());
                Assert.Contains("house-", ad.GetResponseInfo().ToString());
            }
        }
    }

    [Fact]
    public void A_load_answers_after_its_delay_in_real_time_even_while_game_time_stands_still()
    {
        using var f = new AdsFixture();
        // Game time is stopped before the first frame, which is why Time.time can still be 0 at
        // the end.
        Time.timeScale = 0f;
        InterstitialAd? ad = null;
        InterstitialAd.Load("unit", new AdRequest(), (a, _) => ad = a);
        Assert.Null(ad); // never inside the call
        // With frames of 0.05 seconds this stops about two frames short of the delay; the three
        // frames below then cross it.
        f.Seconds(AdNetwork.Settings.LoadSeconds - 0.1f);
        Assert.Null(ad);
        f.Frames(3);
        Assert.NotNull(ad);
        Assert.Equal(0f, Time.time);
    }

    [Fact]
    public void A_failing_load_callback_is_logged_and_later_deliveries_still_arrive()
    {
        using var f = new AdsFixture();
        bool second = false;
        // The throwing callback is queued first, so the second can arrive only if the exception is
        // caught for each delivery.
        InterstitialAd.Load("unit", new AdRequest(), (_, _) => throw new InvalidOperationException("boom"));
        InterstitialAd.Load("unit", new AdRequest(), (_, _) => second = true);
        f.Seconds(1f);
        Assert.True(second);
        Assert.True(f.Logged("boom"));
    }

    [Fact]
    public void Each_native_load_raises_exactly_one_loaded_or_failed_event()
    {
        using var f = new AdsFixture();
        var loader = new AdLoader.Builder("native").ForNativeAd().Build();
        var seen = new List<string>();
        loader.OnNativeAdLoaded += (_, e) => seen.Add("loaded " + e.nativeAd.GetHeadlineText());
        loader.OnAdFailedToLoad += (_, e) => seen.Add("failed " + e.LoadAdError.GetMessage());
        loader.LoadAd(new AdRequest.Builder().Build());
        f.Seconds(1f);
        // The same loader is used again with fill switched off, so its two loads give one event of
        // each kind, in that order.
        AdNetwork.Settings[AdFormat.Native].Fill = false;
        loader.LoadAd(new AdRequest.Builder().Build());
        f.Seconds(1f);
        Assert.Equal(2, seen.Count);
        Assert.StartsWith("loaded ", seen[0]);
        // The prefix alone would also match an empty headline, so the length is checked too.
        Assert.True(seen[0].Length > "loaded ".Length);
        Assert.Equal("failed No fill.", seen[1]);
    }
}
