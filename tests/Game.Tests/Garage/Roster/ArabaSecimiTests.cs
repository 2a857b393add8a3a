/*
 * Selects cars through ArabaSecimi and reads the result from preferences. A selection writes the
 * car's number, sets one selected flag while writing the others too, marks that a selection was
 * made and plays a sound if one is set up. Ownership is not consulted. The operations are
 * parameterless methods named after key numbers, so one test reaches them by name.
 */
using Vexa.Engine.Audio;
using Vexa.Game.Garage.Roster;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Garage.Roster;

/// <summary>Selecting a car through the selector's operations.</summary>
[Collection(GarageCollection.Name)]
public sealed class ArabaSecimiTests : IDisposable
{
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<string, int, int> Operations()
    {
        var data = new TheoryData<string, int, int>();
        for (int slot = 0; slot < CarNumbers.CarCount; slot++)
        {
            // The slot gives both numbers: the key number from the table and the selected car as
            // slot + 1. The last slot, 16, yields Vexa16Sec and car 17. Key 22 needs its own case
            // because its method does not follow the name pattern.
            int n = CarNumbers.KeyNumbersInRosterOrder[slot];
            data.Add(n == 22 ? "Vexa2offroadSec" : $"Vexa{n}Sec", n, slot + 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationSelectsItsCarWithExactlyOneFlag(string operation, int keyNumber, int selectedCar)
    {
        _f.FirstLaunch();
        var selector = _f.Make<ArabaSecimi>("Selector", s => { s.gameObject.AddComponent<AudioSource>(); s.SatinAlmaSesi = Clips.Beep(); });
        _f.Frames(1);

        // Looked up by name, so a renamed method still compiles and shows up only as a failure
        // here.
        typeof(ArabaSecimi).GetMethod(operation)!.Invoke(selector, null);

        Assert.Equal(selectedCar, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));
        Assert.Equal(new[] { keyNumber }, ShopHarness.SelectedFlags());
        ShopHarness.AssertAllFlagsWritten();
        Assert.Equal(1, _f.Prefs.GetInt(PrefKeys.ArabaSatinSecildimi));
        Assert.True(selector.GetComponent<AudioSource>()!.isPlaying);
    }

    [Fact]
    public void AnUnownedCarCanBeSelected()
    {
        _f.FirstLaunch();
        var selector = _f.Make<ArabaSecimi>("Selector");
        // This selector has neither an audio source nor a clip, so selecting must also work in
        // silence.
        selector.Vexa16Sec();
        Assert.Equal(17, _f.Prefs.GetInt(PrefKeys.CurrentSelectedCar));
        // Selecting does not grant the car; its ownership key still reads 0.
        Assert.Equal(0, _f.Prefs.GetInt(PrefKeys.VexaSatinAlindimi(16)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(17)]
    public void ASlotOutsideTheRosterSelectsNothing(int slot)
    {
        var selector = _f.Make<ArabaSecimi>("Selector");
        // Slots -1 and 17 lie just outside 0 to 16. The empty store also shows that creating the
        // selector writes nothing.
        selector.SelectSlot(slot);
        Assert.Empty(_f.Prefs.Keys);
    }
}
