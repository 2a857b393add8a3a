using System.Globalization;
using Vexa.Engine;
using Vexa.Game.State;

namespace Vexa.Game.Multiplayer.Room;

/// <summary>Rooms are matched by mode and level: each ramp and parking level is its own lobby, free ride one for all.</summary>
public static class LobbyNames
{
    public static string For(int gameplayType, int rampLevel, int parkingLevel) => gameplayType switch
    {
        LevelModes.Ramp => "Ramp" + rampLevel.ToString(CultureInfo.InvariantCulture),
        LevelModes.Parking => "Parking" + parkingLevel.ToString(CultureInfo.InvariantCulture),
        _ => "FreeRide",
    };

    /// <summary>The lobby of the mode and level the saved state holds now.</summary>
    public static string Current() => For(
        PlayerPrefs.GetInt(PrefKeys.GameplayType),
        PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(LevelModes.Ramp)),
        PlayerPrefs.GetInt(PrefKeys.CurrentSelectedLevel(LevelModes.Parking)));
}
