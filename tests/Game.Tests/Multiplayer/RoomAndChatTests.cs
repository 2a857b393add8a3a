/*
 * Checks the pure text rules behind rooms and chat: lobby names, player names, sender names and
 * which typed lines may be sent. None of it needs a runtime or a server, so each case is a plain
 * call and comparison.
 */
using Vexa.Game.Multiplayer.Chat;
using Vexa.Game.Multiplayer.Room;
using Vexa.Packages.Networking;

namespace Vexa.Game.Tests.Multiplayer;

public sealed class RoomAndChatTests
{
    /// <summary>
    /// Only the number belonging to the mode counts: mode 0 uses the ramp, mode 1 the parking
    /// level, and other values, even -1, fall back to free ride.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 7, "Ramp3")]
    [InlineData(0, 4, 7, "Ramp4")]
    [InlineData(1, 3, 7, "Parking7")]
    [InlineData(2, 3, 7, "FreeRide")]
    [InlineData(-1, 3, 7, "FreeRide")]
    public void Lobbies_are_named_after_the_mode_and_level(int mode, int ramp, int parking, string lobby) =>
        Assert.Equal(lobby, LobbyNames.For(mode, ramp, parking));

    /// <summary>
    /// A plate of blanks counts as empty, and car 0 still yields number 1.
    /// </summary>
    [Theory]
    [InlineData("ANA 34", 3, "ANA 34")]
    [InlineData("  ", 3, "VEXA 3")]
    [InlineData("", 0, "VEXA 1")]
    public void The_player_is_named_after_the_plate_with_the_plate_s_fallback_when_it_is_empty(string plate, int car, string name) =>
        Assert.Equal(name, OnlineRoomManager.PlayerName(plate, car));

    [Fact]
    public void Chat_senders_are_named_as_the_server_knows_them()
    {
        Assert.Equal("anonymous", ChatLines.SenderName(null));
        Assert.Equal("player 4", ChatLines.SenderName(new NetworkPlayer(4, "", false)));
        Assert.Equal("ANA", ChatLines.SenderName(new NetworkPlayer(4, "ANA", false)));
        Assert.Equal("<color=#FF8D33>[!] </color>ANA : hi", ChatLines.Format("ANA", "hi"));
    }

    /// <summary>
    /// Two spaces pass although one does not, while a lone line break is refused despite being
    /// neither.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(" ", false)]
    [InlineData("  ", true)]
    [InlineData("hi", true)]
    [InlineData("\n", false)]
    public void A_line_of_exactly_one_space_or_nothing_is_not_sent(string typed, bool sent) =>
        Assert.Equal(sent, ChatLines.TryPrepare(typed, out _));

    [Fact]
    public void A_long_line_is_cut_to_the_limit()
    {
        // An overlong line is still accepted; only its tail is lost.
        Assert.True(ChatLines.TryPrepare(new string('x', 500), out var line));
        Assert.Equal(Vexa.Packages.Networking.Protocol.NetLimits.MaxChatChars, line.Length);
    }
}
