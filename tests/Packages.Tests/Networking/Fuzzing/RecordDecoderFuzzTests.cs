/*
 * Tests two decoders that work on data from other players: RpcArguments for remote-call values,
 * and the session's ReadState for streamed records. Valid input must come back unchanged or be
 * applied to the object; mutated input may be refused, but must leave values within limits and a
 * usable pose. RemoteProbe supplies a runtime with one remote view, feeds it records and returns
 * the errors logged. A last test checks that unknown method names do not grow the dispatcher's
 * table.
 */
using System.Numerics;
using CsCheck;
using Vexa.Engine;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Sync;

namespace Vexa.Packages.Tests.Networking.Fuzzing;

/// <summary>What a game reads inside relayed packets: remote-call arguments and the state records of a remote object.</summary>
public sealed class RecordDecoderFuzzTests
{
    /// <summary>
    /// The null case maps a bool it ignores, since a generator needs something to draw from. The
    /// casts give the seven cases one common type.
    /// </summary>
    private static readonly Gen<object?> Argument = Gen.OneOf<object?>(
        Gen.Bool.Select(_ => (object?)null),
        Gen.Bool.Select(b => (object?)b),
        Gen.Int.Select(i => (object?)i),
        Wire.Real.Select(f => (object?)f),
        Wire.Text(NetLimits.MaxChatChars).Select(s => (object?)s),
        Wire.Real.Array[3].Select(f => (object?)new Vector3(f[0], f[1], f[2])),
        Wire.Real.Array[4].Select(f => (object?)new Quaternion(f[0], f[1], f[2], f[3])));

    [Fact]
    public void Call_arguments_round_trip_and_broken_ones_are_only_ever_refused_as_malformed()
    {
        Argument.Array[0, NetLimits.MaxRpcArgs].Sample(args =>
        {
            var w = new PacketWriter();
            RpcArguments.Write(w, args);
            var r = new PacketReader(w.Span);
            Assert.Equal(args, RpcArguments.Read(ref r));
            // The reader must use up exactly what Write produced; a leftover byte would shift
            // whatever follows the arguments in a packet.
            Assert.True(r.AtEnd);
        }, iter: 300, threads: 1);

        // Here the input is built from fields and not from Write, so a mutation can strike counts
        // and type tags as well as values.
        Gen.Select(GameMessages.Arguments, Wire.Mutations).Sample((fields, mutation) =>
        {
            var packet = Wire.Encode(fields, mutation);
            object?[] args = [];
            if (!Wire.ReadsOrRejects(() => { var r = new PacketReader(packet); args = RpcArguments.Read(ref r); })) return;
            // A refused packet has already ended the sample, so these limits apply to mutated
            // input that was still accepted.
            Assert.True(args.Length <= NetLimits.MaxRpcArgs && args.All(RpcArguments.IsSupported));
            Assert.All(args.OfType<float>(), f => Assert.True(float.IsFinite(f)));
        }, iter: 2000, threads: 1, print: t => Wire.Show(t.Item1) + " " + t.Item2);
    }

    /// <summary>A game with a remote copy of an object streaming a number and its pose, as two blocks.</summary>
    private sealed class RemoteProbe : IDisposable
    {
        public const int ViewId = 2001;
        public readonly Runtime Game = new(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        public readonly Beacon Beacon;
        public readonly Transform Body;
        /// <summary>
        /// Raised before use, so the first record carries 1 and each further one the next number.
        /// </summary>
        private ushort _sequence;

        public RemoteProbe()
        {
            using var _ = Game.Enter();
            var root = new GameObject("probe");
            var view = root.AddComponent<NetworkView>();
            Beacon = root.AddComponent<Beacon>();
            // The order of observation is the order of the blocks in a record: first the number,
            // then the pose.
            view.ObservedComponents.Add(Beacon);
            view.ObservedComponents.Add(root.AddComponent<NetworkTransformSync>());
            view.Owner = new NetworkPlayer(2, "THEM", false);
            view.viewId = ViewId;
            Body = root.transform;
        }

        /// <summary>Feeds one record; the errors it logged (anything but a dropped malformed record).</summary>
        public List<string> Read(byte[] record)
        {
            using var _ = Game.Enter();
            // Noted before the record is read, so only errors this record causes are returned.
            long since = Game.Log.Sequence;
            NetworkSession.ForRuntime(Game).ReadState(ViewId, ++_sequence, record);
            return Game.Log.Since(since).Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>[length 4][number][length 28][position][rotation], the lengths as counts so a mutation can blow them up.</summary>
    private static readonly Gen<Field[]> Record = Gen.Select(Gen.Int, Wire.Real.Array[7],
        (n, pose) => new[] { Field.Count16(4), Field.Int(n), Field.Count16(28) }.Concat(pose.Select(Field.Float)).ToArray());

    [Fact]
    public void State_records_of_a_remote_object_apply_and_broken_ones_never_leave_a_pose_that_is_not_one()
    {
        Record.Sample(fields =>
        {
            // A copy's first record places it at once; later ones are played back from the buffer.
            using var probe = new RemoteProbe();
            Assert.Empty(probe.Read(Wire.Encode(fields)));
            // Fields 0 to 2 are a length, the number and another length; the pose starts at 3.
            // Doubles are used because squaring a large float can overflow: 1e20 squared is 1e40,
            // beyond a float's range.
            var f = fields[3..].Select(x => (double)x.Real).ToArray();
            double length = Math.Sqrt(f[3] * f[3] + f[4] * f[4] + f[5] * f[5] + f[6] * f[6]);
            Assert.Equal((int)fields[1].Number, probe.Beacon.Value);
            Assert.Equal(new Vector3((float)f[0], (float)f[1], (float)f[2]), probe.Body.position);
            // The stored rotation is compared with the sent one scaled to length 1, so (0, 0, 0,
            // 2) must arrive as (0, 0, 0, 1). Near zero length there is no direction to compare,
            // and the check is skipped.
            if (length > 1e-3) Assert.True(Quaternion.Dot(probe.Body.rotation, new Quaternion((float)(f[3] / length), (float)(f[4] / length), (float)(f[5] / length), (float)(f[6] / length))) > 0.9999f);
        }, iter: 200, threads: 1, print: Wire.Show);

        // One probe takes all 2000 records, so damage done by one of them would still show in the
        // samples after it.
        using var probe = new RemoteProbe();
        Gen.Select(Record, Wire.Mutations).Sample((fields, mutation) =>
        {
            Assert.Empty(probe.Read(Wire.Encode(fields, mutation)));
            // Later records wait in the playback buffer, so a frame has to run before the pose is
            // read.
            probe.Game.Tick(1f / 60f);
            var p = probe.Body.position;
            var r = probe.Body.rotation;
            // An infinity or NaN on one axis spreads to the sum. With each axis held to
            // MaxCoordinate the length is at most 1.73 times that, hence the factor 2.
            Assert.True(float.IsFinite(p.X + p.Y + p.Z) && p.Length() <= 2 * NetworkTransformSync.MaxCoordinate, $"position {p}");
            Assert.InRange(r.Length(), 0.999f, 1.001f);
        }, iter: 2000, threads: 1, print: t => Wire.Show(t.Item1) + " " + t.Item2);
    }

    /// <summary>
    /// 3e38 still fits a float, but its square does not: the computed length becomes infinite, and
    /// dividing by it would give a rotation of zeros.
    /// </summary>
    [Theory]
    [InlineData(3e38f, 0f, 0f, 1f, "a position far beyond any map")]
    [InlineData(0f, 0f, 3e38f, 3e38f, "a rotation whose length overflows a float")]
    public void Regression_records_that_once_broke_the_pose(float x, float qx, float qy, float qw, string what)
    {
        using var probe = new RemoteProbe();
        var w = new PacketWriter();
        // Same layout as Record: 4 bytes for the number, then 7 floats of 4 bytes, 28 in all.
        w.UShort(4).Int(7).UShort(28).Float(x).Float(0).Float(0).Float(qx).Float(qy).Float(0).Float(qw);
        Assert.Empty(probe.Read(w.ToArray()));
        Assert.True(probe.Body.position.Length() <= NetworkTransformSync.MaxCoordinate, what);
        Assert.InRange(probe.Body.rotation.Length(), 0.999f, 1.001f);
    }

    [Fact]
    public void Method_names_off_the_wire_that_name_nothing_leave_no_trace_in_the_call_table()
    {
        using var probe = new RemoteProbe();
        using var _ = probe.Game.Enter();
        var target = probe.Beacon.gameObject;
        var info = new NetworkMessageInfo(null, null);
        // Called before the count is taken, so whatever Shout adds to the table is already
        // included.
        RpcDispatcher.Invoke(target, "Shout", ["warm"], info);
        int known = RpcDispatcher.CachedNames;
        // The leading x keeps a random name from being empty or from matching Shout.
        Wire.Text(NetLimits.MaxMethodChars).Sample(name => Assert.False(RpcDispatcher.Invoke(target, "x" + name, [], info)), iter: 2000, threads: 1);
        Assert.Equal(known, RpcDispatcher.CachedNames);
        // A known method must still be found after 2000 misses, and both calls must have reached
        // the beacon in order.
        Assert.True(RpcDispatcher.Invoke(target, "Shout", ["still heard"], info));
        Assert.Equal(new[] { "warm", "still heard" }, probe.Beacon.Heard.Select(h => h.Text));
    }
}
