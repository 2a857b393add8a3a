namespace Vexa.Game.Driving.Hud;

/// <summary>Why a level failed, as the fail screen tells the player.</summary>
public enum FailCause
{
    FellOff,
    TimeUp,
    CarStopped,
    OutOfFuel,
}
