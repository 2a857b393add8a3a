/*
 * Turns the command line, environment and platform into one folder path, and names the files
 * inside it. The public Resolve gathers the real environment and special folders and passes them
 * to the internal overload, which picks the folder from those arguments. Nothing here creates the
 * folder; PreferenceStoreOpener does that when the save is missing.
 */
namespace Vexa.Engine;

/// <summary>Where the game keeps its save and log: the command line wins, then VEXA_DRIVE_DATA, then the platform's usual folder.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "VEXA_DRIVE_DATA";
    public const string DatabaseFileName = "save.db";
    public const string LogFileName = "vexa-drive.log";

    public static string Resolve(string? commandLineDir) =>
        Resolve(commandLineDir, Environment.GetEnvironmentVariable, CurrentPlatform,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    public static string DatabasePath(string folder) => System.IO.Path.Combine(folder, DatabaseFileName);
    public static string LogPath(string folder) => System.IO.Path.Combine(folder, LogFileName);

    /// <summary>
    /// Any system other than Windows or macOS counts as Linux and gets the XDG layout.
    /// </summary>
    public static DataPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? DataPlatform.Windows
        : OperatingSystem.IsMacOS() ? DataPlatform.MacOS
        : DataPlatform.Linux;

    internal static string Resolve(string? commandLineDir, Func<string, string?> env, DataPlatform platform, string home, string appData)
    {
        // A blank value counts as not given. GetFullPath fixes a relative folder against the
        // current directory now, so a later directory change cannot move the save.
        if (!string.IsNullOrWhiteSpace(commandLineDir)) return System.IO.Path.GetFullPath(commandLineDir);
        var fromEnv = env(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return System.IO.Path.GetFullPath(fromEnv);
        return platform switch
        {
            DataPlatform.Windows => System.IO.Path.Combine(appData, "VexaDrive"),
            DataPlatform.MacOS => System.IO.Path.Combine(home, "Library", "Application Support", "VexaDrive"),
            _ => System.IO.Path.Combine(XdgDataHome(env, home), "vexa-drive"),
        };
    }

    // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
    private static string XdgDataHome(Func<string, string?> env, string home)
    {
        var xdg = env("XDG_DATA_HOME");
        // With home /home/a, an unset or relative value gives /home/a/.local/share, and Resolve
        // appends vexa-drive.
        return !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : System.IO.Path.Combine(home, ".local", "share");
    }
}
