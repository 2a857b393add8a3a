using System.Buffers.Binary;

namespace Vexa.Tools.Icons;

/// <summary>A macOS .icns: PNG images under the element types macOS reads them from.</summary>
public static class IcnsFile
{
    /// <summary>Each element type with the pixel size of its image (the @2x types hold double the point size).</summary>
    public static readonly (string Type, int Size)[] Elements =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256),
        ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static byte[] Write(Func<int, byte[]> pngOfSize)
    {
        using var icns = new MemoryStream();
        icns.Write(new byte[8]); // magic and length, once the length is known
        foreach (var (type, size) in Elements)
        {
            var png = pngOfSize(size);
            WriteHeader(icns, type, 8 + png.Length);
            icns.Write(png);
        }
        var bytes = icns.ToArray();
        WriteHeader(bytes, "icns", bytes.Length);
        return bytes;
    }

    private static void WriteHeader(Stream to, string type, int length)
    {
        var header = new byte[8];
        WriteHeader(header, type, length);
        to.Write(header);
    }

    private static void WriteHeader(byte[] to, string type, int length)
    {
        for (int i = 0; i < 4; i++) to[i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(to.AsSpan(4), length);
    }
}
