using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Vexa.Packages.Networking.Protocol;

/// <summary>Bounds-checked little-endian reader: every read past the end or out of its limit throws
/// <see cref="MalformedPacketException"/>, so a bad packet is rejected whole.</summary>
public ref struct PacketReader
{
    private readonly ReadOnlySpan<byte> _data;
    private int _pos;

    public PacketReader(ReadOnlySpan<byte> data)
    {
        _data = data;
        _pos = 0;
    }

    public readonly int Position => _pos;
    public readonly int Remaining => _data.Length - _pos;
    public readonly bool AtEnd => _pos >= _data.Length;

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || count > Remaining) throw new MalformedPacketException($"packet ends early (wanted {count} bytes, {Remaining} left)");
        var s = _data.Slice(_pos, count);
        _pos += count;
        return s;
    }

    public byte Byte() => Take(1)[0];
    public MessageType Type() => (MessageType)Byte();

    public bool Bool()
    {
        byte b = Byte();
        return b switch
        {
            0 => false,
            1 => true,
            _ => throw new MalformedPacketException("bool out of range"),
        };
    }

    public ushort UShort() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));
    public long Long() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    /// <summary>A float that must be finite: NaN or infinity in a pose or a colour is a forged packet.</summary>
    public float Float()
    {
        float f = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        if (!float.IsFinite(f)) throw new MalformedPacketException("float not finite");
        return f;
    }

    public Vector3 Vector3() => new(Float(), Float(), Float());
    public Quaternion Quaternion() => new(Float(), Float(), Float(), Float());

    public ReadOnlySpan<byte> Bytes(int count) => Take(count);

    /// <summary>A block with a 16-bit length prefix.</summary>
    public ReadOnlySpan<byte> Block() => Take(UShort());

    public string String(int maxChars = NetLimits.MaxStringChars)
    {
        int count = UShort();
        if (count > maxChars * 4) throw new MalformedPacketException("string too long");
        var bytes = Take(count);
        string s;
        try
        {
            s = new UTF8Encoding(false, true).GetString(bytes);
        }
        catch (ArgumentException)
        {
            throw new MalformedPacketException("string is not UTF-8");
        }
        if (s.Length > maxChars) throw new MalformedPacketException("string too long");
        // Our writer strips control characters: one here is forged, and would break a log line or a label.
        foreach (char c in s)
            if (char.IsControl(c)) throw new MalformedPacketException("control character in text");
        return s;
    }

    public void ExpectEnd()
    {
        if (!AtEnd) throw new MalformedPacketException("trailing bytes");
    }
}
