/*
 * Exercises the garage's buy and preview buttons against one fake car and a store of preferences.
 * The constructor sets up the menu with its popup, then the car, and runs a frame; each test
 * afterwards creates the items it needs, since they show their first state when made. Checks
 * compare three places: the coins and choices in the preferences, the labels and markers of the
 * items, and the parts on the car.
 */
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Catalogues;
using Vexa.Game.Garage.Customization;
using Vexa.Game.State;
using Vexa.Packages.Vehicle;
namespace Vexa.Game.Tests.Garage.Catalogues;

/// <summary>The spoiler, engine and suspension buttons acting on the car being customized.</summary>
[Collection(GarageCollection.Name)]
public sealed class CatalogueItemTests : IDisposable
{
    private const int Id = 6;
    private readonly GarageFixture _f = new();
    /// <summary>
    /// Hidden at first, so a visible popup can only come from a refused purchase.
    /// </summary>
    private readonly GameObject _popup = GarageFixture.Obj("NotEnough", active: false);
    private readonly CarCustomization _car;

    public CatalogueItemTests()
    {
        _f.Make<CarCustomizationMenu>("Menu", m => m.NotEnoughCoinsPopup = _popup);
        _car = CarHarness.Car(_f, Id);
        _f.Frames(1);
    }

    public void Dispose() => _f.Dispose();

    private sealed record Views(GameObject Selected, GameObject PriceObj, GameObject Coin, FakeText Price, GameObject Upgraded);

    /// <summary>
    /// Each call makes new objects, so a marker switched by one item cannot be mistaken for
    /// another's.
    /// </summary>
    private static Views NewViews() => new(GarageFixture.Obj("Sel"), GarageFixture.Obj("PriceObj"), GarageFixture.Obj("Coin"),
        GarageFixture.Obj("Price").AddComponent<FakeText>(), GarageFixture.Obj("Up"));

    /// <summary>
    /// The number is the spoiler's index in the catalogue; -1 stands for no spoiler, and a number
    /// past the end is allowed to test that case.
    /// </summary>
    private (SpoilersItem Item, Views V) Spoiler(int n)
    {
        var v = NewViews();
        var item = _f.Make<SpoilersItem>("Spoiler" + n, i =>
        {
            i.SpoilerNbr = n; i.SelectedObj = v.Selected; i.PriceObj = v.PriceObj; i.CoinObj = v.Coin; i.Price = v.Price;
        });
        return (item, v);
    }

    [Fact]
    public void AnUnboughtSpoilerIsOnlyPreviewedAndBuyingItSavesAppliesAndMarksIt()
    {
        // Enough for the spoiler at index 2, which costs 1000, with 200 left to check.
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 1200);
        var (none, noneV) = Spoiler(-1);
        var (two, twoV) = Spoiler(2);
        Assert.Equal("1000", twoV.Price.text);
        Assert.False(noneV.Selected.activeSelf); // no choice saved reads 0, not -1: "none" offers USE
        Assert.Equal("USE", noneV.Price.text);
        Assert.False(twoV.Selected.activeSelf);

        two.ChangeCarSpoiler();
        Assert.Equal(new[] { false, false, true }, _car.SpoilersShown());
        // The preview shows on the car alone; no choice is stored until the purchase.
        Assert.False(_f.Prefs.HasKey(PrefKeys.CarSpoiler(Id)));

        two.BuyCarSpoilers();
        Assert.Equal(200, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(2, _f.Prefs.GetInt(PrefKeys.CarSpoiler(Id)));
        Assert.True(twoV.Selected.activeSelf);
        Assert.False(twoV.PriceObj.activeSelf);
        // Buying one item also refreshes the others, so their labels and markers stay in step with
        // the stored choice.
        Assert.Equal("USE", noneV.Price.text);
        Assert.Equal(Id, two.CarId);

        none.ChangeCarSpoiler();
        Assert.All(_car.SpoilersShown(), Assert.False);
        Assert.True(noneV.Selected.activeSelf);
        Assert.False(twoV.Selected.activeSelf);
        // Once bought, the spoiler offers USE in place of its price even when another choice is
        // active.
        Assert.Equal("USE", twoV.Price.text);
    }

    [Fact]
    public void BuyingWithTooFewCoinsShowsThePopupAndChangesNothing()
    {
        // One coin below the price of 1000, the nearest amount that has to be refused.
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 999);
        var (two, _) = Spoiler(2);
        two.BuyCarSpoilers();
        Assert.True(_popup.activeSelf);
        Assert.Equal(999, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.False(_f.Prefs.HasKey(PrefKeys.CarSpoilersUnlocked(2, Id)));
    }

    [Fact]
    public void AnItemOutsideTheCatalogueDoesNothing()
    {
        // With this many coins, a refusal has to come from the index: 7 lies beyond the three
        // spoilers in the catalogue.
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 99999);
        var (far, v) = Spoiler(7);
        Assert.Equal("", v.Price.text);
        far.BuyCarSpoilers();
        far.ChangeCarSpoiler();
        Assert.Equal(99999, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.All(_car.SpoilersShown(), Assert.False);
    }

    [Fact]
    public void BuyingEngineLevelTwoFirstMarksTheLowerLevelsUpgradedAndUnbuyable()
    {
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 10000);
        var levels = Enumerable.Range(0, 3).Select(n =>
        {
            var v = NewViews();
            var item = _f.Make<EngineItem>("Engine" + n, i =>
            {
                i.EngineNbr = n; i.SelectedObj = v.Selected; i.PriceObj = v.PriceObj; i.CoinObj = v.Coin; i.Price = v.Price; i.UpgradedObj = v.Upgraded;
            });
            return (item, v);
        }).ToArray();
        Assert.Equal(new[] { "1000", "2000", "3000" }, levels.Select(l => l.v.Price.text));

        levels[2].item.BuyCarEngine();
        // Level 0 now lies below the bought level, so this call must cost nothing. The total of
        // 7000 is 10000 less the 3000 of level 2 alone, without the prices of the levels under it.
        levels[0].item.BuyCarEngine();

        Assert.Equal(7000, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(new[] { true, true, false }, levels.Select(l => l.v.Upgraded.activeSelf));
        Assert.Equal(new[] { false, false, true }, levels.Select(l => l.v.Selected.activeSelf));
        Assert.All(levels, l => Assert.False(l.v.PriceObj.activeSelf));
        Assert.Equal(400f, _car.Vehicle().EngineTorque); // the power comes with the next refresh
        _car.RefreshCar();
        // Level 2 adds 150 to the fake vehicle's 400.
        Assert.Equal(550f, _car.Vehicle().EngineTorque);
    }

    private (SuspensionItem Item, Slider Front, Slider Rear, FakeText Price) Suspension()
    {
        var front = Slider("Front");
        var rear = Slider("Rear");
        var price = GarageFixture.Obj("Price").AddComponent<FakeText>();
        var item = _f.Make<SuspensionItem>("Suspension", i => { i.MainSliderFront = front; i.MainSliderRear = rear; i.Price = price; });
        return (item, front, rear, price);
    }

    /// <summary>
    /// The range is set before the item uses the slider, and it has to contain the travels used
    /// here, from 0.2 to 0.3.
    /// </summary>
    private static Slider Slider(string name)
    {
        var s = GarageFixture.Obj(name).AddComponent<Slider>();
        s.minValue = 0f;
        s.maxValue = 0.5f;
        return s;
    }

    [Fact]
    public void SuspensionStepsPreviewOnTheWheelsAndOnlyAMovedSettingIsCharged()
    {
        _f.Prefs.SetInt(PrefKeys.DahiliPara, 1000);
        var (item, front, rear, price) = Suspension();
        Assert.Equal("400", price.text);
        Assert.Equal(0.2f, front.value);

        item.PlusValFront();
        item.PlusValFront();
        // Two steps lead from 0.2 to 0.3, so one step is 0.05.
        Assert.Equal(0.3f, front.value, 4);
        // The front slider drives both front wheels, and the preview reaches them before anything
        // is paid or stored.
        Assert.Equal(0.3f, _car.Vehicle().Suspension[WheelPosition.FrontLeft], 4);
        Assert.Equal(0.3f, _car.Vehicle().Suspension[WheelPosition.FrontRight], 4);
        Assert.False(_f.Prefs.HasKey(PrefKeys.CarSuspensionFront(Id)));

        item.BuyCarSuspension();
        Assert.Equal(600, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.Equal(0.3f, _f.Prefs.GetFloat(PrefKeys.CarSuspensionFront(Id)), 4);
        Assert.False(_f.Prefs.HasKey(PrefKeys.CarSuspensionRear(Id))); // the rear still shows the travel it drives on

        // Nothing has moved since the last purchase, so the coins stay at 600. The hidden popup
        // shows that this is not a refusal for lack of coins.
        item.BuyCarSuspension();
        Assert.Equal(600, _f.Prefs.GetInt(PrefKeys.DahiliPara));
        Assert.False(_popup.activeSelf);
    }

    [Fact]
    public void TheSlidersOpenOnTheStoredSettingElseOnTheTravelTheCarIsBuiltWith()
    {
        // Stored before the item is made, because the sliders take their opening values at that
        // point.
        _f.Prefs.SetFloat(PrefKeys.CarSuspensionRear(Id), 0.3f);
        _car.Vehicle().BuiltSuspensionDistance = 0.25f;
        _car.Vehicle().Suspension[WheelPosition.FrontLeft] = 0.1f; // an unbought preview left on the wheels
        var (_, front, rear, _) = Suspension();
        // Nothing is stored for the front, so it opens on the built 0.25 and not on the 0.1 found
        // on the wheel; the rear has a stored 0.3, which wins over the built value.
        Assert.Equal(0.25f, front.value);
        Assert.Equal(0.3f, rear.value);
    }
}
