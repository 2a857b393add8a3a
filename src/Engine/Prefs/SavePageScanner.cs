using System.Buffers.Binary;
using System.Text;

namespace Vexa.Engine;

/// <summary>
/// Reads the save's rows straight from the pages of the file and its write-ahead log, without SQLite's tree:
/// what stays readable when the first page (the header and the schema), the table's root page or the end of the
/// file is lost. Every page that looks like a page of a table or an index is decoded; only records shaped exactly
/// as this game writes its rows count, so other tables and stray bytes give nothing.
/// </summary>
internal static class SavePageScanner
{
    private const int HeaderLength = 100;
    private const int MaxScanBytes = 256 * 1024 * 1024;
    private static readonly int[] PageSizes = [4096, 1024, 2048, 8192, 16384, 32768, 65536, 512];

    public static Dictionary<string, PrefEntry> Scan(string path)
    {
        var main = ReadShared(path);
        var wal = ReadShared(path + "-wal");
        var best = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        // The header's page size is tried first, but a damaged header may lie: the size that gives most rows wins.
        foreach (int size in PageSizes.Prepend(HeaderPageSize(main)).Where(s => s > 0).Distinct())
        {
            var rows = ScanPages(Pages(main, wal, size), size - Reserved(main));
            if (rows.Count > best.Count) best = rows;
        }
        return best;
    }

    private static byte[] ReadShared(string path)
    {
        if (!File.Exists(path)) return [];
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[(int)Math.Min(f.Length, MaxScanBytes)];
        f.ReadExactly(bytes);
        return bytes;
    }

    private static bool HasHeader(byte[] main) =>
        main.Length >= HeaderLength && main.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8);

    private static int HeaderPageSize(byte[] main)
    {
        if (!HasHeader(main)) return 0;
        int size = BinaryPrimitives.ReadUInt16BigEndian(main.AsSpan(16));
        if (size == 1) size = 65536;
        return PageSizes.Contains(size) ? size : 0;
    }

    private static int Reserved(byte[] main) => HasHeader(main) && main[20] < 64 ? main[20] : 0;

    /// <summary>The pages of the file by number, with the committed frames of the log laid over them.</summary>
    private static Dictionary<int, byte[]> Pages(byte[] main, byte[] wal, int size)
    {
        var pages = new Dictionary<int, byte[]>();
        for (int n = 0; (long)(n + 1) * size <= main.Length; n++) pages[n + 1] = main.AsSpan(n * size, size).ToArray();
        foreach (var free in FreePages(main, size, pages)) pages.Remove(free);
        const int walHeader = 32, frameHeader = 24;
        if (wal.Length < walHeader || (BinaryPrimitives.ReadUInt32BigEndian(wal) | 1) != 0x377f0683
            || BinaryPrimitives.ReadUInt32BigEndian(wal.AsSpan(8)) != size)
            return pages;
        var salts = wal.AsSpan(16, 8).ToArray();
        var uncommitted = new List<(int, byte[])>();
        for (long at = walHeader; at + frameHeader + size <= wal.Length; at += frameHeader + size)
        {
            var head = wal.AsSpan((int)at, frameHeader);
            if (!head.Slice(8, 8).SequenceEqual(salts)) break; // a frame of an earlier round of the log
            uncommitted.Add(((int)BinaryPrimitives.ReadUInt32BigEndian(head), wal.AsSpan((int)at + frameHeader, size).ToArray()));
            if (BinaryPrimitives.ReadUInt32BigEndian(head.Slice(4)) == 0) continue;
            foreach (var (n, page) in uncommitted) pages[n] = page;
            uncommitted.Clear();
        }
        return pages;
    }

    // Freed pages keep old copies of rows; the header's free list says which they are, when it can still be read.
    private static HashSet<int> FreePages(byte[] main, int size, Dictionary<int, byte[]> pages)
    {
        var free = new HashSet<int>();
        if (HeaderPageSize(main) != size) return free;
        int trunk = (int)BinaryPrimitives.ReadUInt32BigEndian(main.AsSpan(32));
        while (trunk > 0 && free.Add(trunk) && pages.TryGetValue(trunk, out var page))
        {
            int count = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(page.AsSpan(4)), (uint)(size / 4 - 2));
            for (int i = 0; i < count; i++) free.Add((int)BinaryPrimitives.ReadUInt32BigEndian(page.AsSpan(8 + 4 * i)));
            trunk = (int)BinaryPrimitives.ReadUInt32BigEndian(page);
        }
        return free;
    }

    private static Dictionary<string, PrefEntry> ScanPages(Dictionary<int, byte[]> pages, int usable)
    {
        var rows = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        foreach (var (n, page) in pages.OrderBy(p => p.Key))
        {
            try
            {
                foreach (var payload in Payloads(pages, page, n == 1 ? HeaderLength : 0, usable))
                    if (Decode(payload) is var (key, entry)) rows.TryAdd(key, entry);
            }
            catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or ArgumentException)
            {
                // A page that only looked like one: whatever it gave before the bad byte is kept.
            }
        }
        return rows;
    }

    private static IEnumerable<byte[]> Payloads(Dictionary<int, byte[]> pages, byte[] page, int at, int usable)
    {
        byte type = page[at];
        bool table = type == 0x0D, interior = type == 0x02;
        if (!table && !interior && type != 0x0A) yield break;
        int cells = BinaryPrimitives.ReadUInt16BigEndian(page.AsSpan(at + 3));
        int pointers = at + (interior ? 12 : 8);
        // Local payload limits of the file format: table leaves keep more on the page than index pages.
        int maxLocal = table ? usable - 35 : (usable - 12) * 64 / 255 - 23;
        int minLocal = (usable - 12) * 32 / 255 - 23;
        for (int c = 0; c < cells; c++)
        {
            int p = BinaryPrimitives.ReadUInt16BigEndian(page.AsSpan(pointers + 2 * c));
            if (interior) p += 4;
            long length = Varint(page, ref p);
            if (table) Varint(page, ref p);
            if (length <= 0 || length > PrefLimits.MaxStringBytes + 4096) continue;
            if (Assemble(pages, page, p, (int)length, maxLocal, minLocal, usable) is { } payload) yield return payload;
        }
    }

    private static byte[]? Assemble(Dictionary<int, byte[]> pages, byte[] page, int p, int length, int maxLocal, int minLocal, int usable)
    {
        if (length <= maxLocal) return page.AsSpan(p, length).ToArray();
        int k = minLocal + (length - minLocal) % (usable - 4);
        int local = k <= maxLocal ? k : minLocal;
        var payload = new byte[length];
        page.AsSpan(p, local).CopyTo(payload);
        int filled = local;
        int next = (int)BinaryPrimitives.ReadUInt32BigEndian(page.AsSpan(p + local));
        while (filled < length)
        {
            if (!pages.TryGetValue(next, out var overflow)) return null; // the rest of the value is gone
            int take = Math.Min(usable - 4, length - filled);
            overflow.AsSpan(4, take).CopyTo(payload.AsSpan(filled));
            filled += take;
            next = (int)BinaryPrimitives.ReadUInt32BigEndian(overflow);
        }
        return payload;
    }

    /// <summary>A row (key, kind, int, float, string) exactly as the game writes it, or null.</summary>
    private static (string, PrefEntry)? Decode(byte[] record)
    {
        int p = 0;
        long headerSize = Varint(record, ref p);
        if (headerSize < 2 || headerSize > record.Length) return null;
        var types = new List<long>();
        while (p < headerSize) types.Add(Varint(record, ref p));
        if (types.Count != 5 || p != headerSize) return null;
        var values = new object?[5];
        int at = (int)headerSize;
        for (int i = 0; i < 5; i++) values[i] = Value(record, types[i], ref at);
        if (at != record.Length || values[0] is not string key || key.Length > PrefLimits.MaxKeyLength) return null;
        if (values[1] is not long kind) return null;
        // Only the value column of the row's kind is set; the others are NULL (a NaN float is NULL too).
        bool shaped = kind switch
        {
            1 => values[2] is long && values[3] == null && values[4] == null,
            2 => values[2] == null && values[3] is double or null && values[4] == null,
            3 => values[2] == null && values[3] == null && values[4] is string,
            _ => false,
        };
        return shaped && SaveRowReader.FromValues(kind, values[2], values[3], values[4]) is { } entry ? (key, entry) : null;
    }

    private static object? Value(byte[] r, long type, ref int at)
    {
        switch (type)
        {
            case 0: return null;
            case 8: return 0L;
            case 9: return 1L;
            case >= 1 and <= 6:
                int n = type switch { 5 => 6, 6 => 8, _ => (int)type };
                long v = (sbyte)r[at];
                for (int i = 1; i < n; i++) v = (v << 8) | r[at + i];
                at += n;
                return v;
            case 7:
                double d = BinaryPrimitives.ReadDoubleBigEndian(r.AsSpan(at, 8));
                at += 8;
                return d;
            case >= 12:
                int len = (int)((type - 12) / 2);
                var span = r.AsSpan(at, len);
                at += len;
                return type % 2 == 1 ? Encoding.UTF8.GetString(span) : span.ToArray();
            default: throw new ArgumentException("reserved serial type");
        }
    }

    private static long Varint(byte[] b, ref int p)
    {
        long v = 0;
        for (int i = 0; i < 8; i++)
        {
            byte x = b[p++];
            v = (v << 7) | (x & 0x7fL);
            if ((x & 0x80) == 0) return v;
        }
        return (v << 8) | b[p++];
    }
}
