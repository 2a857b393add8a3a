using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Missions.Track;

/// <summary>A race checkpoint: disappears, with its map icon, once the player's car passes it.</summary>
public sealed class CheckpointWithHide : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarLookup.IsLocalCarCollider(other)) return;
        GetComponent<MapMarker>()?.HideFromMap();
        gameObject.SetActive(false);
    }
}
