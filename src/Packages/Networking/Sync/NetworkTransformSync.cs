using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking.Sync;

/// <summary>
/// Streams an object's pose from the owner's copy and moves the other copies smoothly after it: a
/// short buffer of received poses is played back a little behind the newest. The car's root syncs its
/// world pose; its wheels (<see cref="UseLocal"/>) their pose relative to the car.
/// </summary>
public sealed class NetworkTransformSync : Behaviour, INetworkObserved
{
    public bool SyncPosition = true;
    public bool SyncRotation = true;

    /// <summary>Sync the pose relative to the parent (wheels) instead of the world pose.</summary>
    public bool UseLocal;

    /// <summary>The transform whose pose is synced; this object's own when unset (a wheel syncs its model).</summary>
    public Transform? Target;

    /// <summary>How far behind the newest record remote copies are shown: two send ticks hide one lost record.</summary>
    public float InterpolationDelay = 0.1f;

    // Each copy plays back its own owner's poses: clones of one car must not share the template's buffer.
    [PerInstance] private readonly PoseBuffer _buffer = new();
    private NetworkView? _view;
    private bool _receiving;

    private double Now => Runtime.Current.Clock.unscaledTime;

    private NetworkView? View => _view ??= GetComponentInParent<NetworkView>(true);

    public void OnSerializeNetworkView(NetworkStream stream, NetworkMessageInfo info)
    {
        var t = Target ?? transform;
        Vector3 p = UseLocal ? t.localPosition : t.position;
        Quaternion r = UseLocal ? t.localRotation : t.rotation;
        if (stream.IsWriting)
        {
            if (SyncPosition) stream.Serialize(ref p);
            if (SyncRotation) stream.Serialize(ref r);
            return;
        }
        (p, r) = ReadPose(stream, p, r, SyncPosition, SyncRotation);
        if (!_receiving)
        {
            _receiving = true;
            // A puppet moved by the stream: its own physics would only fight it.
            if (!UseLocal && GetComponent<Rigidbody>() is { } body) body.isKinematic = true;
            _buffer.Clear();
            Apply(p, r);
        }
        _buffer.Add(Now, p, r);
    }

    /// <summary>Farthest a synced coordinate may lie from the origin: no map comes near it, and a forged
    /// pose beyond it would overflow the interpolation between two records.</summary>
    public const float MaxCoordinate = NetLimits.MaxCoordinate;

    /// <summary>Reads a pose record: the position within the world, the rotation made unit length
    /// (normalized in double precision, since huge finite parts overflow in float); throws
    /// <see cref="MalformedPacketException"/> on a pose outside the world.</summary>
    internal static (Vector3 Position, Quaternion Rotation) ReadPose(NetworkStream stream, Vector3 p, Quaternion r, bool position, bool rotation)
    {
        if (position)
        {
            stream.Serialize(ref p);
            if (MathF.Abs(p.X) > MaxCoordinate || MathF.Abs(p.Y) > MaxCoordinate || MathF.Abs(p.Z) > MaxCoordinate)
                throw new MalformedPacketException("pose outside the world");
        }
        if (rotation) stream.Serialize(ref r);
        double x = r.X, y = r.Y, z = r.Z, w = r.W;
        double length = Math.Sqrt(x * x + y * y + z * z + w * w);
        r = length > 1e-3 ? new Quaternion((float)(x / length), (float)(y / length), (float)(z / length), (float)(w / length)) : Quaternion.Identity;
        return (p, r);
    }

    protected override void Update()
    {
        if (!_receiving || View is { isMine: true }) return;
        if (_buffer.TrySample(Now - InterpolationDelay, out var p, out var r)) Apply(p, r);
    }

    private void Apply(Vector3 p, Quaternion r)
    {
        var t = Target ?? transform;
        if (UseLocal)
        {
            if (SyncPosition) t.localPosition = p;
            if (SyncRotation) t.localRotation = r;
        }
        else if (SyncPosition && SyncRotation) t.SetPositionAndRotation(p, r);
        else if (SyncPosition) t.position = p;
        else if (SyncRotation) t.rotation = r;
    }
}
