/*
 * Exercises the wire format and the parsing around it purely in memory, with no server running.
 * Values are written to a PacketWriter and its span is read back, so both directions are checked
 * against each other, while handmade byte arrays stand for input that a correct writer would not
 * produce. The address tests cover the text a player or operator types, and PoseBufferTests covers
 * sampling a remote object's pose by time.
 */
using System.Numerics;
using Vexa.Packages.Networking;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Sync;

namespace Vexa.Packages.Tests.Networking;

public sealed class ProtocolTests
{
    [Fact]
    public void Call_arguments_round_trip_with_their_types()
    {
        // The list mixes the supported kinds, null included. The text has letters outside ASCII,
        // so its byte length differs from its character count and a length counted in characters
        // would break the values after it.
        object?[] args = [2001, 1001, "Çağrı İşık", 1.5f, true, null, new Vector3(1, 2, 3), new Quaternion(0, 0.6f, 0, 0.8f)];
        var w = new PacketWriter();
        RpcArguments.Write(w, args);
        var r = new PacketReader(w.Span);
        Assert.Equal(args, RpcArguments.Read(ref r));
        // Equal values alone would not show bytes left over, which would be misread as the start
        // of whatever follows.
        Assert.True(r.AtEnd);
    }

    [Fact]
    public void Unsupported_or_too_many_arguments_are_refused_before_sending()
    {
        // 1.0 is a double, and only the float form is a supported argument.
        Assert.Throws<ArgumentException>(() => RpcArguments.Write(new PacketWriter(), [1.0]));
        // The array holds nothing but nulls, which are valid arguments, so only their number can
        // cause the refusal.
        Assert.Throws<ArgumentException>(() => RpcArguments.Write(new PacketWriter(), new object?[NetLimits.MaxRpcArgs + 1]));
    }

    /// <summary>
    /// Each body starts with the argument count, then a type byte and its payload, low byte first.
    /// The long string announces 50, 0, which is 50 bytes, but carries one; the float's bytes make
    /// 0x7FC00000, which is NaN.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenArguments => new()
    {
        { "count only", [1] },
        { "int cut short", [1, 2, 0, 0] },
        { "string longer than its packet", [1, 4, 50, 0, 65] },
        { "float not finite", [1, 3, 0, 0, 0xC0, 0x7F] },
        { "bool of 2", [1, 1, 2] },
        { "too many", [9] },
    };

    [Theory]
    [MemberData(nameof(BrokenArguments))]
    public void Broken_arguments_throw_the_one_exception_the_server_drops_peers_for(string what, byte[] data)
    {
        // Assert.Throws accepts only this exact type, so an index or range exception escaping from
        // the reader fails the test.
        var ex = Assert.Throws<MalformedPacketException>(() =>
        {
            var r = new PacketReader(data);
            RpcArguments.Read(ref r);
        });
        Assert.False(string.IsNullOrEmpty(ex.Message), what);
    }

    [Fact]
    public void A_state_stream_reads_back_what_the_same_calls_wrote_and_fails_cleanly_when_short()
    {
        var w = new PacketWriter();
        var write = NetworkStream.ForWriting(w);
        bool flag = true;
        int n = -7;
        float f = 0.25f;
        var v = new Vector3(1, -2, 3);
        write.Serialize(ref flag);
        write.Serialize(ref n);
        write.Serialize(ref f);
        write.Serialize(ref v);

        var read = NetworkStream.ForReading(w.Span);
        // The targets start with values other than those written, so a read that assigns nothing
        // is noticed.
        bool flag2 = false;
        int n2 = 0;
        float f2 = 0;
        var v2 = Vector3.Zero;
        read.Serialize(ref flag2);
        read.Serialize(ref n2);
        read.Serialize(ref f2);
        read.Serialize(ref v2);
        Assert.Equal((true, -7, 0.25f, new Vector3(1, -2, 3)), (flag2, n2, f2, v2));
        // The stream is used up after four values; a further read has to throw rather than leave
        // n2 as it was.
        Assert.Throws<MalformedPacketException>(() => read.Serialize(ref n2));
    }

    [Theory]
    [InlineData("127.0.0.1:27690", "127.0.0.1", 27690)]
    [InlineData("play.example.org:4000", "play.example.org", 4000)]
    [InlineData(":5000", "127.0.0.1", 5000)]
    [InlineData("[::1]:5000", "::1", 5000)]
    public void Server_addresses_parse(string text, string host, int port)
    {
        Assert.True(NetworkSettings.TryParseAddress(text, out var h, out var p, out _));
        Assert.Equal((host, port), (h, p));
    }

    [Theory]
    [InlineData("10.0.0.1:27690", "10.0.0.1:27690")]
    [InlineData("10.0.0.1:27690, 10.0.0.2:27690 ,10.0.0.1:27690", "10.0.0.1:27690 10.0.0.2:27690")]
    [InlineData(":5000,play.example.org:4000", "127.0.0.1:5000 play.example.org:4000")]
    public void A_list_of_servers_parses_in_order_without_repeats(string text, string servers)
    {
        Assert.True(NetworkSettings.TryParseAddresses(text, out var parsed, out _));
        Assert.Equal(servers, string.Join(" ", parsed.Select(s => $"{s.Host}:{s.Port}")));
    }

    /// <summary>
    /// A trailing comma counts as an empty entry and fails the whole list; the error shows that
    /// entry as ''.
    /// </summary>
    [Theory]
    [InlineData("10.0.0.1:27690,", "''")]
    [InlineData("10.0.0.1:27690,host:port", "host:port")]
    public void A_list_with_a_bad_server_says_which(string text, string bad)
    {
        Assert.False(NetworkSettings.TryParseAddresses(text, out _, out var error));
        Assert.Contains(bad, error);
    }

    /// <summary>
    /// In turn: no port, a port below 1, a port above 65535, a port that is no number, and a host
    /// with a space.
    /// </summary>
    [Theory]
    [InlineData("localhost")]
    [InlineData("host:0")]
    [InlineData("host:70000")]
    [InlineData("host:port")]
    [InlineData("a b:5000")]
    public void Bad_server_addresses_say_why(string text)
    {
        Assert.False(NetworkSettings.TryParseAddress(text, out _, out _, out var error));
        Assert.Contains(text.Trim(), error);
    }
}

public sealed class PoseBufferTests
{
    [Fact]
    public void Samples_between_records_glide_and_outside_them_hold_the_nearest()
    {
        var b = new PoseBuffer(4);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        b.Add(1.0, new Vector3(0, 0, 0), Quaternion.Identity);
        b.Add(1.1, new Vector3(10, 0, 0), turn);

        Assert.True(b.TrySample(1.05, out var mid, out var midRot));
        Assert.Equal(5f, mid.X, 3);
        // A quaternion's W is the cosine of half its angle, so 2 * acos(W) gives the angle back:
        // halfway through a 90 degree turn that is 45 degrees, or PI / 4.
        Assert.Equal(MathF.PI / 4, 2 * MathF.Acos(midRot.W), 3);
        b.TrySample(0.5, out var before, out _);
        b.TrySample(9.0, out var after, out _);
        Assert.Equal((0f, 10f), (before.X, after.X));
    }

    [Fact]
    public void The_buffer_keeps_only_its_newest_records()
    {
        var b = new PoseBuffer(3);
        for (int i = 0; i < 10; i++) b.Add(i, new Vector3(i, 0, 0), Quaternion.Identity);
        Assert.Equal(3, b.Count);
        b.TrySample(0, out var oldest, out _);
        // Times 0 to 9 go into three slots, leaving 7, 8 and 9; asking for time 0 then holds the
        // oldest one left, at X = 7.
        Assert.Equal(7f, oldest.X);
    }
}
