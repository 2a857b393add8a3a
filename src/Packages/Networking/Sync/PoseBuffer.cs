using System.Numerics;

namespace Vexa.Packages.Networking.Sync;

/// <summary>The last few poses received, by the time they arrived; sampled a little in the past so a
/// remote object glides between records instead of jumping on each one.</summary>
public sealed class PoseBuffer(int capacity = 8)
{
    private readonly (double Time, Vector3 Position, Quaternion Rotation)[] _items = new (double, Vector3, Quaternion)[Math.Max(2, capacity)];
    private int _start, _count;

    public int Count => _count;

    public void Clear() => _start = _count = 0;

    public void Add(double time, Vector3 position, Quaternion rotation)
    {
        if (_count > 0 && time < this[_count - 1].Time) time = this[_count - 1].Time;
        if (_count == _items.Length)
        {
            _start = (_start + 1) % _items.Length;
            _count--;
        }
        _items[(_start + _count) % _items.Length] = (time, position, rotation);
        _count++;
    }

    private (double Time, Vector3 Position, Quaternion Rotation) this[int i] => _items[(_start + i) % _items.Length];

    /// <summary>The pose at a time: between the two records around it, or the nearest end outside them.</summary>
    public bool TrySample(double time, out Vector3 position, out Quaternion rotation)
    {
        position = default;
        rotation = Quaternion.Identity;
        if (_count == 0) return false;
        var first = this[0];
        var last = this[_count - 1];
        if (time <= first.Time)
        {
            (position, rotation) = (first.Position, first.Rotation);
            return true;
        }
        if (time >= last.Time)
        {
            (position, rotation) = (last.Position, last.Rotation);
            return true;
        }
        for (int i = 1; i < _count; i++)
        {
            var b = this[i];
            if (b.Time < time) continue;
            var a = this[i - 1];
            float t = b.Time > a.Time ? (float)((time - a.Time) / (b.Time - a.Time)) : 1f;
            position = Vector3.Lerp(a.Position, b.Position, t);
            rotation = Quaternion.Slerp(a.Rotation, b.Rotation, t);
            return true;
        }
        (position, rotation) = (last.Position, last.Rotation);
        return true;
    }
}
