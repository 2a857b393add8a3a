namespace Vexa.Game.State;

/// <summary>The game modes stored in "GameplayType" and what each level mode holds.</summary>
public static class LevelModes
{
    public const int Drift = -1;
    public const int Ramp = 0;
    public const int Parking = 1;
    public const int FreeRide = 2;

    public static bool IsLevelMode(int mode) => mode is Drift or Ramp or Parking;

    /// <summary>Levels built for a mode; free ride and unknown modes have none.</summary>
    public static int LevelCount(int mode) => mode switch
    {
        Drift => 10,
        Ramp => 10,
        Parking => 20,
        _ => 0,
    };

    /// <summary>The career world whose lock and star keys a mode uses: drift and ramps share world 0, parking has world 1.</summary>
    public static int WorldOf(int mode) => mode == Parking ? 1 : 0;

    /// <summary>The mode a world's button opens when the mode on screen lives in another world.</summary>
    public static int FirstModeOf(int world) => world == 1 ? Parking : Ramp;

    /// <summary>The map-tutorial key a level end of this mode creates, or null.</summary>
    public static string? TutMapKey(int mode) => mode switch
    {
        Drift => PrefKeys.TutMap(3),
        Ramp => PrefKeys.TutMap(2),
        Parking => PrefKeys.TutMap(1),
        _ => null,
    };
}
