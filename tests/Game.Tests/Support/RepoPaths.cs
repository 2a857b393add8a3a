/*
 * Climbs from the running tests' folder to the nearest one holding VexaDrive.sln and builds the
 * source paths on it.
 */
namespace Vexa.Game.Tests.Support;

/// <summary>Where the repository's sources are, for tests that read them.</summary>
internal static class RepoPaths
{
    /// <summary>
    /// Searched once, when the class is first used.
    /// </summary>
    public static string Root { get; } = Find();

    public static string Game => Path.Combine(Root, "src", "Game");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "VexaDrive.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no VexaDrive.sln above " + AppContext.BaseDirectory);
    }
}
