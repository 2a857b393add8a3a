/*
 * Names the whole numbers that stand for a game mode; they start at -1, so 0 is a real mode
 * (RampCareer) and not "unset".
 */
namespace Vexa.Game.Menus.MainMenu;

/// <summary>The values of "GameplayType".</summary>
public static class GameMode
{
    public const int Drift = -1;
    public const int RampCareer = 0;
    public const int Parking = 1;
    public const int FreeRide = 2;
}
