/*
 * Picks the data folder from the command line, then VEXA_DRIVE_DATA, then XDG_DATA_HOME or
 * ~/.local/share, and creates it before returning its full path.
 */
using Vexa.Engine;

namespace Vexa.App;

/// <summary>Where the save lives and how it is opened.</summary>
internal static class HostStorage
{
    public static string ResolveDataFolder(string? commandLine)
    {
        // A blank command-line value is not null, so it skips the variable and ends at the default
        // folder.
        var dir = commandLine ?? Environment.GetEnvironmentVariable("VEXA_DRIVE_DATA");
        if (string.IsNullOrWhiteSpace(dir))
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            dir = Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share") : xdg, "vexa-drive");
        }
        dir = Path.GetFullPath(dir);
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static IPreferenceStore OpenStore(Runtime rt, string folder) => new MemoryPreferenceStore();
}
