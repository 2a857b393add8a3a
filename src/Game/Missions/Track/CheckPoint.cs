using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Platform;
namespace Vexa.Game.Missions.Track;

/// <summary>A respawn checkpoint: passing it makes it the place the respawn button returns to.</summary>
public sealed class CheckPoint : Behaviour
{
    public Component? tick;
    public Texture? tickImage;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!CarLookup.IsLocalCarCollider(other)) return;
        if (CheckPointManager.Instance is { } manager) manager.checkPointTransform = transform;
        Ui.SetSprite(tick, tickImage);
    }
}
