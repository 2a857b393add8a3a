using Vexa.Engine.Writing;

namespace Vexa.Engine.Tests.Writing;

/// <summary>Right-to-left names are drawn in reading order and Arabic letters joined.</summary>
public sealed class ScriptOrderTests
{
    public static TheoryData<string, string> Orders => new()
    {
        { "Ali Veli", "Ali Veli" },
        { "דוד", "דוד".Reverse().Aggregate("", (s, c) => s + c) },
        { "דוד כהן", "ןהכ דוד" },
        { "דוד 12", "12 דוד" }, // a number keeps its own order inside a right-to-left line
        { "Ali דוד כהן!", "Ali ןהכ דוד!" }, // a left-to-right line: the Hebrew run turns, the rest stays
        { "דוד (כהן)", "(ןהכ) דוד" }, // brackets mirror
        { "שָׁלוֹם", "םוֹלשָׁ" }, // a letter keeps its points
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void ALineIsPutInDrawingOrder(string reading, string drawn) => Assert.Equal(drawn, BidiText.Visual(reading));

    public static TheoryData<string, string> Joins => new()
    {
        { "ب", "\uFE8F" }, // alone
        { "بب", "\uFE91\uFE90" }, // initial, final
        { "ببب", "\uFE91\uFE92\uFE90" }, // initial, medial, final
        { "با", "\uFE91\uFE8E" }, // alef joins the letter before only
        { "اب", "\uFE8D\uFE8F" }, // so the beh after it stands alone
        { "لا", "\uFEFB" }, // lam-alef is one ligature
        { "بلا", "\uFE91\uFEFC" }, // in its joined form after a letter
        { "بَب", "\uFE91\u064E\uFE90" }, // a vowel mark does not break the join
        { "ب ب", "\uFE8F \uFE8F" },
        { "پپ", "\uFB58\uFB57" }, // Persian letters join too
        { "ٹٹ", "ٹٹ" }, // Urdu's are left unjoined
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void ArabicLettersTakeTheirJoinedForms(string letters, string forms) => Assert.Equal(forms, ArabicShaping.Shape(letters));

    [Fact]
    public void AnArabicNameIsJoinedThenTurned() =>
        Assert.Equal("\uFEF2\uFEE0\uFECB \uFEAA\uFEE4\uFEA4\uFEE3", BidiText.Visual(ArabicShaping.Shape("محمد علي")));

    [Theory]
    [InlineData("דוד כהן 12", 1)] // one piece, so the font can turn the whole line
    [InlineData("Ali Veli", 3)] // left-to-right lines keep their words apart for wrapping
    public void ARightToLeftLineIsLaidOutInOnePiece(string line, int pieces)
    {
        var runs = Vexa.Engine.UI.TextLayout.Layout([new Vexa.Engine.UI.TextRun(line, null, false)], new Vexa.Engine.UI.Rect(0, 0, 500, 40), 20,
            Vexa.Engine.UI.TextAnchor.MiddleLeft, false, 1f, Vexa.Engine.UI.TextMetrics.Approximate, out _);
        Assert.Equal(pieces, runs.Count);
        Assert.Equal(line, string.Concat(runs.Select(r => r.text)));
    }

    [Theory]
    [InlineData("דוד 12", true)]
    [InlineData("12 محمد", true)] // numbers and spaces do not decide; the first letter does
    [InlineData("Ali דוד", false)]
    [InlineData("", false)]
    public void ALineReadsInTheDirectionOfItsFirstLetter(string line, bool rightToLeft) =>
        Assert.Equal(rightToLeft, BidiText.IsRightToLeftLine(line));
}
