using System.Numerics;

namespace Vexa.Engine;

/// <summary>One touching pair seen by the narrow phase in a step (normal points from A to B).</summary>
internal readonly record struct ContactRecord(Collider A, Collider B, bool Trigger, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
