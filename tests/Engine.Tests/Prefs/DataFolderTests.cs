/*
 * Checks how the data folder is resolved: the command line wins over the environment variable,
 * which wins over the platform's default. Resolve receives the variable lookup, platform and home
 * folders as arguments, so the cases run on any machine without touching the real environment.
 */
namespace Vexa.Engine.Tests.Prefs;

/// <summary>Which folder the save and log go to, from command line, environment and platform.</summary>
public sealed class DataFolderTests
{
    private const string Home = "/home/ana";
    private const string AppData = @"C:\Users\ana\AppData\Roaming";

    /// <summary>
    /// Blank or empty values count as unset. A relative XDG_DATA_HOME is passed over for the
    /// default below the home folder, and macOS does not consult that variable.
    /// </summary>
    [Theory]
    [InlineData("/from/cmd", "/from/env", null, DataPlatform.Linux, "/from/cmd")]
    [InlineData(null, "/from/env", null, DataPlatform.Windows, "/from/env")]
    [InlineData("  ", "/from/env", null, DataPlatform.Linux, "/from/env")]
    [InlineData(null, "", "/xdg", DataPlatform.Linux, "/xdg/vexa-drive")]
    [InlineData(null, null, null, DataPlatform.Linux, "/home/ana/.local/share/vexa-drive")]
    [InlineData(null, null, "relative/xdg", DataPlatform.Linux, "/home/ana/.local/share/vexa-drive")]
    [InlineData(null, null, "/xdg", DataPlatform.MacOS, "/home/ana/Library/Application Support/VexaDrive")]
    public void TheFolderIsChosenInOrder(string? cmd, string? env, string? xdg, DataPlatform platform, string expected)
    {
        var vars = new Dictionary<string, string?> { ["VEXA_DRIVE_DATA"] = env, ["XDG_DATA_HOME"] = xdg };
        var got = DataFolder.Resolve(cmd, k => vars.GetValueOrDefault(k), platform, Home, AppData);
        // Path separators depend on the machine running the test, so they are unified before
        // comparing.
        Assert.Equal(expected, got.Replace('\\', '/'));
    }

    [Fact]
    public void WindowsUsesTheRoamingAppDataFolder()
    {
        var got = DataFolder.Resolve(null, _ => null, DataPlatform.Windows, Home, AppData);
        Assert.Equal(Path.Combine(AppData, "VexaDrive"), got);
    }

    [Fact]
    public void ARelativeCommandLineFolderBecomesAbsolute()
    {
        var got = DataFolder.Resolve("saves", _ => null, DataPlatform.Linux, Home, AppData);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), got);
    }
}
