/*
 * Simulates a car driving round a loop and writes its state as a network record. At each send a
 * bot calls Advance to move the car, then Record to write seven blocks: the body, four wheels, the
 * vehicle's state and the send time. On receipt SentTicks walks the blocks of a record to get that
 * time back for the latency figures. Record, Pose and Vehicle share one writer, so the order of
 * their calls is the layout of the record.
 */
using System.Numerics;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Tools.Bots;

/// <summary>
/// A bot's car as the game streams it: the body's pose, each wheel's local pose, then the networked
/// vehicle's flags and customization, one length-prefixed block each, in the order the car resource
/// observes them. A last block, which a game skips, carries the send time for the latency figures.
/// </summary>
public sealed class BotCar
{
    private const float WheelRadius = 0.36f, MaxSteer = 0.5f;
    /// <summary>
    /// Front pair first (positive Z): Record steers indexes 0 and 1 only.
    /// </summary>
    private static readonly Vector3[] WheelMounts = [new(-0.8f, 0.32f, 1.3f), new(0.8f, 0.32f, 1.3f), new(-0.8f, 0.32f, -1.25f), new(0.8f, 0.32f, -1.25f)];

    /// <summary>
    /// Reset and refilled by each Record call, so a returned span should be used before the next
    /// one.
    /// </summary>
    private readonly PacketWriter _record = new(320);
    private readonly NetworkStream _stream;
    private readonly RoadLoop _loop;
    private readonly float _topSpeed;
    private readonly Vector3 _body, _windows, _stickerColor, _wheelColor;
    private readonly int _print, _sticker, _wheel, _engine, _spoiler;
    private readonly float _suspFront, _suspRear;
    private float _distance, _spin, _bounce;

    /// <summary>
    /// The bot goes on drawing from the same Random, so an added or reordered draw here changes
    /// both the car and the bot's later timings for a given seed.
    /// </summary>
    public BotCar(Random random)
    {
        _stream = NetworkStream.ForWriting(_record);
        _loop = RoadLoop.Random(random);
        _distance = random.NextSingle() * _loop.Length;
        _topSpeed = 11f + random.NextSingle() * 9f;
        Vector3 Colour() => new(random.NextSingle(), random.NextSingle(), random.NextSingle());
        (_body, _windows, _stickerColor, _wheelColor) = (Colour(), Colour() * 0.3f, Colour(), Colour());
        (_print, _sticker, _wheel) = (random.Next(-1, 6), random.Next(-1, 8), random.Next(0, 6));
        (_engine, _spoiler) = (random.Next(-1, 3), random.Next(-1, 4));
        (_suspFront, _suspRear) = (random.NextSingle() * 0.1f - 0.05f, random.NextSingle() * 0.1f - 0.05f);
        Speed = _topSpeed;
    }

    public bool Horn { get; set; }
    public float Speed { get; private set; }
    public float Travelled { get; private set; }

    /// <summary>Drives on along the loop.</summary>
    public void Advance(float seconds)
    {
        float target = _topSpeed * _loop.SpeedFactor(_distance);
        // Gains at most 4 and loses at most 8 per second: at speed 15 with a target of 10, a step
        // of 0.05 s allows a change of -0.4, giving 14.6. Negative seconds would put the lower
        // bound above the upper one and make Math.Clamp throw.
        Speed += Math.Clamp(target - Speed, -8f * seconds, 4f * seconds);
        float step = Speed * seconds;
        _distance += step;
        Travelled += step;
        // Distance over radius is the angle rolled in radians; wrapping at a full turn keeps the
        // float precise on long runs.
        _spin = (_spin + step / WheelRadius) % (2 * MathF.PI);
        _bounce += seconds * 7f;
    }

    /// <summary>This tick's record, stamped with <paramref name="sentTicks"/>.</summary>
    public ReadOnlySpan<byte> Record(long sentTicks)
    {
        _record.Reset();
        var (position, rotation, turn) = _loop.At(_distance);
        Pose(position, rotation);
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spin);
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MaxSteer);
        for (int i = 0; i < WheelMounts.Length; i++)
        {
            // The offset of 1.7 radians per wheel keeps the four from bobbing in step.
            float travel = 0.02f * MathF.Sin(_bounce + i * 1.7f);
            var local = WheelMounts[i] + new Vector3(0f, travel, 0f);
            // The right-hand rotation applies first, so a front wheel rolls about its axle and is
            // then turned; swapped, the steering would tumble with the roll.
            var wheel = i < 2 ? steer * spin : spin;
            Pose(local, wheel);
        }
        int at = _record.BeginLength();
        Vehicle();
        _record.EndLength(at);
        at = _record.BeginLength();
        _record.Long(sentTicks);
        _record.EndLength(at);
        return _record.Span;
    }

    /// <summary>The send time a record carries, or null for a record a bot did not write.</summary>
    public static long? SentTicks(ReadOnlySpan<byte> record)
    {
        var r = new PacketReader(record);
        try
        {
            ReadOnlySpan<byte> last = default;
            int blocks = 0;
            while (!r.AtEnd)
            {
                last = r.Block();
                blocks++;
            }
            // Seven is body, four wheels, vehicle and time, and eight bytes is one long. A block
            // added to Record must be counted here, or every record yields null and no latency is
            // measured.
            if (blocks != 7 || last.Length != 8) return null;
            return new PacketReader(last).Long();
        }
        catch (MalformedPacketException)
        {
            // Records arrive from the network, so a broken block counts as one no bot wrote.
            return null;
        }
    }

    /// <summary>One pose block, as the transform sync writes it.</summary>
    private void Pose(Vector3 p, Quaternion q)
    {
        int at = _record.BeginLength();
        _stream.Serialize(ref p);
        _stream.Serialize(ref q);
        _record.EndLength(at);
    }

    private void Vehicle()
    {
        // Serialize takes its argument by ref, which readonly fields and properties cannot be
        // passed as, hence the local copies.
        bool visible = false, walking = false, horn = Horn;
        Vector3 body = _body, windows = _windows, sticker = _stickerColor, wheels = _wheelColor;
        // A sticker index of -1 means none, and its alpha is then 0.
        float windowsAlpha = 0.6f, stickerAlpha = _sticker >= 0 ? 1f : 0f, wheelsAlpha = 1f, front = _suspFront, rear = _suspRear;
        int print = _print, stickers = _sticker, wheel = _wheel, engine = _engine, spoiler = _spoiler;
        _stream.Serialize(ref visible);
        _stream.Serialize(ref walking);
        _stream.Serialize(ref horn);
        _stream.Serialize(ref body);
        _stream.Serialize(ref windows);
        _stream.Serialize(ref windowsAlpha);
        _stream.Serialize(ref print);
        _stream.Serialize(ref stickers);
        _stream.Serialize(ref sticker);
        _stream.Serialize(ref stickerAlpha);
        _stream.Serialize(ref wheel);
        _stream.Serialize(ref wheels);
        _stream.Serialize(ref wheelsAlpha);
        _stream.Serialize(ref engine);
        _stream.Serialize(ref front);
        _stream.Serialize(ref rear);
        _stream.Serialize(ref spoiler);
        // The horn goes out a second time, with the same value as in third place.
        _stream.Serialize(ref horn);
    }
}
