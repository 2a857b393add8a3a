using Vexa.Engine;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Platform;
namespace Vexa.Game.Missions.LevelEnd;

/// <summary>A fail zone: the player's own car entering it opens the fail screen.</summary>
public sealed class PlayerReposition : Behaviour
{
    public GameObject? canvasFail;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(CarLookup.CarTag) || !CarLookup.IsLocal(CarLookup.RootOf(other))) return;
        LevelFailScreen.Open(canvasFail, FailCause.FellOff);
    }
}
