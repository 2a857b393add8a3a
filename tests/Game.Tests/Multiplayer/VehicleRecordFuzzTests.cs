using System.Numerics;
using CsCheck;
using Vexa.Engine;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.Tests.Garage;
using Vexa.Packages.Networking;
using Vexa.Packages.Tests.Networking.Fuzzing;

namespace Vexa.Game.Tests.Multiplayer;

/// <summary>The state record of a remote car (its pose, its four wheels' poses, then the networked vehicle's
/// blocks) built valid and broken, and read the way the session reads every record off the wire.</summary>
[Collection(GarageCollection.Name)]
public sealed class VehicleRecordFuzzTests : IDisposable
{
    private const int RemoteView = 2001;
    private readonly GarageFixture _f = NetworkedCars.Fixture();
    private ushort _sequence;

    public void Dispose() => _f.Dispose();

    private NetworkedVehicle RemoteCopy() => _f.Copy(mine: false, RemoteView, new Vector3(0, 1, 0));

    /// <summary>Reads one record as the session does; the errors it logged (a dropped malformed record is only a warning).</summary>
    private List<string> Read(byte[] record)
    {
        long since = _f.Log.Sequence;
        NetworkSession.ForRuntime(_f.Runtime).ReadState(RemoteView, ++_sequence, record);
        return _f.Log.Since(since).Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
    }

    // Never quite black: a black body or window colour stands for "stock" and is replaced on purpose.
    private static readonly Gen<float> Unit = Gen.Float[0.05f, 1f];
    private static Gen<Field[]> Floats(Gen<float> g, int n) => g.Array[n].Select(fs => fs.Select(Field.Float).ToArray());
    private static Gen<Field[]> Ints(int lo, int hi) => Gen.Int[lo, hi].Select(i => new[] { Field.Int(i) });

    /// <summary>Body colour, window colour and alpha, print, sticker, its colour and alpha, wheel, its colour and alpha, engine, suspensions, spoiler, horn.</summary>
    private static readonly Gen<Field[]> BlockB = Gen.Select(
        Floats(Unit, 7), Ints(-1, 4), Ints(-1, 4), Floats(Unit, 4), Ints(0, 3), Floats(Unit, 4), Ints(-1, 2), Floats(Gen.Float[0f, 0.3f], 2), Ints(-1, 2), Gen.Bool,
        (colours, print, sticker, stickerColour, wheel, wheelColour, engine, susp, spoiler, horn) =>
            colours.Concat(print).Concat(sticker).Concat(stickerColour).Concat(wheel).Concat(wheelColour).Concat(engine).Concat(susp).Concat(spoiler).Append(Field.Bool(horn)).ToArray());

    private static readonly Gen<Field[]> Pose = Gen.Select(Gen.Float[-50f, 50f].Array[3], Gen.Float[-1f, 1f].Array[3],
        (p, q) => new[] { Field.Count16(28) }.Concat(p.Select(Field.Float)).Concat(q.Select(Field.Float)).Append(Field.Float(1f)).ToArray());

    /// <summary>Five pose blocks, then block A and block B as the car's last block; the block lengths are counts a mutation can blow up.</summary>
    private static readonly Gen<Field[]> Record = Gen.Select(Pose.Array[5], Gen.Bool.Array[3], BlockB,
        (poses, a, b) => poses.SelectMany(p => p).Append(Field.Count16(3 + 89)).Concat(a.Select(Field.Bool)).Concat(b).ToArray());

    /// <summary>The car's fields a record sets, in record order.</summary>
    private static string Fields(NetworkedVehicle v) =>
        $"{v.isAvatarVisible} {v.isAvatarWalking} | {v.carColor} {v.windowsColor} {v.windowsColorAlpha} {v.carPrints} {v.carStickers} {v.carStickersColor} {v.carStickersColorAlpha} " +
        $"{v.carWheel} {v.carWheelsColor} {v.carWheelsColorAlpha} {v.carEngine} {v.carSuspFront} {v.carSuspRear} {v.carSpoilers} {v.carHorn}";

    private static string Expected(Field[] record)
    {
        var b = record[(5 * 8 + 1)..];
        string V(int i) => new Vector3(b[i].Real, b[i + 1].Real, b[i + 2].Real).ToString();
        bool Bool(int i) => b[i].Number == 1;
        return $"{Bool(0)} {Bool(1)} | {V(3)} {V(6)} {b[9].Real} {b[10].Number} {b[11].Number} {V(12)} {b[15].Real} " +
            $"{b[16].Number} {V(17)} {b[20].Real} {b[21].Number} {b[22].Real} {b[23].Real} {b[24].Number} {Bool(25)}";
    }

    [Fact]
    public void A_valid_record_tunes_a_fresh_remote_copy_with_exactly_what_it_carries()
    {
        Record.Sample(record =>
        {
            var car = RemoteCopy();
            Assert.Empty(Read(Wire.Encode(record)));
            Assert.True(car.triggeredTuning);
            Assert.Equal(Expected(record), Fields(car));
            Assert.Equal(new Vector3(record[1].Real, record[2].Real, record[3].Real), car.transform.position);
            EngineObject.Destroy(car.gameObject);
        }, iter: 40, threads: 1, print: Wire.Show);
    }

    [Fact]
    public void A_broken_record_is_read_or_dropped_and_the_next_good_one_still_tunes_the_car()
    {
        Gen.Select(Record, Record, Wire.Mutations).Sample((broken, good, mutation) =>
        {
            var car = RemoteCopy();
            Assert.Empty(Read(Wire.Encode(broken, mutation)));
            bool tunedByBroken = car.triggeredTuning;
            var p = car.transform.position;
            Assert.True(float.IsFinite(p.X + p.Y + p.Z) && p.Length() < 1e6f, $"position {p}");
            Assert.InRange(car.transform.rotation.Length(), 0.999f, 1.001f);

            Assert.Empty(Read(Wire.Encode(good)));
            Assert.True(car.triggeredTuning);
            if (!tunedByBroken) Assert.Equal(Expected(good), Fields(car));
            EngineObject.Destroy(car.gameObject);
        }, iter: 120, threads: 1, print: t => Wire.Show(t.Item1) + " " + t.Item3);
    }
}
