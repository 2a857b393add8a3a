/*
 * Checks how the house advert catalogue chooses its next entry. Next takes a flag for consent:
 * false walks the list in order, true also asks each entry's Relevant check. The position carries
 * over between calls, so the expected sequences depend on the calls before them.
 */
using Vexa.Packages.Ads.HouseAds;

namespace Vexa.Packages.Tests.Ads;

/// <summary>House adverts come in turn; with the player's consent, offers that do not fit them are skipped.</summary>
public class HouseAdTests
{
    private static HouseAd Ad(string id, Func<bool>? relevant = null, Action? prepare = null) => new()
    {
        Prepare = prepare,
        Id = id,
        Headline = () => id,
        Body = () => "",
        Advertiser = () => "",
        CallToAction = () => "",
        Icon = () => null,
        Picture = () => null,
        Relevant = relevant,
    };

    [Fact]
    public void Adverts_come_in_turn_and_only_consent_skips_the_ones_that_do_not_fit()
    {
        var c = new HouseAdCatalogue();
        int prepared = 0;
        c.Add(Ad("a", prepare: () => prepared++));
        c.Add(Ad("owned", () => false));
        // A relevance check that throws counts as fitting, so "c" is still picked.
        c.Add(Ad("c", () => throw new InvalidOperationException()));
        Assert.Equal(["a", "owned", "c", "a"], Enumerable.Range(0, 4).Select(_ => c.Next(false).Id));
        // The walk goes on after the last "a": "owned" is passed over, "c" and "a" follow, and the
        // same round repeats. With two picks of "a" in each sequence, prepared reaches 4.
        Assert.Equal(["c", "a", "c", "a"], Enumerable.Range(0, 4).Select(_ => c.Next(true).Id));
        Assert.Equal(4, prepared); // each time it was picked, never when skipped
    }

    [Fact]
    public void Something_is_always_shown_when_nothing_fits_or_nothing_was_added()
    {
        var c = new HouseAdCatalogue();
        // An empty catalogue falls back to a built-in advert.
        Assert.Equal("coin-pack", c.Next(true).Id);
        c.Add(Ad("owned", () => false));
        Assert.Equal("owned", c.Next(true).Id);
    }
}
