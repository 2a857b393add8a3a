/*
 * Proves that markup typed into a player name or plate reaches the labels as plain characters.
 * Both tests store the same tagged string, let a component fill its labels during one frame, then
 * lay the labels out and compare the joined runs with what was stored.
 */
using System.Numerics;
using Vexa.Engine.UI;
using Vexa.Game.Garage.Plate;
using Vexa.Game.Menus.PlayerName;
using Vexa.Game.State;
using Vexa.Game.Tests.Garage;
namespace Vexa.Game.Tests.Menus.PlayerName;

/// <summary>A name or plate that looks like markup is shown letter for letter, never as colours or bold.</summary>
public sealed class TypedNamesTests : IDisposable
{
    private const string Typed = "<color=#FF0000>Ece</color><b>34</b>";
    private readonly GarageFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static string Shown(Text t)
    {
        // The callback measures a character as half the font size wide, so the result does not
        // depend on a real font. A parsed tag would either drop out of the joined text or colour a
        // run, and both are checked.
        var runs = t.Layout(new Rect(0, 0, 4000, 100), 1f, (s, size, _) => new Vector2(s.Length * size * 0.5f, size), out _);
        Assert.All(runs, r => Assert.Null(r.color));
        return string.Concat(runs.Select(r => r.text));
    }

    [Fact]
    public void TheStoredPlayerNameIsShownAsTyped()
    {
        _f.Prefs.SetString(PrefKeys.OyuncuAdi, Typed);
        var shown = GarageFixture.Obj("IsimGoster").AddComponent<Text>();
        _f.Make<Isim>("Isim", i => i.IsimGoster = shown);
        _f.Frames(1);
        Assert.Equal(Typed, Shown(shown));
    }

    [Fact]
    public void TheStoredPlateIsShownAsTypedOnEveryLabel()
    {
        _f.Prefs.SetString(PrefKeys.Plaka, Typed);
        var labels = new[] { "PlakaGoster", "PlakaGoster2", "PlayerName" }.Select(n => GarageFixture.Obj(n).AddComponent<Text>()).ToArray();
        _f.Make<Plaka>("Plaka", p => { p.PlakaGoster = labels[0]; p.PlakaGoster2 = labels[1]; p.PlayerName = labels[2]; });
        _f.Frames(1);
        Assert.All(labels, l => Assert.Equal(Typed, Shown(l)));
    }
}
