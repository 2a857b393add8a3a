using Vexa.Engine.UI;

namespace Vexa.Engine.Tests.UI;

/// <summary>The input field counts, cuts and steps over characters as the player sees them, never half of one.</summary>
public sealed class InputFieldCharacterTests
{
    private const string Thumb = "👍";          // a surrogate pair
    private const string EAcute = "e\u0301";     // e and a combining acute accent
    private const string Family = "👩\u200D👧"; // two emoji joined into one

    [Theory]
    [InlineData("ab" + Thumb + "cd", 3, "ab" + Thumb)]
    [InlineData("ab" + EAcute + "cd", 3, "ab" + EAcute)]
    [InlineData("a" + Family + "b", 2, "a" + Family)]
    [InlineData(Thumb + Thumb + Thumb, 2, Thumb + Thumb)]
    [InlineData("İşçi", 3, "İşç")]
    public void TheLimitKeepsWholeCharacters(string set, int limit, string expected)
    {
        using var rig = new UITestRig();
        var f = UIFactory.Input("Name", rig.Canvas.transform, "");
        f.characterLimit = limit;
        f.text = set;
        Assert.Equal(expected, f.text);

        f.text = "";
        f.ActivateInputField();
        f.Insert(set); // typed or pasted: the same cut
        Assert.Equal(expected, f.text);
    }

    [Fact]
    public void BackspaceAndArrowsStepOverAWholeCharacter()
    {
        using var rig = new UITestRig();
        var f = UIFactory.Input("Name", rig.Canvas.transform, "");
        f.text = "a" + Thumb + EAcute;
        f.ActivateInputField(); // caret at the end
        rig.Tap(Key.Left);
        Assert.Equal(1 + Thumb.Length, f.caretPosition);
        rig.Tap(Key.Backspace);
        Assert.Equal("a" + EAcute, f.text);
        rig.Tap(Key.End);
        rig.Tap(Key.Backspace);
        Assert.Equal("a", f.text);
    }

    public static TheoryData<string, string> Unacceptable => new()
    {
        { "Ali\0Veli", "AliVeli" },
        { "\u001B[31mAli", "[31mAli" },
        { "Ali\u202Eilev", "Aliilev" }, // right-to-left override
        { "A\u200Bli\uFEFF\u2066x\u2069", "Alix" }, // zero-width space, byte-order mark, isolates
        { "Ali\r\nVeli\t", "AliVeli" },
        { "a" + Family + "b", "a" + Family + "b" }, // the joiner of a joined emoji stays
        { "می\u200Cخواهم", "می\u200Cخواهم" }, // so does the non-joiner of Persian
    };

    [Theory]
    [MemberData(nameof(Unacceptable))]
    public void EveryWayIntoTheFieldDropsControlAndFormatCharacters(string given, string kept)
    {
        using var rig = new UITestRig();
        var f = UIFactory.Input("Name", rig.Canvas.transform, "");
        f.text = given;
        Assert.Equal(kept, f.text);
        f.SetTextWithoutNotify(given);
        Assert.Equal(kept, f.text);
        f.text = "";
        f.ActivateInputField();
        f.Insert(given);
        Assert.Equal(kept, f.text);
    }

    [Fact]
    public void ALoneSurrogateIsDropped()
    {
        // Kept out of the theory's table: test data is serialized, which turns a lone surrogate into U+FFFD.
        using var rig = new UITestRig();
        var f = UIFactory.Input("Name", rig.Canvas.transform, "");
        f.text = "Al" + (char)0xD800 + "i" + (char)0xDC00;
        Assert.Equal("Ali", f.text);
    }
}
