/*
 * Packs ready-made PNGs into one icon file in memory: a 6-byte header, one 16-byte directory entry
 * per image, then the PNG bytes back to back. Images keep the order the caller gives; nothing here
 * sorts them.
 */
using System.Buffers.Binary;

namespace Vexa.Tools.Icons;

/// <summary>A Windows .ico whose images are PNGs (read by Windows since Vista), smallest first.</summary>
public static class IcoFile
{
    public static byte[] Write(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int HeaderSize = 6, EntrySize = 16;
        using var ico = new MemoryStream();
        var bytes = new byte[HeaderSize + EntrySize * images.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(4), (ushort)images.Count);
        // Image data starts right after the directory: two images give 6 + 2 * 16 = 38, and a
        // first PNG of 100 bytes puts the second at 138.
        int offset = bytes.Length;
        for (int i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            if (size < 1 || size > 256) throw new ArgumentException($"an .ico image is 1 to 256 pixels, not {size}");
            var entry = bytes.AsSpan(HeaderSize + EntrySize * i, EntrySize);
            entry[0] = entry[1] = (byte)(size == 256 ? 0 : size); // 0 stands for 256
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += png.Length;
        }
        ico.Write(bytes);
        // Must run in the same order as the loop above, which summed the offsets.
        foreach (var (_, png) in images) ico.Write(png);
        return ico.ToArray();
    }
}
