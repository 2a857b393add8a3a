using Vexa.Engine;
using Vexa.Game.Missions.Ghosts;
using Vexa.Game.Platform;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Missions.Track;

/// <summary>A race checkpoint: disappears, with its map icon, once the player's car passes it, and times the pass against the ghost.</summary>
public sealed class CheckpointWithHide : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarLookup.IsLocalCarCollider(other)) return;
        GetComponent<MapMarker>()?.HideFromMap();
        GameObject.FindObjectOfType<GhostRace>()?.Checkpoint();
        gameObject.SetActive(false);
    }
}
