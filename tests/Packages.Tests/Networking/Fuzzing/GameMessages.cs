/*
 * Generates random but well-formed game packets for the fuzz tests, as arrays of fields and not
 * yet as bytes. Each message generator puts the message type first and then its fields in order,
 * with text drawn up to the limits in NetLimits. Pose and Arguments supply the longer field runs
 * that Instantiate and Rpc append. Any picks one of the ten kinds, so a new kind has to be added
 * there as well to be drawn from it.
 */
using CsCheck;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Tests.Networking.Fuzzing;

/// <summary>Valid packets a game sends to the server, as fields. The player they are fed to is actor 1 of a room
/// and owns view 1001, so views 1001–1063 and the chat (view 1) are its to use.</summary>
internal static class GameMessages
{
    /// <summary>
    /// The ids below build on this number: Instantiate uses those after it, and Destroy and State
    /// name it directly.
    /// </summary>
    public const int OwnedView = 1001;

    private static Field T(MessageType t) => Field.Byte((byte)t);

    public static readonly Gen<Field[]> JoinLobby = Wire.Text(NetLimits.MaxLobbyChars).Select(s => new[] { T(MessageType.JoinLobby), Field.Text(s, NetLimits.MaxLobbyChars) });
    public static readonly Gen<Field[]> JoinRandomRoom = Gen.Const(new[] { T(MessageType.JoinRandomRoom) });
    /// <summary>
    /// The player limit covers the whole byte range, 0 and 255 included.
    /// </summary>
    public static readonly Gen<Field[]> CreateRoom = Gen.Select(Wire.Text(NetLimits.MaxRoomNameChars), Gen.Int[0, 255],
        (s, max) => new[] { T(MessageType.CreateRoom), Field.Text(s, NetLimits.MaxRoomNameChars), Field.Byte(max) });
    /// <summary>
    /// The weights 1, 1 and 2 make about half of the joins ask for room-1 or room-2, and the rest
    /// use random names.
    /// </summary>
    public static readonly Gen<Field[]> JoinRoom = Gen.Frequency((1, Gen.Const("room-1")), (1, Gen.Const("room-2")), (2, Wire.Text(NetLimits.MaxRoomNameChars)))
        .Select(s => new[] { T(MessageType.JoinRoom), Field.Text(s, NetLimits.MaxRoomNameChars) });
    public static readonly Gen<Field[]> LeaveRoom = Gen.Const(new[] { T(MessageType.LeaveRoom) });
    public static readonly Gen<Field[]> SetName = Wire.Text(NetLimits.MaxNameChars).Select(s => new[] { T(MessageType.SetName), Field.Text(s, NetLimits.MaxNameChars) });

    /// <summary>
    /// Draws ids from 1002 to 1063. The range starts one past the owned view, so a new object never
    /// takes the id that is already in use.
    /// </summary>
    public static readonly Gen<Field[]> Instantiate = Gen.Select(Gen.Int[OwnedView + 1, OwnedView + 62], Wire.Text(NetLimits.MaxResourceChars), Pose, Gen.Byte,
        (id, resource, pose, group) => new[] { T(MessageType.Instantiate), Field.Int(id), Field.Text(resource, NetLimits.MaxResourceChars) }
            .Concat(pose).Append(Field.Byte(group)).ToArray());

    public static readonly Gen<Field[]> Destroy = Gen.Const(new[] { T(MessageType.Destroy), Field.Int(OwnedView) });

    /// <summary>
    /// Makes one to four records, each with up to 60 bytes of data and all for the owned view. The
    /// count in front is taken from the array, so it agrees with the records that follow.
    /// </summary>
    public static readonly Gen<Field[]> State = Gen.Select(Gen.UShort, Gen.Byte.Array[0, 60], (seq, data) => new[] { Field.Int(OwnedView), Field.UShort(seq), Field.Block(data) })
        .Array[1, 4].Select(records => new[] { T(MessageType.State), Field.Count8(records.Length) }.Concat(records.SelectMany(r => r)).ToArray());

    /// <summary>
    /// Calls go only to the chat view or the owned view, with a target tag of 0 or 1. The arguments
    /// come last and bring their own count.
    /// </summary>
    public static readonly Gen<Field[]> Rpc = Gen.Select(Gen.OneOf(1, OwnedView), Wire.Text(NetLimits.MaxMethodChars), Gen.Int[0, 1], Arguments,
        (view, method, target, args) => new[] { T(MessageType.Rpc), Field.Int(view), Field.Text(method, NetLimits.MaxMethodChars), Field.Tag(target) }.Concat(args).ToArray());

    /// <summary>
    /// Has to stay below the generators it lists: static fields are set in the order they are
    /// written, so one declared further down would still be null here. Pose and Arguments are
    /// properties, worked out when read, and can therefore stand after the fields that use them.
    /// </summary>
    public static readonly Gen<Field[]> Any = Gen.OneOf<Field[]>(JoinLobby, JoinRandomRoom, CreateRoom, JoinRoom, LeaveRoom, SetName, Instantiate, Destroy, State, Rpc);

    /// <summary>Position then a unit rotation: seven floats, as a game places an object.</summary>
    public static Gen<Field[]> Pose => Gen.Select(Wire.Real.Array[3], Gen.Float[-1f, 1f].Array[4], (p, q) =>
    {
        // Adding 2 moves the last part from -1..1 to 1..3, so the length is at least 1 and
        // normalising never divides by zero. For example, 0, 0, 0, -1 becomes 0, 0, 0, 1.
        var r = System.Numerics.Quaternion.Normalize(new System.Numerics.Quaternion(q[0], q[1], q[2], q[3] + 2f));
        return p.Append(r.X).Append(r.Y).Append(r.Z).Append(r.W).Select(Field.Float).ToArray();
    });

    /// <summary>A remote call's arguments: a count, then per value a type tag and the value.</summary>
    public static Gen<Field[]> Arguments => Gen.OneOf<Field[]>(
            Gen.Const(new[] { Field.Tag(0) }),
            Gen.Bool.Select(b => new[] { Field.Tag(1), Field.Bool(b) }),
            Gen.Int.Select(i => new[] { Field.Tag(2), Field.Int(i) }),
            Wire.Real.Select(f => new[] { Field.Tag(3), Field.Float(f) }),
            Wire.Text(NetLimits.MaxChatChars).Select(s => new[] { Field.Tag(4), Field.Text(s, NetLimits.MaxStringChars) }),
            Wire.Real.Array[3].Select(fs => fs.Select(Field.Float).Prepend(Field.Tag(5)).ToArray()),
            Wire.Real.Array[4].Select(fs => fs.Select(Field.Float).Prepend(Field.Tag(6)).ToArray()))
        .Array[0, NetLimits.MaxRpcArgs]
        .Select(args => args.SelectMany(a => a).Prepend(Field.Count8(args.Length)).ToArray());
}
