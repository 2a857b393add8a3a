/*
 * Covers two separate components that share only the fixture. Plaka fills its entry from the
 * stored plate or the player's name, and PlakaOnayla stores the typed text, shows it and closes
 * the popup. Spoiler stores a number from 1 to 6 and keeps just that wing active on every frame.
 * Preferences are the only state carried from one component to the next in a test.
 */
using System.Text.RegularExpressions;
using Vexa.Engine;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Garage.Plate;
using Vexa.Game.State;
namespace Vexa.Game.Tests.Garage.Plate;

/// <summary>The plate entry and the six-spoiler selector.</summary>
[Collection(GarageCollection.Name)]
public sealed class PlakaAndSpoilerTests : IDisposable
{
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    private (Plaka Plate, FakeText Entry, FakeText Shown, GameObject Popup) MakePlate()
    {
        var entry = GarageFixture.Obj("Entry").AddComponent<FakeText>();
        var shown = GarageFixture.Obj("Plate").AddComponent<FakeText>();
        // Hidden at first, so an active popup later was opened by the component.
        var popup = GarageFixture.Obj("Popup", active: false);
        var plate = _f.Make<Plaka>("Plaka", p => { p.PlakaVarible = entry; p.PlakaGoster = shown; p.PlakaPopup = popup; });
        return (plate, entry, shown, popup);
    }

    [Theory]
    [InlineData("VEXA 77", "Deniz", "VEXA 77")]
    [InlineData(null, "Deniz", "Deniz")]
    [InlineData(null, null, "")]
    public void ThePlateEntryOpensOnTheCurrentPlateOrOffersThePlayersName(string? plate, string? name, string expected)
    {
        // Null leaves the key unwritten, which differs from storing an empty text. The rows show
        // the order of choice: plate, then player name, then nothing.
        if (plate != null) _f.Prefs.SetString(PrefKeys.Plaka, plate);
        if (name != null) _f.Prefs.SetString(PrefKeys.OyuncuAdi, name);
        // No frame runs before the check, so the entry is filled during activation and both keys
        // must be stored earlier.
        var (_, entry, _, _) = MakePlate();
        Assert.Equal(expected, entry.text);
    }

    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    public void AnEmptyOrSingleSpacePlateBecomesAPlayerNumber(string typed)
    {
        var (plate, entry, shown, popup) = MakePlate();
        entry.text = typed;
        plate.PlakaOnayla();
        string stored = _f.Prefs.GetString(PrefKeys.Plaka);
        // The pattern allows a lone 0 or up to five digits without a leading zero, so Player0 and
        // Player99999 pass and Player007 fails.
        var m = Regex.Match(stored, "^Player(0|[1-9][0-9]{0,4})$");
        Assert.True(m.Success, stored);
        Assert.InRange(int.Parse(m.Groups[1].Value), 0, 99999);
        Assert.Equal(stored, shown.text);
        Assert.False(popup.activeSelf);
    }

    /// <summary>
    /// Only the empty text and exactly one space are replaced. Two spaces count as a plate, and
    /// outer spaces are kept, so nothing is trimmed.
    /// </summary>
    [Theory]
    [InlineData("  ")]
    [InlineData(" VX 34 ")]
    public void AnyOtherPlateIsStoredAsTyped(string typed)
    {
        var (plate, entry, _, _) = MakePlate();
        entry.text = typed;
        plate.PlakaOnayla();
        Assert.Equal(typed, _f.Prefs.GetString(PrefKeys.Plaka));
    }

    [Fact]
    public void ThePopupOpensOnlyWhileNoPlateIsStored()
    {
        var first = MakePlate();
        _f.Frames(1);
        Assert.True(first.Popup.activeSelf);

        _f.Prefs.SetString(PrefKeys.Plaka, "ABC");
        // A second plate on the same store stands for a later visit: its popup stays shut and the
        // stored text is shown.
        var second = MakePlate();
        _f.Frames(1);
        Assert.False(second.Popup.activeSelf);
        Assert.Equal("ABC", second.Shown.text);
    }

    [Fact]
    public void TheSpoilerSelectorShowsOnlyTheStoredSpoilerEachFrame()
    {
        // The wings start active, so the state before any choice can be seen to stay untouched.
        var wings = Enumerable.Range(1, 6).Select(i => GarageFixture.Obj("Wing" + i)).ToArray();
        var selector = _f.Make<Spoiler>("Spoilers", s =>
        {
            s.Ruzgarlik1 = wings[0]; s.Ruzgarlik2 = wings[1]; s.Ruzgarlik3 = wings[2];
            s.Ruzgarlik4 = wings[3]; s.Ruzgarlik5 = wings[4]; s.Ruzgarlik6 = wings[5];
        });

        _f.Frames(1);
        Assert.All(wings, w => Assert.True(w.activeSelf)); // no choice yet: nothing changes

        // Takes effect at once, with no frame in between. The stored number counts from 1, so 4
        // lights the wing at index 3.
        selector.spoiler4();
        Assert.Equal(4, _f.Prefs.GetInt(PrefKeys.Spoiler));
        Assert.Equal(new[] { false, false, false, true, false, false }, wings.Select(w => w.activeSelf));

        // A wing switched on from elsewhere is hidden again by the next frame, as the stored
        // choice is applied anew.
        wings[0].SetActive(true);
        _f.Frames(1);
        Assert.False(wings[0].activeSelf);

        // 9 names no wing, so the frame leaves the wings alone and the one just switched on stays
        // on.
        _f.Prefs.SetInt(PrefKeys.Spoiler, 9);
        wings[0].SetActive(true);
        _f.Frames(1);
        Assert.True(wings[0].activeSelf);
    }
}
