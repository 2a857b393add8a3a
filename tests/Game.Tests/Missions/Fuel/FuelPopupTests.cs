/*
 * Exercises the fuel popup in a scene built from the game's own canvas, pump and controls, with a
 * car whose tank the tests set by hand. The popup opens when fuelInput is read on an empty tank,
 * when the car's collider enters the pump, or when the fuel button is pressed; PayWithCash or
 * WatchAd then refills the tank. The car's popupFuelShown mark keeps an empty tank from opening it
 * again until a refill. FuelAdvertTests builds a similar scene on the adverts fixture, because the
 * plain one has no ad manager.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Missions.Fuel;
using Vexa.Game.Missions.LevelEnd;
using Vexa.Game.State;
using Vexa.Game.Tests.Driving.Helpers;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Missions.Fuel;

/// <summary>The fuel popup as the game scene builds it: opened by an empty tank, a pump or the fuel button; refilled by coins or an advert.</summary>
// The in-game canvas's behaviour button sets the process-wide driving behaviour a moment after it starts.
[Collection(VehicleSettingsCollection.Name)]
public sealed class FuelPopupTests : IDisposable
{
    private readonly GameFixture _f = new();
    private readonly OutOfFuelPopup _popup;
    private readonly CarController _car;
    private readonly Collider _carCollider;

    /// <summary>
    /// The canvas is built first because FuelPlaces.Build takes it and returns the popup. The
    /// closing frame lets the scene start and link up with the car before a test touches either.
    /// </summary>
    public FuelPopupTests()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, 2);
        MobileControlsLayout.Build();
        GasStation.Build(new GameObject("City").transform, "GasStation1", new Vector3(0, 0, 100f), 0f);
        _popup = FuelPlaces.Build(InGameCanvas.Build(withStartLight: false));
        var (_, root, collider) = _f.Car();
        _carCollider = collider;
        _car = root.AddComponent<CarController>();
        _car.enabled = false; // no wheels: the test drives the tank by hand
        _f.Frames(1);
    }

    public void Dispose() => _f.Dispose();

    private GameObject Popup => _popup.gameObject;
    /// <summary>
    /// Passing true makes the search include inactive objects, so the pump is found even while it
    /// is switched off.
    /// </summary>
    private GasRefillEnter Pump => GameObject.FindObjectOfType<GasRefillEnter>(true)!;

    /// <summary>
    /// Counts only openings seen inside Read; those caused by the pump, the button or SetActive in
    /// a test are left out.
    /// </summary>
    private int _opened;

    /// <summary>Reads the fuel input as the driven car does each step, counting the popup's openings.</summary>
    private void Read(int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            // Comparing the state before and after the read counts only a change from hidden to
            // shown, so a popup that stays open adds nothing.
            bool was = Popup.activeSelf;
            // The value is thrown away: the read is made for its side effect of opening the popup
            // on an empty tank. The car is disabled, so the test has to make this read itself.
            _ = _car.fuelInput;
            if (!was && Popup.activeSelf) _opened++;
            _f.Frames(1);
        }
    }

    /// <summary>
    /// An empty tank costs the full 200 coins. Exactly 200 is enough and leaves 0, while 199 buys
    /// nothing, keeps the coins and opens the shop with the tank still empty.
    /// </summary>
    [Theory]
    [InlineData(200, 0, true)]
    [InlineData(199, 199, false)]
    [InlineData(5000, 4800, true)]
    public void Paying_fills_the_tank_for_200_coins_or_offers_the_shop(int coins, int left, bool refilled)
    {
        _car.fuelTank = 0f;
        Read();
        Assert.True(Popup.activeSelf);
        // The coins are set after the popup has opened, so the payment has to go by the balance at
        // the time of paying.
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, coins);

        _popup.PayWithCash();

        Assert.Equal(left, PlayerPrefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(refilled ? _car.fuelTankCapacity : 0f, _car.fuelTank);
        Assert.Equal(refilled, _car.EngineProducesPower);
        Assert.Equal(!refilled, Popup.activeSelf);
        Assert.Equal(!refilled, _popup.IapPopup!.activeSelf);
        Assert.Equal(!refilled, _car.popupFuelShown);
    }

    [Fact]
    public void An_empty_tank_opens_the_popup_once_until_a_refill_with_its_restart_button()
    {
        _car.fuelTank = 0f;
        Read();
        Assert.True(Popup.activeSelf);
        Assert.True(_popup.restartBtn!.activeSelf);
        Assert.False(_popup.closePopupBtn!.activeSelf);

        // Hiding the popup by hand leaves the tank empty and the mark set, so 30 more reads must
        // not bring it back.
        Popup.SetActive(false);
        Read(30);
        Assert.Equal(1, _opened);

        PlayerPrefs.SetInt(PrefKeys.DahiliPara, 1000);
        // Shown directly and outside Read, so this doesn't raise the count. The refill that
        // follows clears the mark, which lets the next empty tank make the second opening.
        _popup.gameObject.SetActive(true);
        _popup.PayWithCash();
        Read(5);
        _car.fuelTank = 0f;
        Read(5);
        Assert.Equal(2, _opened);
    }

    [Fact]
    public void Killing_the_engine_with_fuel_left_opens_nothing()
    {
        // Leaving the car and switching cars in the garage kill the engine too.
        _car.fuelTank = 1f;
        _car.KillEngine();
        Read(3);
        Assert.False(Popup.activeSelf);
        Assert.False(_car.popupFuelShown);
        Assert.Equal(0, _opened);
    }

    /// <summary>
    /// One missing litre of 62 is worth 200 / 62 = 3.2 coins and is charged as 4, yet 0.03 litres,
    /// about 0.1 coin, costs nothing. An overfull tank counts as full, a negative one as empty, and
    /// a capacity of zero gives a price of 0.
    /// </summary>
    [Theory]
    // litres in the tank, capacity, coins for the rest
    [InlineData(0f, 62f, 200)]
    [InlineData(31f, 62f, 100)]
    [InlineData(61f, 62f, 4)]
    [InlineData(61.97f, 62f, 0)]
    [InlineData(62f, 62f, 0)]
    [InlineData(70f, 62f, 0)]
    [InlineData(-3f, 62f, 200)]
    [InlineData(0f, 0f, 0)]
    public void A_refill_costs_the_share_of_200_coins_the_missing_fuel_is(float tank, float capacity, int coins) =>
        Assert.Equal(coins, OutOfFuelPopup.PriceFor(tank, capacity));

    [Fact]
    public void A_full_tank_opens_no_popup_at_the_pump_or_the_fuel_button()
    {
        _car.fuelTank = _car.fuelTankCapacity;
        Trigger.Enter(Pump, _carCollider);
        Assert.False(Popup.activeSelf);
        GameObject.FindObjectOfType<OpenFuelBtn>(true)!.openOutOfFuelPopup();
        Assert.False(Popup.activeSelf);
    }

    [Fact]
    public void The_pump_opens_the_popup_while_the_car_stands_at_it_and_a_half_tank_costs_100()
    {
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, 500);
        // Half a tank costs half of 200, so 500 coins become 400 after the payment further down.
        _car.fuelTank = _car.fuelTankCapacity / 2f;
        Trigger.Enter(Pump, _carCollider);
        Assert.True(Popup.activeSelf);
        Assert.True(_popup.openedFromPump);
        Assert.True(_popup.closePopupBtn!.activeSelf);
        Assert.False(_popup.restartBtn!.activeSelf);

        Trigger.Exit(Pump, _carCollider);
        Assert.False(Popup.activeSelf);

        // Leaving the pump closed the popup, so the car has to enter again before it can pay.
        Trigger.Enter(Pump, _carCollider);
        _popup.PayWithCash();
        Assert.Equal(_car.fuelTankCapacity, _car.fuelTank);
        Assert.Equal(400, PlayerPrefs.GetInt(PrefKeys.DahiliPara));
        Assert.False(Popup.activeSelf);
    }

    [Fact]
    public void An_empty_tank_rolling_into_the_pump_turns_the_popup_into_the_pump_s()
    {
        _car.fuelTank = 0f;
        Read();
        // The popup is already open in its empty-tank form with the restart button; entering the
        // pump must swap that for the close button while it stays open.
        Trigger.Enter(Pump, _carCollider);
        Assert.True(_popup.closePopupBtn!.activeSelf);
        Assert.False(_popup.restartBtn!.activeSelf);
    }

    [Fact]
    public void Other_players_cars_and_other_objects_open_nothing()
    {
        var net = _car.gameObject.AddComponent<FakeNetworkedCar>();
        // With isMine false the car belongs to another player, so neither the pump nor an empty
        // tank may open this player's popup or set the mark.
        net.isMine = false;
        Trigger.Enter(Pump, _carCollider);
        Assert.False(Popup.activeSelf);
        _car.fuelTank = 0f;
        Read(3);
        Assert.False(Popup.activeSelf);
        Assert.False(_car.popupFuelShown);

        // The network component goes first, so the crate is ignored for not being a car and not
        // because of a remote owner.
        Destroy(net);
        var crate = new GameObject("Crate").AddComponent<BoxCollider>();
        Trigger.Enter(Pump, crate);
        Assert.False(Popup.activeSelf);
    }

    [Fact]
    public void The_fuel_button_opens_the_popup_with_its_close_button_and_says_when_no_advert_is_ready()
    {
        var button = GameObject.FindObjectOfType<OpenFuelBtn>()!;
        _car.fuelTank = 0f;
        Read();
        // The popup is already open from the empty tank, so the button has to switch it from
        // restart to close.
        button.openOutOfFuelPopup();
        Assert.True(_popup.closePopupBtn!.activeSelf);
        Assert.False(_popup.restartBtn!.activeSelf);
        Assert.False(_popup.watchAdBtn!.interactable);
        Assert.Equal(FuelTexts.NoAdvert.En, _popup.watchAdLabel!.text);
        _popup.WatchAd(); // no ad manager: nothing happens
        Assert.Equal(0f, _car.fuelTank);
        Assert.True(Popup.activeSelf);
    }

    private static void Destroy(EngineObject o)
    {
        EngineObject.DestroyImmediate(o);
    }
}

/// <summary>The popup's advert refill through the run's ad manager.</summary>
[Collection(VehicleSettingsCollection.Name)]
public sealed class FuelAdvertTests : IDisposable
{
    private readonly Vexa.Game.Tests.Ads.AdsFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void An_advert_watched_to_the_end_fills_the_tank_and_clears_the_empty_tank_mark()
    {
        PlayerPrefs.SetInt(PrefKeys.GameplayType, 2);
        MobileControlsLayout.Build();
        var popup = FuelPlaces.Build(InGameCanvas.Build(withStartLight: false));
        var (_, root, _) = _ads.Game.Car();
        var car = root.AddComponent<CarController>();
        car.enabled = false;
        _ads.Game.Frames(1); // the scene's links are made when it starts
        // With no coins, only the advert can account for the full tank checked at the end.
        PlayerPrefs.SetInt(PrefKeys.DahiliPara, 0);
        car.fuelTank = 0f;
        _ = car.fuelInput;
        _ads.Game.Frames(1);
        Assert.True(popup.gameObject.activeSelf);
        Assert.True(popup.watchAdBtn!.interactable);

        // The reward needs all three steps in this order: the advert starts, it is closed, and
        // half a second passes for the result to reach the popup.
        popup.WatchAd();
        _ads.CloseAdvert();
        _ads.Real(0.5f);

        Assert.Equal(car.fuelTankCapacity, car.fuelTank);
        Assert.True(car.EngineProducesPower);
        Assert.False(car.popupFuelShown);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.DahiliPara));
    }
}
