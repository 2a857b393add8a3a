/*
 * Exercises LogSink against real files: two tests write in a temporary directory, the third writes
 * to a device with no space. xUnit builds a new instance per test, so each gets its own directory
 * and Dispose removes it. The file tests close the sink before they read the results.
 */
namespace Vexa.Engine.Tests.Logging;

/// <summary>The log file stays bounded and a failing disk under it never stops the game.</summary>
public sealed class LogSinkFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("vexa-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheFileRollsOverKeepingThePreviousOne()
    {
        var path = Path.Combine(_dir, "vexa-drive.log");
        using (var log = new LogSink { EchoToConsole = false })
        {
            log.OpenFile(path, maxBytes: 10_000);
            // A thousand lines of nearly 50 characters far exceed 10,000 bytes, so the file rolls
            // several times, yet only two files may remain.
            for (int i = 0; i < 1000; i++) log.Write(LogLevel.Info, $"line {i} " + new string('x', 40));
        }
        Assert.InRange(new FileInfo(path).Length, 1, 10_000);
        // The previous file may pass the limit by about one line, hence 10,000 to 10,200.
        Assert.InRange(new FileInfo(LogSink.PreviousPath(path)).Length, 10_000, 10_200);
        Assert.Contains("line 999 ", File.ReadAllText(path));
        Assert.Equal(2, Directory.GetFiles(_dir).Length);
    }

    [Fact]
    public void AnOversizedLogFromAnEarlierRunIsSetAsideAtOpen()
    {
        var path = Path.Combine(_dir, "vexa-drive.log");
        File.WriteAllText(path, new string('o', 20_000));
        using (var log = new LogSink { EchoToConsole = false })
        {
            log.OpenFile(path, maxBytes: 10_000);
            log.Write(LogLevel.Info, "fresh");
        }
        Assert.EndsWith("fresh" + Environment.NewLine, File.ReadAllText(path));
        Assert.Equal(20_000, new FileInfo(LogSink.PreviousPath(path)).Length);
    }

    [Fact]
    public void AFullDiskLosesLinesButNeverThrowsNotEvenWhenClosing()
    {
        var log = new LogSink { EchoToConsole = false };
        log.OpenFile("/dev/full");
        for (int i = 0; i < 50; i++) log.Write(LogLevel.Error, "no space left " + i);
        Assert.True(log.Contains("no space left 49")); // the history still has every line
        log.Dispose();
        log.Dispose();
    }
}
