namespace Vexa.Game.Driving.Helpers;

/// <summary>Told when the player's car starts offline in the game scene; the free-ride map tutorial begins then.</summary>
public interface IOfflineCarStart
{
    void OfflineCarStarted();
}
