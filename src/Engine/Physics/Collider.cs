namespace Vexa.Engine;

/// <summary>A collision shape on an object; the physics world owns the matching body.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps and makes no contact.</summary>
    public bool isTrigger;
}
