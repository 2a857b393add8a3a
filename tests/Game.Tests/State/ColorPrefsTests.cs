/*
 * Fixes how a colour is stored as a preference string and what a reader gets when that string is
 * damaged. Colours are written and read through ColorPrefs, while PlayerPrefs is used to inspect
 * the raw text or plant a bad value. Diagnostics are checked through the runtime's log, by noting
 * its sequence number before a read and looking only at later lines.
 */
using Vexa.Engine;
using Vexa.Game.State;
namespace Vexa.Game.Tests.State;

/// <summary>The stored colour form and the diagnostics of malformed colours.</summary>
public sealed class ColorPrefsTests : IDisposable
{
    private readonly Runtime _rt = new(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
    private readonly IDisposable _scope;

    /// <summary>
    /// PlayerPrefs works on the entered runtime, so the scope stays open for the whole test; xUnit
    /// builds a new instance, and so a new save, for each case.
    /// </summary>
    public ColorPrefsTests() => _scope = _rt.Enter();

    public void Dispose()
    {
        // The scope is left before the runtime it belongs to is disposed.
        _scope.Dispose();
        _rt.Dispose();
    }

    [Fact]
    public void TheStoredFormIsTheTaggedLittleEndianFloatArray()
    {
        ColorPrefs.SetColor("CarColor_0", 1f, 0.5f, 0.25f, 0f);
        var bytes = Convert.FromBase64String(PlayerPrefs.GetString("CarColor_0"));
        // One tag byte of 0 and four 4-byte floats make 17 bytes. For example, 1f is 0x3F800000,
        // stored lowest byte first as 00 00 80 3F.
        Assert.Equal(
            new byte[] { 0, 0x00, 0x00, 0x80, 0x3F, 0x00, 0x00, 0x00, 0x3F, 0x00, 0x00, 0x80, 0x3E, 0x00, 0x00, 0x00, 0x00 },
            bytes);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(0.1f, 0.2f, 0.3f, 0.4f)]
    [InlineData(1f, 1f, 1f, 1f)]
    public void ColoursRoundTripExactlyWithoutDiagnostics(float r, float g, float b, float a)
    {
        long since = _rt.Log.Sequence;
        ColorPrefs.SetColor("CarWheelsColor_3", new Color(r, g, b, a));
        Assert.Equal(new Color(r, g, b, a), ColorPrefs.GetColor("CarWheelsColor_3"));
        Assert.Empty(_rt.Log.Since(since));
    }

    [Fact]
    public void ALongerFloatArrayGivesItsFirstFourValues()
    {
        // Four more bytes make 21, a whole fifth float, which is ignored without spoiling the
        // first four.
        var bytes = Convert.FromBase64String(ColorPrefs.Encode(0.1f, 0.2f, 0.3f, 0.4f)).Concat(new byte[4]).ToArray();
        PlayerPrefs.SetString("CarColor_1", Convert.ToBase64String(bytes));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), ColorPrefs.GetColor("CarColor_1"));
    }

    /// <summary>
    /// The length must fit the tag and four floats: 5 bytes hold only one float, 16 are one byte
    /// short and 18 leave a stray byte. The last case has the right 17 bytes but tag 2, so it gets
    /// the other message.
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        { "", "Corrupt preference file for CarColor_7" },
        { "not base64 at all!", "Corrupt preference file for CarColor_7" },
        { Convert.ToBase64String(new byte[] { 0, 1, 2, 3, 4 }), "Corrupt preference file for CarColor_7" },
        { Convert.ToBase64String(new byte[16]), "Corrupt preference file for CarColor_7" },
        { Convert.ToBase64String(new byte[18]), "Corrupt preference file for CarColor_7" },
        { Convert.ToBase64String(new byte[] { 2 }.Concat(new byte[16]).ToArray()), "CarColor_7 is not a float array" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedColourReadsTransparentBlackAndSaysWhy(string stored, string diagnostic)
    {
        PlayerPrefs.SetString("CarColor_7", stored);
        long since = _rt.Log.Sequence;
        Assert.Equal(new Color(0, 0, 0, 0), ColorPrefs.GetColor("CarColor_7"));
        // Exactly one line may be logged, so a second diagnostic for the same read would fail too.
        var line = Assert.Single(_rt.Log.Since(since));
        Assert.Equal(diagnostic, line.Text);
    }

    /// <summary>
    /// An int under a colour key takes the same path as damaged text: a clear colour and a log
    /// line, not an exception.
    /// </summary>
    [Fact]
    public void AColourKeyHoldingAnotherKindReadsAsCorrupt()
    {
        PlayerPrefs.SetInt("CarColor_8", 5);
        Assert.Equal(Color.clear, ColorPrefs.GetColor("CarColor_8"));
        Assert.True(_rt.Log.Contains("Corrupt preference file for CarColor_8"));
    }
}
