namespace Vexa.Engine;

/// <summary>A Jitter2 shape that knows which collider it was built for.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }
}
