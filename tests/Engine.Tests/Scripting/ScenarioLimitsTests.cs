/*
 * Checks the bounds on scenario scripts: ScenarioParser.Parse refuses bad durations and frame
 * counts while reading, and ScenarioLimits.ReadScript refuses files over the size limit. Nothing
 * here runs a script, so the tests need no engine fixture.
 */
using Vexa.Engine.Scripting;

namespace Vexa.Engine.Tests.Scripting;

/// <summary>Numbers and files a script may not use are refused before the run, with the line named.</summary>
public sealed class ScenarioLimitsTests
{
    [Theory]
    [InlineData("wait NaN", "not a number of seconds")]
    [InlineData("wait Infinity", "not a number of seconds")]
    [InlineData("wait 1e30", "outside 0 to 3600")]
    [InlineData("wait -1", "outside 0 to 3600")]
    [InlineData("wait-real 3601", "outside 0 to 3600")]
    [InlineData("wait-scene Menu NaN", "not a number of seconds")]
    [InlineData("key W -Infinity", "not a number of seconds")]
    [InlineData("hold W 1e9", "outside 0 to 3600")]
    [InlineData("frames 2147483647", "outside 0 to 216000")]
    [InlineData("frames -5", "outside 0 to 216000")]
    [InlineData("frames two", "not a whole number")]
    [InlineData("wait", "missing argument 1")]
    public void UnboundedNumbersAreRefusedWhenTheScriptIsRead(string line, string reason)
    {
        var e = Assert.Throws<ScenarioException>(() => ScenarioParser.Parse("# first\n" + line));
        Assert.StartsWith($"line 2: {line}: ", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void NumbersWithinTheBoundsAreAccepted()
    {
        // Both ends are included: 0 and 3600 seconds and 216000 frames pass.
        var commands = ScenarioParser.Parse("wait 0\nwait 3600\nframes 216000\nwait-scene Menu 10\nkey W 1.5\nwait-real 0.25");
        Assert.Equal(6, commands.Count);
    }

    [Fact]
    public void AScriptFileThatNeverEndsIsRefusedAfterTheLimit()
    {
        // This device yields bytes without end and has no useful length to check beforehand, so
        // the limit must hold during reading.
        var e = Assert.Throws<ScenarioException>(() => ScenarioLimits.ReadScript("/dev/zero"));
        Assert.Contains("larger than 1024 KiB", e.Message);
    }

    [Fact]
    public void AScriptFileAtTheLimitIsRead()
    {
        var path = Path.GetTempFileName();
        try
        {
            // "wait 1" and its newline take 7 bytes, so the filler brings the file to exactly the
            // limit. The text is plain ASCII and is written without a byte order mark, so
            // characters equal bytes.
            var text = "wait 1\n" + new string('#', ScenarioLimits.MaxScriptBytes - 7);
            File.WriteAllText(path, text);
            Assert.Equal(text, ScenarioLimits.ReadScript(path));
            File.AppendAllText(path, "#");
            Assert.Throws<ScenarioException>(() => ScenarioLimits.ReadScript(path));
        }
        finally { File.Delete(path); }
    }
}
