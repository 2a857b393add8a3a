/*
 * Drives the two car galleries by their next and previous steps and checks the model shown and the
 * keys written. ArabaGaleriUI, the selection screen, stores an owned car as selected and shows the
 * play button only for owned cars. ArabaGaleri, the showroom, displays a car without changing the
 * stored selection. Both count slots from 0 while the stored car number counts from 1, so slot 4
 * is car 5.
 */
using Vexa.Engine;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.Garage.Roster;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Garage.Gallery;

/// <summary>Stepping through both galleries: what is shown, selected, offered for play and refreshed.</summary>
[Collection(GarageCollection.Name)]
public sealed class GalleryTests : IDisposable
{
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Plain objects are enough where only the visible slot matters; tests that look at spoilers or
    /// the vehicle use CarHarness cars instead.
    /// </summary>
    private static List<GameObject> Models() => Enumerable.Range(0, 17).Select(i => GarageFixture.Obj("Model" + i)).ToList();

    /// <summary>
    /// The fields are filled while the object is still inactive, so the gallery finds its models
    /// when it is activated, and the frame lets it finish starting. The play button begins hidden,
    /// so seeing it active proves that the gallery showed it.
    /// </summary>
    private (ArabaGaleriUI Gallery, GameObject Play) SelectGallery(List<GameObject> models)
    {
        var play = GarageFixture.Obj("Play", active: false);
        var g = _f.Make<ArabaGaleriUI>("CarSelect", g =>
        {
            g.gameObject.AddComponent<ArabaSecimi>();
            g.models = models;
            g.PlayBtn = play;
        });
        _f.Frames(1);
        return (g, play);
    }

    [Fact]
    public void TheCarSelectionShowsWhatWasSavedForACarSinceItStarted()
    {
        _f.FirstLaunch();
        var cars = Enumerable.Range(0, 17).Select(i => CarHarness.Car(_f, i, active: false)).ToList();
        var (g, _) = SelectGallery(cars.Select(c => c.gameObject).ToList());
        _f.Prefs.SetInt(PrefKeys.CarSpoiler(0), 1); // chosen in the showroom meanwhile
        // Stepping away and back shows car 0 again, and that must read the spoiler saved after the
        // gallery had started.
        g.SonrakiAraba();
        g.OncekiAraba();
        Assert.Equal(new[] { false, true, false }, cars[0].SpoilersShown());
    }

    /// <summary>
    /// Slot 7 shows car 8, whose key number is 22, so from slot 8 on the key number equals the
    /// slot. Only the key under test and car 1 are owned, so checking the wrong number would leave
    /// the play button hidden.
    /// </summary>
    [Theory]
    [InlineData(7, 22, 8)]
    [InlineData(8, 8, 9)]
    [InlineData(16, 16, 17)]
    public void BrowsingToASlotChecksItsKeyNumberAndSelectsItsCar(int slot, int keyNumber, int selectedCar)
    {
        _f.FirstLaunch();
        _f.Prefs.SetInt(PrefKeys.VexaSatinAlindimi(keyNumber), 1);
        var (g, play) = SelectGallery(Models());
        for (int i = 0; i < slot; i++) g.SonrakiAraba();

        Assert.True(play.activeSelf);
        Assert.Equal(selectedCar, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));
        // Exactly one selected flag may read 1, so the flags of the cars passed on the way must
        // not stay set.
        Assert.Equal(new[] { keyNumber }, ShopHarness.SelectedFlags());
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.ArabaSatinSecildimi));

        g.SonrakiAraba();
        // From slot 16 the step wraps to slot 0, whose car FirstLaunch made owned, so the play
        // button stays. From 7 or 8 it reaches a car nobody bought.
        Assert.Equal(slot != 16, !play.activeSelf); // the slot after is unowned unless it wrapped to car 1
    }

    [Fact]
    public void ShowingAnOwnedCarGoesBackToTheOwnedCarShownLastNotTheFirst()
    {
        _f.FirstLaunch();
        _f.Prefs.SetInt(PrefKeys.VexaSatinAlindimi(3), 1);
        _f.Prefs.SetInt(PrefKeys.CurrentSelectedCar, 3);
        var models = Models();
        var (g, play) = SelectGallery(models);
        // The gallery starts on slot 2 for car 3, so two steps end on slot 4.
        g.SonrakiAraba();
        g.SonrakiAraba(); // car 5, not owned, selected by browsing
        Assert.Equal(5, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));

        g.ShowOwnedCar();

        Assert.Equal(2, g.selection);
        Assert.Equal(3, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));
        Assert.True(play.activeSelf);
        Assert.Single(models, m => m.activeSelf);
    }

    /// <summary>
    /// FirstLaunch is left out on purpose: the ownership of car 1 must come from the gallery's own
    /// start on an empty store.
    /// </summary>
    [Fact]
    public void AFreshStoreOwnsCarOneAndStartsOnSlotZero()
    {
        var models = Models();
        var (g, play) = SelectGallery(models);
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.VexaSatinAlindimi(1)));
        Assert.Equal(0, g.selection);
        Assert.True(play.activeSelf);
        Assert.Single(models, m => m.activeSelf);
    }

    [Fact]
    public void StepsWrapAroundBothWays()
    {
        var models = Models();
        _f.Prefs.SetInt(PrefKeys.CurrentSelectedCar, 17);
        var (g, _) = SelectGallery(models);
        Assert.Equal(16, g.selection);
        g.SonrakiAraba();
        Assert.Equal(0, g.selection);
        g.OncekiAraba();
        Assert.Equal(16, g.selection);
        Assert.Single(models, m => m.activeSelf);
        Assert.True(models[16].activeSelf);
    }

    /// <summary>
    /// Car 0 would be slot -1 and car 40 would be slot 39, both outside the 17 models.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void AStoredCarWithNoModelStartsOnSlotZero(int stored)
    {
        _f.Prefs.SetInt(PrefKeys.CurrentSelectedCar, stored);
        var (g, _) = SelectGallery(Models());
        Assert.Equal(0, g.selection);
    }

    [Fact]
    public void TheShowroomKeepsItsCarInertNeverSelectsAndRefreshesOnPrevious()
    {
        _f.Prefs.SetInt(PrefKeys.CurrentSelectedCar, 2);
        var cars = Enumerable.Range(0, 17).Select(i => CarHarness.Car(_f, i, active: false)).ToList();
        var room = _f.Make<ArabaGaleri>("Showroom", g => g.models = cars.Select(c => c.gameObject).ToList());
        Assert.Same(room, ArabaGaleri.instance);
        // Awake ran before the models were set in this harness; scene data sets them first.
        room.SelectFirstCar();
        _f.Frames(1);

        Assert.Equal(1, room.selection);
        Assert.Same(cars[1].gameObject, room.CurrentCar);
        Assert.Same(cars[1], CarCustomization.instance);
        Assert.False(cars[1].Vehicle().CanControl);
        Assert.False(cars[1].Vehicle().EngineRunning);
        Assert.False(cars[1].Vehicle().AudioOn);

        room.SonrakiAraba();
        _f.Frames(1);
        // The spoiler is saved while another car is on display, so only a refresh on the way back
        // can show it.
        _f.Prefs.SetInt(PrefKeys.CarSpoiler(1), 0);
        room.OncekiAraba();
        Assert.True(cars[1].Spoilers[0].activeSelf); // the saved spoiler came back with the refresh
        Assert.Same(cars[1], CarCustomization.instance);
        // The showroom has moved to slot 2 and back, yet the stored car is still the 2 written at
        // the top.
        Assert.Equal(2, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));
        Assert.Single(cars, c => c.gameObject.activeSelf);
    }
}
