/*
 * Generators that pair each server packet with the text a listener should record for it. Fields
 * and Heard come from the same generated values, so a decoder that drops, swaps or alters a value
 * gives a different text. The fields stand in wire order, since Wire.Encode writes them one after
 * another, and the first is the message type. Smaller generators such as View feed the larger
 * ones, and Any picks among all the messages.
 */
using System.Globalization;
using CsCheck;
using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Tests.Networking.Fuzzing;

/// <summary>Valid packets the server sends to a game, as fields, with what the game's listener must hear from each.</summary>
internal static class ServerMessages
{
    /// <summary>
    /// Heard has one line for each expected callback, so a batch of states holds several lines, and
    /// it is empty when the listener should hear nothing.
    /// </summary>
    public readonly record struct Message(Field[] Fields, string Heard);

    private static Field T(MessageType t) => Field.Byte((byte)t);

    /// <summary>
    /// The round-trip format and the invariant culture give the same text on every machine, with a
    /// point as the decimal sign. The listener has to print floats the same way to match.
    /// </summary>
    private static string F(float f) => f.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// The limit goes to both the generator and the field: the text stays within it, while
    /// TextOverLimit can read from the field how far to go beyond it.
    /// </summary>
    private static Gen<Message> OneText(MessageType type, string what, int max) =>
        Wire.Text(max).Select(s => new Message([T(type), Field.Text(s, max)], $"{what} {s}"));

    /// <summary>
    /// The actor is any int, negative ones included, so the game's decoder must not assume a range.
    /// </summary>
    private static Gen<Message> ActorAndName(MessageType type, string what) =>
        Gen.Select(Gen.Int, Wire.Text(NetLimits.MaxNameChars), (a, s) => new Message([T(type), Field.Int(a), Field.Text(s, NetLimits.MaxNameChars)], $"{what} {a} {s}"));

    /// <summary>A view as announced: id, owner, resource, position, rotation, group.</summary>
    private static readonly Gen<(Field[] Fields, string Heard)> View = Gen.Select(Gen.Int, Gen.Int, Wire.Text(NetLimits.MaxResourceChars), Wire.Real.Array[7], Gen.Byte,
        (id, owner, resource, f, group) => (
            new[] { Field.Int(id), Field.Int(owner), Field.Text(resource, NetLimits.MaxResourceChars) }.Concat(f.Select(Field.Float)).Append(Field.Byte(group)).ToArray(),
            $"{id} {owner} {resource} {string.Join(",", f.Select(F))} {group}"));

    /// <summary>
    /// Static fields are initialised in the order they are written, so View has to stay above this
    /// one or it would still be null here. The other players' numbers may repeat or equal the own
    /// actor; the expected text then repeats them too.
    /// </summary>
    private static readonly Gen<Message> JoinedRoom = Gen.Select(
        Wire.Text(NetLimits.MaxRoomNameChars), Gen.Int[1, 12], Gen.Byte, Gen.Long,
        Gen.Select(Gen.Int[1, 500], Wire.Text(NetLimits.MaxNameChars)).Array[0, 11], View.Array[0, 5], Gen.Int[-1, 49],
        (name, actor, max, ms, others, views, tick) =>
        {
            // The own player comes first. With at most 11 others the list holds 1 to 12 entries,
            // well within the one-byte count.
            var players = others.Prepend((actor, "me")).ToArray();
            var fields = new List<Field> { T(MessageType.JoinedRoom), Field.Text(name, NetLimits.MaxRoomNameChars), Field.Int(actor), Field.Byte(max), Field.Long(ms), Field.Count8(players.Length) };
            foreach (var (a, n) in players) fields.AddRange([Field.Int(a), Field.Text(n, NetLimits.MaxNameChars)]);
            // Views are counted in two bytes, unlike the players, whose count takes one.
            fields.Add(Field.Count16(views.Length));
            foreach (var v in views) fields.AddRange(v.Fields);
            // The room's send tick closes the snapshot; a server of an older build names none (-1 here).
            if (tick >= 0) fields.Add(Field.UShort(tick));
            // When the tick was left out the text still ends in "tick -1", so the listener must
            // report -1 for a snapshot that stops after its views.
            return new Message(fields.ToArray(), $"room {name} {actor} {max} [{string.Join("; ", players.Select(p => $"{p.Item1} {p.Item2}"))}] [{string.Join("; ", views.Select(v => v.Heard))}] tick {tick}");
        });

    /// <summary>
    /// Each record is an id, a sequence number and a block of 0 to 40 bytes, expected as one line
    /// with the data in hex. A batch of zero records is valid too and gives an empty text.
    /// </summary>
    private static readonly Gen<Message> StateBatch =
        Gen.Select(Gen.Int, Gen.UShort, Gen.Byte.Array[0, 40], (id, seq, data) => (Fields: new[] { Field.Int(id), Field.UShort(seq), Field.Block(data) }, Heard: $"state {id} {seq} {Convert.ToHexString(data)}"))
            .Array[0, 6]
            .Select(rs => new Message([T(MessageType.StateBatch), Field.Count16(rs.Length), .. rs.SelectMany(r => r.Fields)], string.Join("\n", rs.Select(r => r.Heard))));

    /// <summary>
    /// The target is on the wire but not in the expected text, so the listener need not report it.
    /// The arguments bring their own count as their first field.
    /// </summary>
    private static readonly Gen<Message> RpcRelayed = Gen.Select(Gen.Int, Gen.Int, Wire.Text(NetLimits.MaxMethodChars), Gen.Int[0, 1], GameMessages.Arguments,
        (sender, view, method, target, args) => new Message(
            [T(MessageType.RpcRelayed), Field.Int(sender), Field.Int(view), Field.Text(method, NetLimits.MaxMethodChars), Field.Tag(target), .. args],
            $"call {sender} {view} {method} {Arguments(args)}"));

    /// <summary>Host, port, intent, room, size. A game that asked for no room ignores it, so the listener hears nothing.</summary>
    public static readonly Gen<Field[]> RedirectFields = Gen.Select(
        Gen.OneOf("10.0.0.7", "rooms-2.example.org", "::1", "s"), Gen.Int[1, 65535], Gen.Int[1, 2], Wire.Text(NetLimits.MaxRoomNameChars - 1), Gen.Int[0, NetLimits.MaxPlayersPerRoom],
        (host, port, intent, room, max) => new[] { T(MessageType.Redirect), Field.Text(host, RoomRedirect.MaxHostChars), Field.UShort(port), Field.Tag(intent), Field.Text(intent == 1 ? "r" + room : room, NetLimits.MaxRoomNameChars), Field.Byte(max) });

    /// <summary>
    /// Must stay below the generators it uses, because their fields have to be initialised first.
    /// Each kind of message is equally likely, however many fields it has.
    /// </summary>
    public static readonly Gen<Message> Any = Gen.OneOf<Message>(
        RedirectFields.Select(f => new Message(f, "")),
        OneText(MessageType.JoinedLobby, "lobby", NetLimits.MaxLobbyChars),
        OneText(MessageType.JoinRandomFailed, "random failed", NetLimits.MaxStringChars),
        OneText(MessageType.JoinRoomFailed, "join failed", NetLimits.MaxStringChars),
        JoinedRoom,
        Gen.Const(new Message([T(MessageType.LeftRoom)], "left room")),
        ActorAndName(MessageType.PlayerEntered, "entered"),
        Gen.Int.Select(a => new Message([T(MessageType.PlayerLeft), Field.Int(a)], $"left {a}")),
        ActorAndName(MessageType.PlayerRenamed, "renamed"),
        View.Select(v => new Message([T(MessageType.Instantiated), .. v.Fields], "spawn " + v.Heard)),
        Gen.Int.Select(id => new Message([T(MessageType.Destroyed), Field.Int(id)], $"destroyed {id}")),
        StateBatch,
        RpcRelayed);

    /// <summary>The arguments as the listener prints them, from the fields the generator wrote.</summary>
    private static string Arguments(Field[] args)
    {
        var parts = new List<string>();
        // Starts at 1 because field 0 is the argument count. The loop has no step of its own, as
        // arguments take different numbers of fields: null has only its tag, a vector its tag and
        // three floats.
        for (int i = 1; i < args.Length;)
        {
            int tag = (int)args[i++].Number;
            // Zero means that the tag does not stand for floats and is handled by the branches
            // below.
            int floats = tag switch { 3 => 1, 5 => 3, 6 => 4, _ => 0 };
            if (floats > 0)
            {
                // For the fields 2, tag 5, 1, 2.5, -3, tag 1, 1 this takes the three floats as
                // "1,2.5,-3" and moves i to the next tag; the bool follows, and the result is
                // "1,2.5,-3|True".
                parts.Add(string.Join(",", args[i..(i + floats)].Select(a => F(a.Real))));
                i += floats;
            }
            else if (tag == 0) parts.Add("null");
            else if (tag == 1) parts.Add(args[i++].Number == 1 ? "True" : "False");
            else if (tag == 2) parts.Add(args[i++].Number.ToString(CultureInfo.InvariantCulture));
            else parts.Add(args[i++].Chars);
        }
        // Without arguments this is empty, so the expected call line ends in a space after the
        // method name.
        return string.Join("|", parts);
    }
}
