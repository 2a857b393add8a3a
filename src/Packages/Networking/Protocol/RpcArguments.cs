/*
 * Writes and reads the argument list of a remote call as a count byte followed by a tag and a
 * value for each argument. Write picks the tag from the runtime type and Read picks the reader
 * method from the tag, so the two switches and IsSupported must change together. A bad argument
 * list to Write is an ArgumentException, while bad bytes in Read raise MalformedPacketException.
 */
using System.Numerics;

namespace Vexa.Packages.Networking.Protocol;

/// <summary>The boxed arguments of a remote call: each value carries a one-byte type tag.</summary>
public static class RpcArguments
{
    private const byte Null = 0, BoolTag = 1, IntTag = 2, FloatTag = 3, StringTag = 4, Vector3Tag = 5, QuaternionTag = 6;

    /// <summary>True for the types a remote call can carry.</summary>
    public static bool IsSupported(object? value) =>
        value is null or bool or int or float or string or Vector3 or Quaternion;

    /// <summary>
    /// For example, the arguments 5 and null become seven bytes: count 2, tag 2, four bytes of the
    /// int, then tag 0. Null has its own tag, so it stays distinct from an empty string.
    /// </summary>
    public static void Write(PacketWriter w, object?[] args)
    {
        if (args.Length > NetLimits.MaxRpcArgs) throw new ArgumentException($"a remote call carries at most {NetLimits.MaxRpcArgs} arguments");
        w.Byte((byte)args.Length);
        foreach (var a in args)
        {
            switch (a)
            {
                case null: w.Byte(Null); break;
                case bool b: w.Byte(BoolTag); w.Bool(b); break;
                case int i: w.Byte(IntTag); w.Int(i); break;
                case float f: w.Byte(FloatTag); w.Float(f); break;
                case string s: w.Byte(StringTag); w.String(s); break;
                case Vector3 v: w.Byte(Vector3Tag); w.Vector3(v); break;
                case Quaternion q: w.Byte(QuaternionTag); w.Quaternion(q); break;
                default: throw new ArgumentException($"a remote call cannot carry a {a.GetType().Name}");
            }
        }
    }

    public static object?[] Read(ref PacketReader r)
    {
        int count = r.Byte();
        // Checked before the array is allocated. The reader is left just after the last argument,
        // so the caller decides whether more may follow.
        if (count > NetLimits.MaxRpcArgs) throw new MalformedPacketException("too many arguments");
        var args = new object?[count];
        for (int i = 0; i < count; i++)
        {
            args[i] = r.Byte() switch
            {
                Null => null,
                BoolTag => r.Bool(),
                IntTag => r.Int(),
                FloatTag => r.Float(),
                StringTag => r.String(),
                Vector3Tag => r.Vector3(),
                QuaternionTag => r.Quaternion(),
                _ => throw new MalformedPacketException("unknown argument type"),
            };
        }
        return args;
    }
}
