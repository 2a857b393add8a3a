using System.Buffers.Binary;

namespace Vexa.Engine.Writing;

/// <summary>
/// A TrueType or OpenType font as raylib can load it, with the set of codepoints it has glyphs for (read from its
/// cmap table). From a collection (.ttc, as fonts-noto-cjk ships) the first font is taken out into a file of its
/// own, since raylib only reads single fonts.
/// </summary>
public sealed class FontFile
{
    private FontFile(string path, byte[] bytes, HashSet<int> covers)
    {
        Path = path;
        Bytes = bytes;
        Covers = covers;
    }

    public string Path { get; }

    /// <summary>The single font's bytes.</summary>
    public byte[] Bytes { get; }

    /// <summary>The codepoints with a glyph of their own (not the missing-glyph box).</summary>
    public IReadOnlySet<int> Covers { get; }

    /// <summary>Reads a font file; null when it is not a font this can read.</summary>
    public static FontFile? TryLoad(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length >= 12 && Tag(bytes, 0) == "ttcf") bytes = FirstOfCollection(bytes);
            return new FontFile(path, bytes, Coverage(bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    private static string Tag(byte[] b, int at) => System.Text.Encoding.ASCII.GetString(b, at, 4);
    private static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at));
    private static int I16(byte[] b, int at) => BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(at));
    private static int U32(byte[] b, int at) => checked((int)BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at)));

    /// <summary>The first font of a collection as a file of its own: its tables copied behind a new directory.</summary>
    public static byte[] FirstOfCollection(byte[] ttc)
    {
        int font = U32(ttc, 12);
        int tables = U16(ttc, font + 4);
        int headerLength = 12 + 16 * tables;
        var records = Enumerable.Range(0, tables).Select(i => font + 12 + 16 * i).ToList();
        int total = headerLength + records.Sum(r => (U32(ttc, r + 12) + 3) & ~3);
        var output = new byte[total];
        ttc.AsSpan(font, 12).CopyTo(output);
        int at = headerLength;
        for (int i = 0; i < tables; i++)
        {
            int r = records[i], offset = U32(ttc, r + 8), length = U32(ttc, r + 12);
            ttc.AsSpan(r, 8).CopyTo(output.AsSpan(12 + 16 * i)); // tag and checksum
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + 16 * i + 8), (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(output.AsSpan(12 + 16 * i + 12), (uint)length);
            ttc.AsSpan(offset, length).CopyTo(output.AsSpan(at));
            at += (length + 3) & ~3;
        }
        return output;
    }

    private static int TableOffset(byte[] font, string tag)
    {
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
            if (Tag(font, 12 + 16 * i) == tag) return U32(font, 12 + 16 * i + 8);
        throw new ArgumentException($"no {tag} table");
    }

    private static HashSet<int> Coverage(byte[] font)
    {
        int cmap = TableOffset(font, "cmap");
        int best = -1, bestRank = 0;
        for (int i = 0, n = U16(font, cmap + 2); i < n; i++)
        {
            int rec = cmap + 4 + 8 * i, platform = U16(font, rec), encoding = U16(font, rec + 2);
            int sub = cmap + U32(font, rec + 4), format = U16(font, sub);
            // Full Unicode (format 12) beats the Basic Multilingual Plane (format 4).
            int rank = format == 12 && (platform == 0 || (platform == 3 && encoding == 10)) ? 2
                : format == 4 && (platform == 0 || (platform == 3 && encoding is 1 or 10)) ? 1 : 0;
            if (rank > bestRank) (best, bestRank) = (sub, rank);
        }
        var covers = new HashSet<int>();
        if (bestRank == 2) ReadFormat12(font, best, covers);
        else if (bestRank == 1) ReadFormat4(font, best, covers);
        return covers;
    }

    private static void ReadFormat12(byte[] font, int sub, HashSet<int> covers)
    {
        int groups = U32(font, sub + 12);
        for (int g = 0; g < groups; g++)
        {
            int at = sub + 16 + 12 * g, start = U32(font, at), end = U32(font, at + 4), glyph = U32(font, at + 8);
            for (int c = Math.Max(start, glyph == 0 ? start + 1 : start); c <= Math.Min(end, 0x10FFFF); c++) covers.Add(c);
        }
    }

    private static void ReadFormat4(byte[] font, int sub, HashSet<int> covers)
    {
        int segments = U16(font, sub + 6) / 2;
        int ends = sub + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int start = U16(font, starts + 2 * s), end = U16(font, ends + 2 * s);
            int delta = I16(font, deltas + 2 * s), rangeAt = ranges + 2 * s, range = U16(font, rangeAt);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph = range == 0 ? (c + delta) & 0xFFFF : U16(font, rangeAt + range + 2 * (c - start));
                if (range != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                if (glyph != 0) covers.Add(c);
            }
        }
    }
}
