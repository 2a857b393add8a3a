namespace Vexa.Packages.Ads.HouseAds;

/// <summary>The house adverts in turn; with none added, a coin-pack advert stands in.</summary>
public sealed class HouseAdCatalogue
{
    private readonly List<HouseAd> _ads = new();
    private HouseAd? _fallback;
    private int _next;

    public IReadOnlyList<HouseAd> All => _ads;

    public void Add(HouseAd ad)
    {
        _ads.RemoveAll(a => a.Id == ad.Id);
        _ads.Add(ad);
    }

    public void Clear()
    {
        _ads.Clear();
        _next = 0;
    }

    /// <summary>The next advert in turn; <paramref name="personalized"/> skips offers that do not fit the player.</summary>
    public HouseAd Next(bool personalized)
    {
        var ad = Pick(personalized);
        try { ad.Prepare?.Invoke(); }
        catch (Exception e) { Vexa.Engine.Debug.LogException(e, "house advert preparation"); }
        return ad;
    }

    private HouseAd Pick(bool personalized)
    {
        for (int tried = 0; tried < _ads.Count; tried++)
        {
            var ad = _ads[_next++ % _ads.Count];
            if (!personalized || ad.Relevant == null || Safe(ad.Relevant)) return ad;
        }
        return _ads.Count > 0 ? _ads[_next++ % _ads.Count] : _fallback ??= HouseAdArt.CoinPackAd();
    }

    private static bool Safe(Func<bool> relevant)
    {
        try { return relevant(); }
        catch (Exception) { return true; }
    }
}
