/*
 * Turns lists of typed fields into packet bytes and can break one thing on the way. Encode writes
 * the fields in order; Broken may replace the one field the mutation points at, while truncation,
 * flipped bytes and junk are applied to the finished packet. Field keeps the kind and limit of
 * each value, which the bytes alone would not show, so that a breakage hits only fields it makes
 * sense for. ReadsOrRejects then judges the decoder by its exception and by the memory it used.
 */
using System.Buffers.Binary;
using System.Text;
using CsCheck;

namespace Vexa.Packages.Tests.Networking.Fuzzing;

/// <summary>
/// Several kinds encode alike, such as Byte, Tag, Bool and Count8 as one byte. They are kept apart
/// because the kind decides which breakages apply: HugeCount skips a Tag, and UnknownTag skips a
/// Count8.
/// </summary>
internal enum FieldKind { Byte, Tag, Bool, Count8, Count16, UShort, Int, Long, Float, Text, Block }

/// <summary>One field of a packet as the generators build it, so a mutation knows what it breaks.</summary>
internal readonly record struct Field(FieldKind Kind, long Number = 0, float Real = 0, string Chars = "", int Max = 0, byte[]? Data = null)
{
    /// <summary>
    /// The value is cut to its low byte only when written, so 256 would be sent as 0 while Show
    /// still prints 256.
    /// </summary>
    public static Field Byte(int v) => new(FieldKind.Byte, v);
    public static Field Tag(int v) => new(FieldKind.Tag, v);
    public static Field Bool(bool v) => new(FieldKind.Bool, v ? 1 : 0);
    public static Field Count8(int v) => new(FieldKind.Count8, v);
    public static Field Count16(int v) => new(FieldKind.Count16, v);
    public static Field UShort(int v) => new(FieldKind.UShort, v);
    public static Field Int(int v) => new(FieldKind.Int, v);
    public static Field Long(long v) => new(FieldKind.Long, v);
    public static Field Float(float v) => new(FieldKind.Float, Real: v);
    /// <summary>
    /// The limit is never written to the packet; only TextOverLimit reads it.
    /// </summary>
    public static Field Text(string s, int max) => new(FieldKind.Text, Chars: s, Max: max);
    /// <summary>
    /// The data must not be null, because writing and printing a block read its length without a
    /// check.
    /// </summary>
    public static Field Block(byte[] data) => new(FieldKind.Block, Data: data);
}

/// <summary>What a mutation does; <see cref="None"/> leaves the packet valid.</summary>
internal enum Breakage { None, Truncate, FlipByte, AppendJunk, BadFloat, BadUtf8, LengthTooLong, HugeLength, TextOverLimit, ControlChar, HugeCount, UnknownTag, ExtremeInt }

/// <summary>
/// Where selects the field or the byte, as a remainder of their number, so it must not be negative.
/// Value picks the variant within a breakage. The default is None, which is why Encode without a
/// mutation gives a valid packet.
/// </summary>
internal readonly record struct Mutation(Breakage What, int Where, int Value)
{
    public override string ToString() => $"{What}@{Where}:{Value}";
}

/// <summary>Encodes fields the way the game's writer does (texts as raw UTF-8, not cleaned) and breaks them on request.</summary>
internal static class Wire
{
    /// <summary>
    /// None has weight 3 of 13 and is also one of the 13 enum values, so about 29% of the mutations
    /// leave the packet alone. Breakages that do not fit their field add more valid packets.
    /// </summary>
    public static readonly Gen<Mutation> Mutations = Gen.Select(
        Gen.Frequency((3, Gen.Const(Breakage.None)), (10, Gen.Enum<Breakage>())),
        Gen.Int[0, 10_000], Gen.Int,
        (what, where, value) => new Mutation(what, where, value));

    /// <summary>Texts a player could type: letters of the six languages, digits and spaces; never control characters.</summary>
    public static Gen<string> Text(int maxChars) =>
        Gen.OneOf('a', 'Z', '7', ' ', 'ğ', 'İ', 'ş', 'ı', 'ß', 'é', 'ñ', 'ü', 'Ж', '_', '-')
            .Array[0, maxChars].Select(cs => new string(cs));

    /// <summary>
    /// Finite values only, so a valid packet holds no NaN or infinity; BadFloat puts those in.
    /// </summary>
    public static readonly Gen<float> Real = Gen.Float[-5000f, 5000f];

    public static byte[] Encode(IReadOnlyList<Field> fields, Mutation m = default)
    {
        var bytes = new List<byte>(64);
        // With 4 fields and Where 10 the target is field 2. An empty list gets -1, which avoids a
        // remainder by zero.
        int target = fields.Count == 0 ? -1 : m.Where % fields.Count;
        for (int i = 0; i < fields.Count; i++)
        {
            // Broken writes the replacement itself, so the normal write must be skipped. When it
            // returns false it has written nothing and the field goes out intact.
            if (i == target && Broken(fields[i], m, bytes)) continue;
            Write(fields[i], bytes);
        }
        switch (m.What)
        {
            case Breakage.Truncate when bytes.Count > 0:
                // Keeps fewer bytes than there were: Where 10 on 7 bytes keeps 3 and removes 4. A
                // remainder of 0 leaves an empty packet.
                bytes.RemoveRange(m.Where % bytes.Count, bytes.Count - m.Where % bytes.Count);
                break;
            case Breakage.FlipByte when bytes.Count > 0:
                // The mask lies between 1 and 255, never 0, so the byte always changes. The cast
                // to uint keeps the remainder from being negative.
                bytes[m.Where % bytes.Count] ^= (byte)(1 + (uint)m.Value % 255);
                break;
            case Breakage.AppendJunk:
                // Adds 1 to 8 bytes, each taken from Value shifted one bit further: 10 adds three
                // bytes, 10, 5 and 2.
                for (int i = 0; i < 1 + (uint)m.Value % 8; i++) bytes.Add((byte)(m.Value >> i));
                break;
        }
        return bytes.ToArray();
    }

    private static void Write(Field f, List<byte> b)
    {
        switch (f.Kind)
        {
            case FieldKind.Byte or FieldKind.Tag or FieldKind.Bool or FieldKind.Count8: b.Add((byte)f.Number); break;
            case FieldKind.Count16 or FieldKind.UShort: U16(b, (int)f.Number); break;
            case FieldKind.Int: I32(b, (int)f.Number); break;
            case FieldKind.Long: I64(b, f.Number); break;
            case FieldKind.Float: F32(b, f.Real); break;
            case FieldKind.Text:
                var utf8 = Encoding.UTF8.GetBytes(f.Chars);
                // The prefix is the number of UTF-8 bytes, not of characters: a single 'ş' is sent
                // with length 2.
                U16(b, utf8.Length);
                b.AddRange(utf8);
                break;
            case FieldKind.Block:
                U16(b, f.Data!.Length);
                b.AddRange(f.Data);
                break;
        }
    }

    /// <summary>Writes the field broken the mutation's way; false when that breakage does not fit the field.</summary>
    private static bool Broken(Field f, Mutation m, List<byte> b)
    {
        switch (m.What, f.Kind)
        {
            case (Breakage.BadFloat, FieldKind.Float):
                // float.MaxValue is finite, so it gets past a check for NaN and infinity and tests
                // how large values are handled.
                F32(b, ((uint)m.Value % 4) switch { 0 => float.NaN, 1 => float.PositiveInfinity, 2 => float.NegativeInfinity, _ => float.MaxValue });
                return true;
            case (Breakage.BadUtf8, FieldKind.Text):
                // In turn: a lead byte without its continuation, a byte that UTF-8 never uses, an
                // encoded surrogate, and a letter followed by a cut-off sequence. The length is
                // right in each, so only the text itself is at fault.
                byte[] bad = ((uint)m.Value % 4) switch { 0 => [0xC3, 0x28], 1 => [0xFF], 2 => [0xED, 0xA0, 0x80], _ => [0x61, 0xE2, 0x82] };
                U16(b, bad.Length);
                b.AddRange(bad);
                return true;
            case (Breakage.LengthTooLong, FieldKind.Text or FieldKind.Block):
                var data = f.Kind == FieldKind.Text ? Encoding.UTF8.GetBytes(f.Chars) : f.Data!;
                // Claims 1 to 40 bytes more than the field has. If other fields follow, the
                // decoder may read them as part of this one instead of running out of data.
                U16(b, data.Length + 1 + (int)((uint)m.Value % 40));
                b.AddRange(data);
                return true;
            case (Breakage.HugeLength, FieldKind.Text or FieldKind.Block):
                U16(b, 0xFFFF);
                b.AddRange(f.Kind == FieldKind.Text ? Encoding.UTF8.GetBytes(f.Chars) : f.Data!);
                return true;
            case (Breakage.TextOverLimit, FieldKind.Text):
                // One to five characters over the limit: a limit of 32 and a remainder of 0 give
                // 33 characters, or 66 bytes.
                var over = Encoding.UTF8.GetBytes(new string('ş', f.Max + 1 + (int)((uint)m.Value % 5)));
                U16(b, over.Length);
                b.AddRange(over);
                return true;
            case (Breakage.ControlChar, FieldKind.Text):
                // The switch binds tighter than the plus, so the control text is appended to the
                // field's own characters. A text already at its limit then also becomes too long.
                var typed = Encoding.UTF8.GetBytes(f.Chars + ((uint)m.Value % 3) switch { 0 => "\n", 1 => "\u001b[2J", _ => "\u0000" });
                U16(b, typed.Length);
                b.AddRange(typed);
                return true;
            case (Breakage.HugeCount, FieldKind.Count8):
                // Promises 255 entries, while the fields after it stay as they were.
                b.Add(0xFF);
                return true;
            case (Breakage.HugeCount, FieldKind.Count16):
                U16(b, 0xFFFF);
                return true;
            case (Breakage.UnknownTag, FieldKind.Tag or FieldKind.Bool or FieldKind.Byte):
                // The new byte may happen to be a valid one, and on the first field it changes the
                // message type, so the packet can still be read.
                b.Add((byte)m.Value);
                return true;
            case (Breakage.ExtremeInt, FieldKind.Int):
                I32(b, ((uint)m.Value % 4) switch { 0 => int.MinValue, 1 => int.MaxValue, 2 => 0, _ => -1 });
                return true;
        }
        // Also reached for None and for the breakages that Encode applies to the whole packet.
        return false;
    }

    private static void U16(List<byte> b, int v)
    {
        // Low byte first, so 0x1234 becomes 34 12; bits above the sixteenth are lost.
        b.Add((byte)v);
        b.Add((byte)(v >> 8));
    }

    private static void I32(List<byte> b, int v)
    {
        Span<byte> s = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(s, v);
        b.AddRange(s);
    }

    private static void I64(List<byte> b, long v)
    {
        Span<byte> s = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(s, v);
        b.AddRange(s);
    }

    private static void F32(List<byte> b, float v)
    {
        Span<byte> s = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(s, v);
        b.AddRange(s);
    }

    /// <summary>Runs a decode and fails on anything but success or the malformed-packet error; true when it read.</summary>
    public static bool ReadsOrRejects(Action decode, long maxAllocatedBytes = 256 * 1024)
    {
        // The counter belongs to the current thread, so the decode has to run on it for its
        // allocations to be seen.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool read;
        try
        {
            decode();
            read = true;
        }
        catch (Vexa.Packages.Networking.Protocol.MalformedPacketException)
        {
            // Any other exception passes through and fails the test.
            read = false;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked for refused packets too, so a huge claimed length must not cost memory before it
        // is rejected.
        Assert.True(allocated <= maxAllocatedBytes, $"decoding allocated {allocated} bytes");
        return read;
    }

    /// <summary>The fields as a failing case prints them.</summary>
    public static string Show(Field[] fields) => string.Join(" ", fields.Select(f => f.Kind switch
    {
        FieldKind.Text => $"\"{f.Chars}\"",
        FieldKind.Float => f.Real.ToString("R"),
        FieldKind.Block => $"[{f.Data!.Length}]",
        _ => f.Number.ToString(),
    }));
}
