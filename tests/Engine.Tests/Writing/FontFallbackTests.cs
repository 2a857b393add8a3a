using Vexa.Engine.Rendering;
using Vexa.Engine.Writing;

namespace Vexa.Engine.Tests.Writing;

/// <summary>Which font draws a letter: what the bundled font covers, fonts found on this computer, and letters no font has.</summary>
public sealed class FontFallbackTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vexa-fonts-").FullName;
    private static readonly FontFile Bundled = FontFile.TryLoad(FontLibrary.FindFile(false)!)!;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData('A', true)]
    [InlineData('ş', true)]
    [InlineData('Ж', true)] // Cyrillic
    [InlineData('Ω', true)] // Greek
    [InlineData('א', true)] // Hebrew
    [InlineData('ب', true)] // Arabic
    [InlineData(0xFE91, true)] // the initial form of beh, which joined Arabic is drawn with
    [InlineData(FontFallback.Missing, true)]
    [InlineData('中', false)] // CJK comes from the computer's fonts
    public void TheBundledFontsCoverageIsReadFromItsCmap(int codepoint, bool covered) =>
        Assert.Equal(covered, Bundled.Covers.Contains(codepoint));

    [Fact]
    public void TheFirstFontOfACollectionIsTakenOutWhole()
    {
        var ttf = File.ReadAllBytes(Bundled.Path);
        // A collection of one: its header, then the font with its table offsets moved past the header.
        var ttc = new byte[16 + ttf.Length];
        "ttcf"u8.CopyTo(ttc);
        ttc[5] = 1; // version 1.0
        ttc[11] = 1; // one font
        ttf.CopyTo(ttc, 16);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(ttc.AsSpan(12), 16);
        int tables = (ttf[4] << 8) | ttf[5];
        for (int i = 0; i < tables; i++)
        {
            var offset = ttc.AsSpan(16 + 12 + 16 * i + 8, 4);
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(offset, System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(offset) + 16);
        }
        var path = Path.Combine(_dir, "one.ttc");
        File.WriteAllBytes(path, ttc);

        var fromCollection = FontFile.TryLoad(path)!;
        Assert.Equal(Bundled.Covers.Count, fromCollection.Covers.Count);
        Assert.Equal("\0\u0001\0\0"u8.ToArray(), fromCollection.Bytes[..4]); // a plain TrueType font again
    }

    [Fact]
    public void ALetterTheBundledFontLacksComesFromTheFirstComputerFontThatHasIt()
    {
        var other = Path.Combine(_dir, "Other.ttf");
        File.Copy(Bundled.Path, other);
        var asked = new List<int>();
        // Stands in for a computer whose only other font lacks CJK but has what the bundled one has.
        var notAFont = Path.Combine(_dir, "notes.ttf");
        File.WriteAllText(notAFont, "not a font");
        var fallback = new FontFallback([Bundled], cp => { asked.Add(cp); return [notAFont, other]; });

        Assert.Equal(0, fallback.FaceOf('Ж'));
        Assert.Equal(-1, fallback.FaceOf('中'));
        Assert.Equal(-1, fallback.FaceOf('中'));
        Assert.Equal(['中'], asked); // searched once, then remembered
    }

    [Fact]
    public void AComputerFontIsUsedForTheLettersItAloneHas()
    {
        var subset = FontFile.TryLoad(Bundled.Path)!;
        var fallback = new FontFallback([subset], _ => [Bundled.Path, Bundled.Path]);
        Assert.Equal(-1, fallback.FaceOf('中')); // neither has it
        Assert.Single(fallback.Faces); // and a font that did not help is not kept loaded
    }

    [Fact]
    public void CandidatesPutPlainSansFacesFirst()
    {
        var ordered = SystemFonts.Likeliest(["/f/NotoSerifCJK-Bold.ttc", "/f/readme.txt", "/f/DroidSansFallbackFull.ttf", "/f/NotoSansCJK-Regular.ttc", "/f/Mono.otf"]).ToList();
        Assert.Equal(["/f/DroidSansFallbackFull.ttf", "/f/NotoSansCJK-Regular.ttc", "/f/NotoSerifCJK-Bold.ttc", "/f/Mono.otf"], ordered);
    }
}
