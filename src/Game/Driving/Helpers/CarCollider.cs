using Vexa.Engine;

namespace Vexa.Game.Driving.Helpers;

/// <summary>Marks a car collider with its car root; it has no behaviour of its own.</summary>
public sealed class CarCollider : Behaviour
{
    public GameObject? CarRoot;
}
