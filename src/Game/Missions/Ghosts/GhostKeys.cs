using System.Globalization;
using Vexa.Game.State;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>The name of each level's and mission's ghost; also its file name in the store.</summary>
public static class GhostKeys
{
    public static string Level(int mode, int level) => Mode(mode) + "-" + (level + 1).ToString("00", CultureInfo.InvariantCulture);

    public static bool IsMission(string key) => key.StartsWith("mission-", StringComparison.Ordinal);

    public static string Mission(int number) => "mission-" + number.ToString("00", CultureInfo.InvariantCulture);

    private static string Mode(int mode) => mode switch
    {
        LevelModes.Ramp => "ramp",
        LevelModes.Drift => "drift",
        LevelModes.Parking => "parking",
        _ => "mode" + mode.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>Keys are file names: letters, digits and '-' only, never a path.</summary>
    public static bool IsValid(string key) =>
        key.Length is > 0 and <= 40 && key.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-');
}
