/*
 * Generates runs of one to ten server messages, each paired with a mutation, and feeds them to one
 * headless room that the runs share. Each run calls Enter, then applies a message and plays the
 * game before taking the next, so a fault shows right after the message that led to it. The
 * generators draw view and actor numbers from the same small pools, so messages in one run often
 * concern the same car.
 */
using CsCheck;
using Vexa.Game.Tests.Garage;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Tests.Networking.Fuzzing;

namespace Vexa.Game.Tests.Multiplayer;

/// <summary>Runs of server messages, valid and broken, applied to a running game in a room: spawns of other
/// players' cars, their state records, calls through them and the chat, destructions and leavers. What the
/// game takes in must not log an error, put a car outside the world, lose this player's car or touch the save.</summary>
[Collection(GarageCollection.Name)]
public sealed class RoomFuzzTests : IDisposable
{
    private readonly HeadlessRoom _room = new();

    public void Dispose() => _room.Dispose();

    private static Field T(MessageType t) => Field.Byte((byte)t);

    // This player's car is 1001; others' ids are theirs, or forged as someone else's.
    private static readonly Gen<int> ViewIds = Gen.OneOf(Gen.Const(1), Gen.Const(1001), Gen.Const(2001), Gen.Const(2002), Gen.Const(3001), Gen.Int);
    private static readonly Gen<int> Actors = Gen.OneOf(Gen.Const(1), Gen.Const(2), Gen.Const(3), Gen.Const(9), Gen.Int);

    /// <summary>
    /// Six draws in seven come from Wire.Real; the seventh is 1e30, -1e30, 10,001 or zero.
    /// </summary>
    private static readonly Gen<float> Coordinate = Gen.Frequency((6, Wire.Real), (1, Gen.OneOf(Gen.Const(1e30f), Gen.Const(-1e30f), Gen.Const(10_001f), Gen.Const(0f))));

    /// <summary>
    /// The last four floats are drawn independently, so as a rotation they rarely have unit length.
    /// </summary>
    private static readonly Gen<Field[]> Spawn = Gen.Select(ViewIds, Actors, Gen.OneOf(Gen.Const("Vexa-1"), Gen.Const("Vexa-7"), Gen.Const("Nope")),
        Coordinate.Array[3], Gen.Float[-2f, 2f].Array[4], (id, owner, resource, p, q) =>
            new[] { T(MessageType.Instantiated), Field.Int(id), Field.Int(owner), Field.Text(resource, NetLimits.MaxResourceChars) }
                .Concat(p.Concat(q).Select(Field.Float)).Append(Field.Byte(0)).ToArray());

    /// <summary>
    /// A property, because the good record needs the room instance. It is taken once, while the
    /// test builds its generator and before the first Enter. Two states in three carry it, the
    /// others 0 to 300 random bytes.
    /// </summary>
    private Gen<Field[]> State => Gen.Select(ViewIds, Gen.UShort, Gen.Frequency((2, Gen.Const(_room.CarRecord())), (1, Gen.Byte.Array[0, 300])),
        (id, seq, data) => new[] { T(MessageType.StateBatch), Field.Count16(1), Field.Int(id), Field.UShort(seq), Field.Block(data) });

    private static readonly Gen<string> Methods = Gen.OneOf(Gen.Const("Chat"), Gen.Const("RpcChallengeDrag"), Gen.Const("RpcGoToDrag"), Gen.Const("RpcDragWin"), Gen.Const("TuneTheCar"), Gen.Const("Nope"));

    private static readonly Gen<Field[]> Call = Gen.Select(Actors, ViewIds, Methods, GameMessages.Arguments, (sender, id, method, args) =>
        new[] { T(MessageType.RpcRelayed), Field.Int(sender), Field.Int(id), Field.Text(method, NetLimits.MaxMethodChars), Field.Byte(0) }.Concat(args).ToArray());

    private static readonly Gen<Field[]> Destroy = ViewIds.Select(id => new[] { T(MessageType.Destroyed), Field.Int(id) });
    private static readonly Gen<Field[]> Leave = Actors.Select(a => new[] { T(MessageType.PlayerLeft), Field.Int(a) });
    private static readonly Gen<Field[]> Enter = Gen.Select(Actors, Wire.Text(NetLimits.MaxNameChars), (a, n) => new[] { T(MessageType.PlayerEntered), Field.Int(a), Field.Text(n, NetLimits.MaxNameChars) });

    /// <summary>
    /// The weights add up to 18, and 14 of them go to spawns, states and calls, so removals do not
    /// empty the room too often.
    /// </summary>
    private Gen<Field[]> Message => Gen.Frequency((4, Spawn), (5, State), (5, Call), (2, Destroy), (1, Leave), (1, Enter));

    [Fact]
    public void Runs_of_server_messages_never_break_the_running_game()
    {
        int refused = 0, applied = 0;
        // One thread, since the room and both counters are shared between runs without locking.
        Gen.Select(Message, Wire.Mutations).Array[1, 10].Sample(run =>
        {
            _room.Enter();
            foreach (var (fields, mutation) in run)
            {
                if (_room.Apply(Wire.Encode(fields, mutation))) applied++;
                else refused++;
                // Runs after refused messages too, since a refusal must also leave the game whole.
                // Throwing lets CsCheck shrink and print the run.
                if (_room.Play() is { } broken) throw new InvalidOperationException(broken);
            }
        }, iter: 150, threads: 1, print: run => string.Join(" / ", run.Select(m => Wire.Show(m.Item1) + " " + m.Item2)));
        // Keeps the test from passing on one kind of message alone. 150 runs average 5.5 messages,
        // about 825 in all, so both floors leave ample room.
        Assert.True(applied > 100 && refused > 20, $"{applied} applied, {refused} refused");
    }
}
