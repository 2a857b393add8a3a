using Vexa.Game.Cars;
using Vexa.Game.Garage.Roster;
using Vexa.Game.Garage.Shop;
namespace Vexa.Game.Tests.Garage.Roster;

/// <summary>The roster as one listing per car: its numbers in the keys, and the shop that sells from it.</summary>
[Collection(GarageCollection.Name)]
public sealed class CarListingsTests : IDisposable
{
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(0, 1, 1, "ShopItem_Vexa1", "Vexa Pip")]
    [InlineData(6, 7, 7, "ShopItem_Vexa7", "Vexa Quillon")]
    [InlineData(7, 8, 22, "ShopItem_Vexa22", "Vexa Burrow")] // the off-road car keeps key number 22 in slot 7
    [InlineData(8, 9, 8, "ShopItem_Vexa8", "Vexa Cairn")]
    [InlineData(16, 17, 16, "ShopItem_Vexa16", "Vexa Longreach")]
    public void A_listing_carries_the_numbers_the_saved_keys_use(int slot, int number, int keyNumber, string itemCode, string name)
    {
        var car = CarListings.All[slot];
        Assert.Equal((slot, number, keyNumber, itemCode, name), (car.Slot, car.Number, car.KeyNumber, car.ItemCode, car.DisplayName));
        Assert.Equal(CarDesigns.All[slot].Price, car.Price);
    }

    [Fact]
    public void Every_design_is_listed_once_with_its_own_keys()
    {
        Assert.Equal(CarNumbers.CarCount, CarListings.All.Count);
        Assert.Equal(CarListings.All.Count, CarListings.All.Select(c => c.KeyNumber).Distinct().Count());
        Assert.Equal(CarListings.All.Count, CarListings.All.Select(c => c.ItemCode).Distinct().Count());
        Assert.Equal(CarRoster.KeyNumbers, CarListings.InRosterOrder.Select(c => c.KeyNumber));
        // Every car has a name of its own: the off-road car is built on car 2's design but is not called so.
        Assert.Equal(CarListings.All.Count, CarListings.All.Select(c => c.DisplayName).Distinct().Count());
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(40, 16)]
    public void A_slot_outside_the_roster_shows_the_nearest_car(int slot, int shown) =>
        Assert.Equal(shown, CarListings.AtSlot(slot).Slot);

    [Fact]
    public void A_shop_without_scene_data_sells_every_car_at_its_listing()
    {
        var shop = _f.Make<ShopManager>("Shop", _ => { });
        Assert.Equal(CarListings.InRosterOrder.Select(c => (c.KeyNumber, c.ItemCode, c.Price)),
            shop.Offers.Select(o => (o.KeyNumber, o.ItemCode, o.Price)));
        Assert.Equal(CarListings.All[7].Price, shop.Arac22Fiyati);
        Assert.Equal("ShopItem_Vexa22", shop.Arac22Adi);
    }
}
