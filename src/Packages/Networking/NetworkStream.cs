/*
 * Lets one serialization routine work in both directions: a stream with a writer appends values,
 * and one without reads them from its own buffer. The direction is fixed at construction. The
 * session keeps one stream of each kind and calls Load with a component's block before that
 * component reads. Values are read as bare bytes without type tags, so a different call order
 * would misread them.
 */
using System.Buffers.Binary;
using System.Numerics;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking;

/// <summary>
/// The state record of one observed component: written on the owner, read everywhere else. The same
/// <c>Serialize</c> calls in the same order do both. Reading past the end throws
/// <see cref="MalformedPacketException"/>, and the record is dropped.
/// </summary>
public sealed class NetworkStream
{
    private readonly PacketWriter? _writer;
    private byte[] _data = [];
    private int _length, _pos;

    private NetworkStream(PacketWriter? writer) => _writer = writer;

    public static NetworkStream ForWriting(PacketWriter writer) => new(writer);

    public static NetworkStream ForReading(ReadOnlySpan<byte> data)
    {
        var s = new NetworkStream(null);
        s.Load(data);
        return s;
    }

    public bool IsWriting => _writer != null;
    public bool IsReading => _writer == null;

    /// <summary>Bytes not read yet.</summary>
    public int Remaining => _length - _pos;

    internal void Load(ReadOnlySpan<byte> data)
    {
        // The buffer only grows: after a 100-byte record, a 20-byte one reuses the 100-byte array.
        // The valid end is therefore _length, not the array's size.
        if (_data.Length < data.Length) _data = new byte[Math.Max(64, data.Length)];
        data.CopyTo(_data);
        _length = data.Length;
        _pos = 0;
    }

    private ReadOnlySpan<byte> Take(int n)
    {
        // With 6 bytes loaded, one int moves _pos to 4 and a second fails, since 4 + 4 exceeds 6.
        if (_pos + n > _length) throw new MalformedPacketException("state record ends early");
        var s = _data.AsSpan(_pos, n);
        _pos += n;
        return s;
    }

    public void Serialize(ref bool value)
    {
        if (_writer != null) _writer.Bool(value);
        else
        {
            byte b = Take(1)[0];
            value = b switch { 0 => false, 1 => true, _ => throw new MalformedPacketException("bool out of range") };
        }
    }

    public void Serialize(ref int value)
    {
        if (_writer != null) _writer.Int(value);
        else value = BinaryPrimitives.ReadInt32LittleEndian(Take(4));
    }

    public void Serialize(ref float value)
    {
        if (_writer != null) _writer.Float(value);
        else
        {
            float f = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
            // NaN and infinities are refused on reading, before the caller's value is touched.
            value = float.IsFinite(f) ? f : throw new MalformedPacketException("float not finite");
        }
    }

    public void Serialize(ref Vector3 value)
    {
        // Reading goes through locals, so a record that ends midway leaves the caller's vector
        // unchanged.
        float x = value.X, y = value.Y, z = value.Z;
        Serialize(ref x);
        Serialize(ref y);
        Serialize(ref z);
        value = new Vector3(x, y, z);
    }

    public void Serialize(ref Quaternion value)
    {
        float x = value.X, y = value.Y, z = value.Z, w = value.W;
        Serialize(ref x);
        Serialize(ref y);
        Serialize(ref z);
        Serialize(ref w);
        value = new Quaternion(x, y, z, w);
    }
}
