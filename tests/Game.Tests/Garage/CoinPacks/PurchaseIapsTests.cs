/*
 * Covers the handlers that grant coins or cars, and the store dialog that leads to them. Open
 * makes a product pending, Cancel drops it, and Confirm reaches the handlers only when the store
 * completes the sale, which in these tests the sandbox store alone does. Grants land in the
 * preferences, and the success popup shows that a handler ran.
 */
using Vexa.Engine;
using Vexa.Game.Garage.CoinPacks;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Garage.Shop;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Garage.CoinPacks;

/// <summary>Coin packs, unlock-all, and the store dialog that grants only what a store reports as completed.</summary>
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
        // The method is found by name, so BuyIap1 to BuyIap3 must stay public and without
        // parameters; after a rename the lookup gives null and the test throws.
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
        // Pack 3 adds 110000, which in the first row would pass int.MaxValue by 10000 and wrap to
        // a negative balance. Both rows must end at the maximum.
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
        // Each pack starts from the balance the last one saved: 100 + 2500, then + 15000, then +
        // 110000.
        Assert.Equal(new[] { 2600, 17600, 127600 }, seen);
    }

    [Fact]
    public void UnlockAllOwnsEveryCarHidesEveryBuyButtonAndSelectsNothing()
    {
        _f.FirstLaunch();
        // The shop must exist before the purchase, since the grant has to hide its buy buttons.
        var shop = new ShopHarness(_f);
        Handlers().BuyUnlockAll();

        foreach (int n in CarRoster.KeyNumbers)
        {
            Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.VexaSatinAlindimi(n)));
            Assert.False(shop.Buttons[n].activeSelf);
        }
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.ArabaSatinAlindimi));
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.ArabaSatinSecildimi));
        // Owning every car must not move the selection, so car 1 is the current one.
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));
        Assert.True(_popup.activeSelf);
    }

    [Fact]
    public void UnlockAllWithoutAShopStillGrants()
    {
        // The instance is static and could outlast another test, so it is cleared to make the
        // grant run with no shop to update.
        ShopManager.instance = null;
        Handlers().BuyUnlockAll();
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.VexaSatinAlindimi(16)));
    }

    [Theory]
    // sandbox store, product, balance after confirming (from 0), every car owned after
    [InlineData(false, StoreProduct.CoinPack2, 0, false)]
    [InlineData(false, StoreProduct.UnlockAll, 0, false)]
    [InlineData(true, StoreProduct.CoinPack2, 15000, false)]
    [InlineData(true, StoreProduct.UnlockAll, 0, true)]
    public void OnlyTheSandboxStoreCompletesAPurchaseAndOnlyOnConfirm(bool sandbox, StoreProduct product, int balance, bool allOwned)
    {
        // Without this call the store does not sell, and Confirm closes the dialog without
        // granting anything.
        if (sandbox) Stores.UseSandbox(_f.Runtime);
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 0);
        var dialogObj = GarageFixture.Obj("StoreDialog", active: false);
        var iaps = Handlers();
        var store = _f.Make<StoreDialog>("Store", s => { s.Handlers = iaps; s.Dialog = dialogObj; });
        Assert.Equal(sandbox, store.Sells);

        store.Open((int)product);
        Assert.True(dialogObj.activeSelf);
        // Cancel must clear the pending product, or the Confirm that follows would grant it in the
        // sandbox rows.
        store.Cancel();
        store.Confirm(); // nothing pending after a cancel
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.DahiliPara));

        store.Open((int)product);
        store.Confirm();
        Assert.False(dialogObj.activeSelf);
        Assert.Equal(balance, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(allOwned, CarRoster.KeyNumbers.All(n => _f.Prefs.GetInt(PrefKeys.VexaSatinAlindimi(n)) == 1));
        // The popup belongs to the handlers, so it tells a completed sale from a dialog that
        // merely closed.
        Assert.Equal(sandbox, _popup.activeSelf);
    }

    [Fact]
    public void AProductNumberOutsideTheListOpensNothing()
    {
        var dialogObj = GarageFixture.Obj("StoreDialog", active: false);
        var store = _f.Make<StoreDialog>("Store", s => s.Dialog = dialogObj);
        // 9 matches no product, so the dialog stays closed and nothing is left pending for a later
        // Confirm.
        store.Open(9);
        Assert.False(dialogObj.activeSelf);
        Assert.Null(store.Pending);
    }
}
