using Vexa.Engine;

namespace Vexa.Game.Driving.Hud;

/// <summary>Spins its object about its local z axis by <see cref="speed"/> degrees every frame.</summary>
public sealed class RotateObject : Behaviour
{
    public float speed = 0.5f;

    protected override void Update() => transform.Rotate(new System.Numerics.Vector3(0, 0, speed));
}
