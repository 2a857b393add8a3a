using System.Numerics;

namespace Vexa.Engine;

/// <summary>What a ray cast found: the point, surface normal, distance along the ray and the collider.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;
    public readonly Transform transform => (rigidbody != null ? rigidbody.transform : collider.transform);
}
