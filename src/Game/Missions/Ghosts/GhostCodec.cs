using System.Numerics;
using System.Text;
using Vexa.Engine;

namespace Vexa.Game.Missions.Ghosts;

/// <summary>
/// A ghost as bytes, the same on disk and wherever else a run travels: a header (car, paint, result, splits),
/// then each frame as a position step in millimetres (a jump too long for a step is written whole), the
/// rotation in 32 bits and each wheel's drop and steer in a byte each, and a CRC-32 of all of it last.
/// Reading never throws: anything cut short, changed or out of range is refused with a reason.
/// </summary>
public static class GhostCodec
{
    public const int MaxBytes = 128 * 1024;
    private static readonly byte[] Magic = "VXGH"u8.ToArray();
    // version 2 adds the course's fingerprint after the key; a version 1 ghost reads with none
    private const byte Version = 2, FirstVersion = 1;
    private const short WholeJump = short.MinValue;
    private const float DropStep = 0.002f, SteerStep = 0.5f;
    private const int MaxSplits = 64;

    public static byte[] Write(GhostRun run)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(run.Key);
            w.Write(run.Course);
            w.Write((byte)Math.Clamp(run.Car, 0, 255));
            foreach (float c in new[] { run.Paint.r, run.Paint.g, run.Paint.b }) w.Write((byte)Math.Clamp(MathF.Round(c * 255f), 0, 255));
            w.Write(run.Result);
            w.Write(run.HigherIsBetter);
            w.Write(run.Interval);
            int splits = Math.Min(run.Splits.Count, MaxSplits);
            w.Write((byte)splits);
            for (int i = 0; i < splits; i++) w.Write(run.Splits[i]);
            w.Write(run.Frames.Count);
            var at = (X: 0, Y: 0, Z: 0);
            for (int i = 0; i < run.Frames.Count; i++) at = WriteFrame(w, run.Frames[i], at, whole: i == 0);
        }
        var body = stream.ToArray();
        var all = new byte[body.Length + 4];
        body.CopyTo(all, 0);
        BitConverter.TryWriteBytes(all.AsSpan(body.Length), Crc32.Of(body));
        return all;
    }

    /// <summary>The run in <paramref name="data"/>, or null with the reason it cannot be used.</summary>
    public static GhostRun? Read(ReadOnlySpan<byte> data, out string? problem)
    {
        problem = Check(data);
        if (problem != null) return null;
        try
        {
            using var r = new BinaryReader(new MemoryStream(data[..^4].ToArray()), Encoding.UTF8);
            r.ReadBytes(Magic.Length);
            byte version = r.ReadByte();
            string key = r.ReadString();
            if (!GhostKeys.IsValid(key)) return Refuse("its level name is not one of ours", out problem);
            uint course = version >= 2 ? r.ReadUInt32() : 0u;
            int car = r.ReadByte();
            var paint = new Color(r.ReadByte() / 255f, r.ReadByte() / 255f, r.ReadByte() / 255f);
            float result = r.ReadSingle();
            bool higher = r.ReadBoolean();
            float interval = r.ReadSingle();
            if (!float.IsFinite(result) || !(interval is > 0.005f and < 10f)) return Refuse("its timing is out of range", out problem);
            var splits = new float[r.ReadByte()];
            for (int i = 0; i < splits.Length; i++) splits[i] = r.ReadSingle();
            int count = r.ReadInt32();
            // No frame is shorter than 18 bytes, so a count past what the bytes could hold is a lie.
            if (count < 0 || count > data.Length / 18) return Refuse("its frame count is out of range", out problem);
            var frames = new GhostFrame[count];
            var at = (X: 0, Y: 0, Z: 0);
            for (int i = 0; i < count; i++) at = ReadFrame(r, ref frames[i], at);
            if (r.BaseStream.Position != r.BaseStream.Length) return Refuse("it has bytes after its last frame", out problem);
            return new GhostRun { Key = key, Course = course, Car = car, Paint = paint, Result = result, HigherIsBetter = higher, Interval = interval, Splits = splits, Frames = frames };
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or DecoderFallbackException)
        {
            return Refuse("it ends inside a frame", out problem);
        }
    }

    private static string? Check(ReadOnlySpan<byte> data)
    {
        if (data.Length > MaxBytes) return $"it is {data.Length} bytes, over the {MaxBytes} a ghost may have";
        if (data.Length < Magic.Length + 5 || !data[..Magic.Length].SequenceEqual(Magic)) return "it is not a ghost";
        if (data[Magic.Length] is < FirstVersion or > Version) return $"it is of version {data[Magic.Length]}";
        if (BitConverter.ToUInt32(data[^4..]) != Crc32.Of(data[..^4])) return "its checksum does not match";
        return null;
    }

    private static GhostRun? Refuse(string why, out string? problem)
    {
        problem = why;
        return null;
    }

    private static (int X, int Y, int Z) WriteFrame(BinaryWriter w, in GhostFrame f, (int X, int Y, int Z) at, bool whole)
    {
        var mm = (X: Mm(f.Position.X), Y: Mm(f.Position.Y), Z: Mm(f.Position.Z));
        int dx = mm.X - at.X, dy = mm.Y - at.Y, dz = mm.Z - at.Z;
        if (whole || !Step(dx) || !Step(dy) || !Step(dz))
        {
            w.Write(WholeJump);
            w.Write(mm.X);
            w.Write(mm.Y);
            w.Write(mm.Z);
        }
        else
        {
            w.Write((short)dx);
            w.Write((short)dy);
            w.Write((short)dz);
        }
        w.Write(PackRotation(f.Rotation));
        for (int i = 0; i < 4; i++)
        {
            w.Write((byte)Math.Clamp(MathF.Round(f.Drop[i] / DropStep), 0, 255));
            w.Write((sbyte)Math.Clamp(MathF.Round(f.Steer[i] / SteerStep), -127, 127));
        }
        return mm;
    }

    private static (int X, int Y, int Z) ReadFrame(BinaryReader r, ref GhostFrame f, (int X, int Y, int Z) at)
    {
        short first = r.ReadInt16();
        at = first == WholeJump
            ? (r.ReadInt32(), r.ReadInt32(), r.ReadInt32())
            : (at.X + first, at.Y + r.ReadInt16(), at.Z + r.ReadInt16());
        f.Position = new Vector3(at.X, at.Y, at.Z) / 1000f;
        f.Rotation = UnpackRotation(r.ReadUInt32());
        for (int i = 0; i < 4; i++)
        {
            f.Drop[i] = r.ReadByte() * DropStep;
            f.Steer[i] = r.ReadSByte() * SteerStep;
        }
        return at;
    }

    private static bool Step(int d) => d > short.MinValue && d <= short.MaxValue;

    // A level lies within a few kilometres of the origin, far inside what millimetres in 32 bits hold.
    private static int Mm(float metres) => (int)Math.Clamp(MathF.Round(metres * 1000f), -2_000_000_000f, 2_000_000_000f);

    // Smallest three: the largest component is left out (its sign made positive) and the other three kept in
    // 10 bits each over ±1/√2, about 0.16° at worst.
    private const float Range = 0.70710678f;

    private static uint PackRotation(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        Span<float> c = [q.X, q.Y, q.Z, q.W];
        int largest = 0;
        for (int i = 1; i < 4; i++) if (MathF.Abs(c[i]) > MathF.Abs(c[largest])) largest = i;
        float sign = c[largest] < 0 ? -1f : 1f;
        uint packed = (uint)largest << 30;
        int shift = 20;
        for (int i = 0; i < 4; i++)
        {
            if (i == largest) continue;
            float v = Math.Clamp(c[i] * sign / Range, -1f, 1f);
            packed |= (uint)MathF.Round((v + 1f) * 511.5f) << shift;
            shift -= 10;
        }
        return packed;
    }

    private static Quaternion UnpackRotation(uint packed)
    {
        int largest = (int)(packed >> 30);
        Span<float> c = stackalloc float[4];
        int shift = 20;
        float sum = 0f;
        for (int i = 0; i < 4; i++)
        {
            if (i == largest) continue;
            c[i] = (((packed >> shift) & 1023u) / 511.5f - 1f) * Range;
            sum += c[i] * c[i];
            shift -= 10;
        }
        c[largest] = MathF.Sqrt(MathF.Max(0f, 1f - sum));
        return Quaternion.Normalize(new Quaternion(c[0], c[1], c[2], c[3]));
    }
}
