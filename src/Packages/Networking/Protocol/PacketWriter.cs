/*
 * Builds a packet in one byte array that is kept and refilled. Reset starts a packet, the typed
 * methods append to it and return the writer so calls chain, and Span, or Buffer with Length,
 * hands over the result. Appends go through Grow, which moves the end of the packet forward; the
 * patching methods overwrite earlier bytes and leave the end alone.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Vexa.Packages.Networking.Protocol;

/// <summary>Little-endian writer into a growable buffer that is reused between packets.</summary>
public sealed class PacketWriter
{
    private byte[] _buffer;
    private int _length;

    public PacketWriter(int capacity = 256) => _buffer = new byte[Math.Max(16, capacity)];

    public int Length => _length;
    public ReadOnlySpan<byte> Span => _buffer.AsSpan(0, _length);
    /// <summary>
    /// The whole array, not just the packet: bytes from Length on are leftovers or zeros, so use it
    /// with Length. Growth replaces the array, so fetch it after the last append.
    /// </summary>
    public byte[] Buffer => _buffer;

    public PacketWriter Reset()
    {
        _length = 0;
        return this;
    }

    /// <summary>Cuts the packet back to a length written earlier (a record that did not fit).</summary>
    public void Truncate(int length) => _length = Math.Clamp(length, 0, _length);

    /// <summary>
    /// Claims the next count bytes for the caller to fill at once. Doubling keeps copies rare: with
    /// 15 of 16 bytes used, an Int needs 19 and gets 32. A span taken before a resize still points
    /// at the old array.
    /// </summary>
    private Span<byte> Grow(int count)
    {
        if (_length + count > _buffer.Length) Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, _length + count));
        var span = _buffer.AsSpan(_length, count);
        _length += count;
        return span;
    }

    public PacketWriter Byte(byte v)
    {
        Grow(1)[0] = v;
        return this;
    }
    public PacketWriter Type(MessageType t) => Byte((byte)t);
    public PacketWriter Bool(bool v) => Byte(v ? (byte)1 : (byte)0);
    public PacketWriter UShort(ushort v)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(Grow(2), v);
        return this;
    }
    public PacketWriter Int(int v)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Grow(4), v);
        return this;
    }
    public PacketWriter Long(long v)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Grow(8), v);
        return this;
    }
    public PacketWriter Float(float v)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Grow(4), v);
        return this;
    }

    public PacketWriter Vector3(Vector3 v) => Float(v.X).Float(v.Y).Float(v.Z);

    public PacketWriter Quaternion(Quaternion q) => Float(q.X).Float(q.Y).Float(q.Z).Float(q.W);

    public PacketWriter Bytes(ReadOnlySpan<byte> data)
    {
        data.CopyTo(Grow(data.Length));
        return this;
    }

    /// <summary>A UTF-8 string with a 16-bit byte count; longer texts are cut to <paramref name="maxChars"/> first.</summary>
    public PacketWriter String(string? s, int maxChars = NetLimits.MaxStringChars)
    {
        s = NetLimits.CleanText(s, maxChars);
        int count = Encoding.UTF8.GetByteCount(s);
        UShort((ushort)count);
        Encoding.UTF8.GetBytes(s, Grow(count));
        return this;
    }

    /// <summary>Reserves a 16-bit length to be filled in by <see cref="EndLength"/>.</summary>
    public int BeginLength()
    {
        UShort(0);
        return _length;
    }

    /// <summary>
    /// Takes the value BeginLength returned, which is the position just after the prefix. If the
    /// prefix sits at 10, start is 12; after five more bytes the length is 17, so 5 is written at
    /// 10.
    /// </summary>
    public void EndLength(int start) =>
        BinaryPrimitives.WriteUInt16LittleEndian(_buffer.AsSpan(start - 2, 2), (ushort)(_length - start));

    public void PatchUShort(int at, ushort v) => BinaryPrimitives.WriteUInt16LittleEndian(_buffer.AsSpan(at, 2), v);

    public byte[] ToArray() => Span.ToArray();
}
