using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Driving.Spawn;

/// <summary>Drops an object onto whatever is below it.</summary>
public sealed class MoveToGround : Behaviour
{
    public Vector3 Direction = -Vector3.UnitY;
    public Vector3 Ofset;

    /// <summary>A miss leaves the object where it was (raised by one unit), rather than at the world origin.</summary>
    public void SetPositionToGround()
    {
        transform.position += Vector3.UnitY;
        var dir = transform.TransformDirection(Direction);
        if (!Physics.Raycast(transform.position, dir, out var hit)) return;
        Debug.Log("Did hit " + hit.distance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        transform.position = hit.point + Ofset;
    }

    public void SetPositionToGroundIfActive()
    {
        if (gameObject.activeSelf) SetPositionToGround();
    }
}
