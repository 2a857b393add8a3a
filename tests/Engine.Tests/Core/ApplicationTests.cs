/*
 * Tests the two requests an application makes of its host, opening a web address and quitting,
 * against a fresh engine fixture for each case.
 */
namespace Vexa.Engine.Tests.Core;

public class ApplicationTests : IDisposable
{
    private readonly EngineFixture _f = new();

    /// <summary>
    /// Takes the place of the real browser, so no window opens and the test can count what got
    /// through.
    /// </summary>
    private sealed class RecordingBrowser : IBrowser
    {
        public readonly List<Uri> Opened = new();
        public void Open(Uri uri) => Opened.Add(uri);
    }

    /// <summary>
    /// Only http and https pass. Other schemes, text that is no address and the empty string have
    /// to return false, leave the browser alone and write a line to the log.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("-n; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_web_addresses_reach_the_browser(string url, bool opened)
    {
        var browser = new RecordingBrowser();
        _f.Runtime.App.Browser = browser;
        Assert.Equal(opened, Application.OpenURL(url));
        Assert.Equal(opened ? 1 : 0, browser.Opened.Count);
        if (!opened) Assert.True(_f.Runtime.Log.Contains("OpenURL refused"));
    }

    [Fact]
    public void Quit_asks_the_host_to_stop()
    {
        // Quit only raises this flag; the process goes on, which is why the test can still check
        // it.
        Assert.False(_f.Runtime.App.QuitRequested);
        Application.Quit();
        Assert.True(_f.Runtime.App.QuitRequested);
    }

    public void Dispose() => _f.Dispose();
}
