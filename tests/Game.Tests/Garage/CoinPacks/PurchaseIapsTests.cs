using Vexa.Engine;
using Vexa.Game.Garage.CoinPacks;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Garage.Shop;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Garage.CoinPacks;

/// <summary>Coin packs, unlock-all, and the test store dialog that reports completed purchases.</summary>
[Collection(GarageCollection.Name)]
public sealed class PurchaseIapsTests : IDisposable
{
    private readonly GarageFixture _f = new();
    private readonly GameObject _popup = GarageFixture.Obj("Success", active: false);

    public void Dispose() => _f.Dispose();

    private PurchaseIaps Handlers() => _f.Make<PurchaseIaps>("Iaps", p => p.IapSuccessPopup = _popup);

    [Theory]
    [InlineData(1, 2600, "2500 Jeton Satın Alındı ")]
    [InlineData(2, 15100, "15000 Jeton Satın Alındı  ")]
    [InlineData(3, 110100, "110000 Jeton Satın Alındı  ")]
    public void EachPackAddsItsAmount(int pack, int expected, string logLine)
    {
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 100);
        var iaps = Handlers();
        typeof(PurchaseIaps).GetMethod("BuyIap" + pack)!.Invoke(iaps, null);
        Assert.Equal(expected, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(expected, iaps.dahiliPara);
        Assert.True(_f.Logged(logLine));
        Assert.True(_popup.activeSelf);
    }

    [Theory]
    [InlineData(int.MaxValue - 100_000)]
    [InlineData(int.MaxValue)]
    public void APackNearTheLargestBalanceStopsThereInsteadOfGoingNegative(int balance)
    {
        _f.Prefs.SetInt(PrefKeys.DahiliPara, balance);
        var iaps = Handlers();
        iaps.BuyIap3();
        Assert.Equal(int.MaxValue, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(int.MaxValue, iaps.dahiliPara);
    }

    [Fact]
    public void PacksAccumulate()
    {
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 100);
        var iaps = Handlers();
        var seen = new List<int>();
        foreach (var buy in new Action[] { iaps.BuyIap1, iaps.BuyIap2, iaps.BuyIap3 })
        {
            buy();
            seen.Add(_f.Prefs.GetInt(PrefKeys.DahiliPara));
        }
        Assert.Equal(new[] { 2600, 17600, 127600 }, seen);
    }

    [Fact]
    public void UnlockAllOwnsEveryCarHidesEveryBuyButtonAndSelectsNothing()
    {
        _f.FirstLaunch();
        var shop = new ShopHarness(_f);
        Handlers().BuyUnlockAll();

        foreach (int n in CarRoster.KeyNumbers)
        {
            Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.VexaSatinAlindimi(n)));
            Assert.False(shop.Buttons[n].activeSelf);
        }
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.ArabaSatinAlindimi));
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.ArabaSatinSecildimi));
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));
        Assert.True(_popup.activeSelf);
    }

    [Fact]
    public void UnlockAllWithoutAShopStillGrants()
    {
        ShopManager.instance = null;
        Handlers().BuyUnlockAll();
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.VexaSatinAlindimi(16)));
    }

    [Fact]
    public void TheTestStoreSaysItTakesNoMoneyAndGrantsOnlyOnConfirm()
    {
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 0);
        var dialogObj = GarageFixture.Obj("StoreDialog", active: false);
        var notice = GarageFixture.Obj("Notice").AddComponent<FakeText>();
        var iaps = Handlers();
        var store = _f.Make<TestStoreDialog>("Store", s => { s.Handlers = iaps; s.Dialog = dialogObj; s.NoticeText = notice; });

        store.Open((int)StoreProduct.CoinPack2);
        Assert.True(dialogObj.activeSelf);
        Assert.Contains("no payment", notice.text);
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.DahiliPara));

        store.Confirm();
        Assert.Equal(15000, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.False(dialogObj.activeSelf);

        store.Open((int)StoreProduct.CoinPack1);
        store.Cancel();
        store.Confirm();
        Assert.Equal(15000, _f.Prefs.GetInt(PrefKeys.DahiliPara));
    }
}
