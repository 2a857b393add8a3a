/*
 * Orders two colliders by InstanceId on construction, so a contact reported as A-B or as B-A gives
 * the same dictionary key.
 */
namespace Vexa.Engine;

/// <summary>An unordered pair of colliders, the key of trigger and collision state.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public ColliderPair(Collider a, Collider b)
    {
        bool swap = a.InstanceId > b.InstanceId;
        A = swap ? b : a;
        B = swap ? a : b;
    }

    public Collider A { get; }
    public Collider B { get; }

    public bool Involves(Collider c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);
    public bool Equals(ColliderPair o) => ReferenceEquals(A, o.A) && ReferenceEquals(B, o.B);
    public override bool Equals(object? obj) => obj is ColliderPair p && Equals(p);
    /// <summary>
    /// Equality compares references while the hash uses ids; equal pairs hold the same objects, so
    /// their hashes agree as long as InstanceId stays fixed.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(A.InstanceId, B.InstanceId);
}
