/*
 * Turns a pixel buffer into a complete PNG in memory. Encode checks the buffer's size, then writes
 * the signature and three chunks, where IHDR has to come first and IEND last. Compress filters and
 * deflates the rows for IDAT, and WriteChunk frames each chunk with its length and a checksum from
 * the CRC table.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vexa.Tools.Icons;

/// <summary>Encodes straight RGBA pixels as a PNG: one IDAT, every row filtered by the row above.</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        int stride = width * 4;
        if (rgba.Length != stride * height) throw new ArgumentException($"{width} x {height} RGBA needs {stride * height} bytes, got {rgba.Length}");
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits a channel
        header[9] = 6; // RGBA

        using var png = new MemoryStream();
        png.Write(Signature);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", Compress(rgba, stride, height));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Compress(byte[] rgba, int stride, int height)
    {
        using var packed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so its scope has to end
        // before ToArray.
        using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            for (int y = 0; y < height; y++)
            {
                row[0] = 2; // "Up": the icon's gradients are nearly the same from row to row
                // The difference wraps modulo 256: 10 under 250 is stored as 16, and a reader gets
                // 250 + 16 = 266, which is 10 again. The first row has zeros above it, so it is
                // stored unchanged.
                for (int i = 0; i < stride; i++)
                    row[i + 1] = (byte)(rgba[y * stride + i] - (y > 0 ? rgba[(y - 1) * stride + i] : 0));
                z.Write(row);
            }
        }
        return packed.ToArray();
    }

    private static void WriteChunk(Stream to, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        to.Write(word);
        // The checksum covers the type and the data but not the length, so those two are joined
        // first.
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        to.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        to.Write(word);
    }

    /// <summary>
    /// The CRC-32 remainder of each byte value, worked out bit by bit once so that Crc32 can take a
    /// whole byte per step.
    /// </summary>
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    private static uint Crc32(byte[] bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
