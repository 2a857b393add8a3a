/*
 * Buys cars through ShopManager.BuyItem and checks the balance, the ownership and selection keys,
 * the buttons and the sound. ShopHarness builds and starts the shop, so whatever its start should
 * see in the store must be written before the harness is made. The balance is read at the purchase
 * and can be set afterwards. Items are named by key number, while the stored selection uses the
 * selected-car number, so key 22 ends up as car 8.
 */
using Vexa.Engine;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Garage.Shop;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Garage.Shop;

/// <summary>Buying cars in the shop: the balance test, what a purchase writes, and the shop's start.</summary>
[Collection(GarageCollection.Name)]
public sealed class ShopManagerTests : IDisposable
{
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void RosterOrderPutsTheOffRoadCarAfterCarTwo()
    {
        Assert.Equal(new[] { 1, 2, 22, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 }, CarRoster.KeyNumbers);
    }

    /// <summary>
    /// A balance equal to the price is enough, and a free car can be bought with nothing. One coin
    /// short, 499 against 500, leaves the balance and all ownership keys as they were.
    /// </summary>
    [Theory]
    [InlineData(499, 500, false, 499)]
    [InlineData(500, 500, true, 0)]
    [InlineData(501, 500, true, 1)]
    [InlineData(0, 0, true, 0)]
    public void ABalanceCoveringThePriceBuysTheCar(int balance, int price, bool bought, int balanceAfter)
    {
        _f.FirstLaunch();
        var h = new ShopHarness(_f);
        h.Shop.Arac5Fiyati = price;
        _f.Prefs.SetInt(PrefKeys.DahiliPara, balance);

        h.Shop.BuyItem(ShopHarness.Code(5));

        Assert.Equal(balanceAfter, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(bought ? 1 : 0, _f.Prefs.GetInt(PrefKeys.VexaSatinAlindimi(5)));
        Assert.Equal(bought ? 1 : 0, _f.Prefs.GetInt(PrefKeys.ArabaSatinAlindimi));
        Assert.Equal(bought ? 1 : 0, _f.Prefs.GetInt(ShopHarness.Code(5)));
        Assert.Equal(!bought, h.Buttons[5].activeSelf);
        Assert.Equal(!bought, h.Panel.activeSelf);
        Assert.Equal(!bought, _f.Logged("Yetersiz Para"));
        // A refused purchase leaves car 1 selected, as FirstLaunch stored it.
        Assert.Equal(bought ? 5 : 1, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));
        Assert.Equal(bought, h.Sound.isPlaying);
    }

    [Fact]
    public void ABoughtCarIsInTheSaveFileItselfWhenTheShopShowsIt()
    {
        var folder = Directory.CreateTempSubdirectory("vexa-shop-").FullName;
        try
        {
            var save = Path.Combine(folder, "save.db");
            // The store is replaced before anything is written, because the fixture's Prefs reads
            // the runtime's current store on each use.
            _f.Runtime.Prefs = SqlitePreferenceStore.Open(save, _f.Runtime.Log);
            _f.FirstLaunch();
            _f.Prefs.SetInt(PrefKeys.DahiliPara, 5000);
            var h = new ShopHarness(_f);
            h.Shop.Arac5Fiyati = 500;

            h.Shop.BuyItem(ShopHarness.Code(5));

            // The main file alone, as a power cut that lost the write-ahead log would leave it.
            var copy = Path.Combine(folder, "main-only.db");
            // The copy is taken while the store is still open, so data that only reaches the main
            // file on closing would be missing from it.
            File.Copy(save, copy);
            using var store = SqlitePreferenceStore.Open(copy, _f.Runtime.Log);
            Assert.Equal(1, store.GetInt(PrefKeys.VexaSatinAlindimi(5)));
            Assert.Equal(4500, store.GetInt(PrefKeys.DahiliPara));
        }
        finally
        {
            // The store is closed before its folder is deleted, since an open file can block
            // deletion on some systems.
            _f.Runtime.Prefs.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(22, 8)]
    [InlineData(3, 3)]
    [InlineData(7, 7)]
    [InlineData(8, 9)]
    [InlineData(16, 17)]
    public void BuyingSelectsTheCarsSelectedCarNumberAndExactlyOneFlag(int keyNumber, int selectedCar)
    {
        // The balance covers the dearest harness price, 2200 for key 22, so each case ends in a
        // purchase.
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 100000);
        var h = new ShopHarness(_f);

        h.Shop.BuyItem(ShopHarness.Code(keyNumber));

        Assert.Equal(selectedCar, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));
        Assert.Equal(new[] { keyNumber }, ShopHarness.SelectedFlags());
        ShopHarness.AssertAllFlagsWritten();
        Assert.True(h.PlayBtn.activeSelf);
        Assert.True(_f.Logged("Kalan Paranız: " + (100000 - ShopHarness.Price(keyNumber))));
    }

    [Fact]
    public void APurchaseDoesNotCountAsASelection()
    {
        _f.FirstLaunch();
        var h = new ShopHarness(_f);
        h.Shop.BuyItem(ShopHarness.Code(2));
        // Buying changes the selected car but leaves this key at 0; browsing to an owned car in
        // the selection gallery is what sets it to 1.
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.ArabaSatinSecildimi));
    }

    [Fact]
    public void AnOwnedCarIsNeverChargedAgainAndItsCodeOnlySelectsIt()
    {
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 5000);
        _f.Prefs.SetInt(PrefKeys.VexaSatinAlindimi(22), 1);
        var h = new ShopHarness(_f);

        h.Shop.BuyItem(ShopHarness.Code(22));

        Assert.Equal(5000, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(8, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));
        Assert.Equal(new[] { 22 }, ShopHarness.SelectedFlags());
        // The item code is written as 1 only by a purchase, so it stays 0 when an owned car is
        // merely selected.
        Assert.Equal(0, _f.Prefs.GetInt(ShopHarness.Code(22)));
        Assert.False(h.Sound.isPlaying);
    }

    [Fact]
    public void AnUnknownCodeChangesNothing()
    {
        _f.FirstLaunch();
        var h = new ShopHarness(_f);
        // The snapshot is taken after the shop has started, so the item codes zeroed by the start
        // are already in it. Comparing whole dictionaries catches added keys as well as changed
        // values.
        var before = _f.Prefs.Keys.ToDictionary(k => k, k => _f.Prefs.GetInt(k));

        h.Shop.BuyItem("car_99");
        // This code is the name of the balance key, so a shop that wrote to any code it was given
        // would alter the balance.
        h.Shop.BuyItem("DahiliPara");

        Assert.Equal(before, _f.Prefs.Keys.ToDictionary(k => k, k => _f.Prefs.GetInt(k)));
    }

    [Fact]
    public void StartingTheShopZeroesItemCodesAndHidesOnlyOwnedCarsButtons()
    {
        _f.FirstLaunch();
        _f.Prefs.SetInt(PrefKeys.VexaSatinAlindimi(9), 1);
        // The code of an owned car starts at 1 to show that the start resets it while the
        // ownership key survives.
        _f.Prefs.SetInt(ShopHarness.Code(9), 1);

        var h = new ShopHarness(_f);

        foreach (int n in CarRoster.KeyNumbers)
        {
            Assert.Equal(0, _f.Prefs.GetInt(ShopHarness.Code(n)));
            Assert.Equal(n is not (1 or 9), h.Buttons[n].activeSelf);
        }
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.VexaSatinAlindimi(9)));
        Assert.Same(h.Shop, ShopManager.instance);
    }

    [Fact]
    public void TheBalanceIsShownEveryFrame()
    {
        _f.FirstLaunch();
        var h = new ShopHarness(_f);
        // The harness has already run one frame, which wrote the first balance.
        Assert.Equal("500", h.Balance.text);
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 12345);
        _f.Frames(1);
        Assert.Equal("12345", h.Balance.text);
    }
}
