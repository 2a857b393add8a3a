/*
 * Covers sending a game to another server when a shared room directory says its room belongs
 * there. The first tests check the redirect packet itself, both well formed and broken. The rest
 * give a loopback server a FixedPlacement and follow how a random join and the room created after
 * its failure turn out when the directory is silent, finds nothing or points elsewhere.
 */
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;

namespace Vexa.Packages.Tests.Networking;

public sealed class RedirectTests
{
    /// <summary>A shared directory with fixed answers; a null answer is a directory that never replies.</summary>
    private sealed class FixedPlacement(RoomPlace? random, RoomPlace? create) : IRoomPlacement
    {
        /// <summary>
        /// A null place yields the task of a completion source that nobody completes, so only the
        /// server's own timeout can end the wait.
        /// </summary>
        private static Task<RoomPlace> Answer(RoomPlace? place) => place is { } p ? Task.FromResult(p) : new TaskCompletionSource<RoomPlace>().Task;
        public Task<RoomPlace> FindRandomOpenRoomAsync(string lobby) => Answer(random);
        public Task<RoomPlace> PlaceNewRoomAsync(string lobby, string? roomName) => Answer(create);
        /// <summary>
        /// A search by name gets the same answer as a random one.
        /// </summary>
        public Task<RoomPlace> FindRoomAsync(string lobby, string roomName) => Answer(random);
        public void Update(IRoomDirectory rooms, int players) { }
    }

    [Theory]
    [InlineData("127.0.0.1", 27691, RedirectIntent.JoinRoom, "room-a1-3", 0)]
    [InlineData("play.example.org", 4000, RedirectIntent.CreateRoom, "", 12)]
    [InlineData("Çamlıca", 1, RedirectIntent.CreateRoom, "Oda İki", 2)]
    public void A_redirect_reads_back_as_written(string host, int port, RedirectIntent intent, string room, int max)
    {
        var w = new PacketWriter();
        new RoomRedirect(host, port, intent, room, max).Write(w);
        var r = new PacketReader(w.Span);
        // The message type is taken off first, because RoomRedirect.Read expects only the body.
        Assert.Equal(MessageType.Redirect, r.Type());
        Assert.Equal(new RoomRedirect(host, port, intent, room, max), RoomRedirect.Read(ref r));
    }

    /// <summary>
    /// A body is host length and host, port, intent, room length and room, then the player limit;
    /// lengths and port take two bytes, low byte first. So 1, 0, 65 is the host "A" and 0x10, 0x27
    /// is port 10000. Each row breaks one rule of an otherwise plausible body.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenRedirects => new()
    {
        { "empty", [] },
        { "no host", [0, 0, 0x10, 0x27, 1, 1, 0, 65, 0] },
        { "port 0", [1, 0, 65, 0, 0, 1, 1, 0, 65, 0] },
        { "unknown intent", [1, 0, 65, 0x10, 0x27, 9, 1, 0, 65, 0] },
        { "join without a room", [1, 0, 65, 0x10, 0x27, 1, 0, 0, 0] },
        { "room of 13", [1, 0, 65, 0x10, 0x27, 2, 0, 0, 13] },
        { "cut short", [1, 0, 65, 0x10, 0x27, 1, 1, 0] },
        { "trailing byte", [1, 0, 65, 0x10, 0x27, 1, 1, 0, 65, 0, 0] },
        { "host longer than its packet", [200, 0, 65] },
    };

    [Theory]
    [MemberData(nameof(BrokenRedirects))]
    public void A_broken_redirect_is_malformed(string what, byte[] body)
    {
        var ex = Assert.Throws<MalformedPacketException>(() =>
        {
            var r = new PacketReader(body);
            RoomRedirect.Read(ref r);
        });
        Assert.False(string.IsNullOrEmpty(ex.Message), what);
    }

    [Fact]
    public void A_directory_that_never_answers_leaves_no_room_to_join_and_opens_new_rooms_here()
    {
        using var net = new LoopbackServer();
        // Keeps the wait for the silent directory short; the join cannot fail over before this
        // time has passed.
        net.Server.PlacementTimeout = TimeSpan.FromMilliseconds(100);
        net.Server.Placement = new FixedPlacement(null, null);
        var c = net.JoinLobbyRoom("Sick");
        // JoinLobbyRoom tries a random join first and creates a room when that fails, so one
        // failure and a room are both expected.
        Assert.Equal(1, c.RandomFailed);
        Assert.NotNull(net.Server.Directory.Find(c.Room!.Name));
    }

    /// <summary>A silent directory leaves this server's own rooms as the best answer; a directory that answers
    /// "none" is believed, so the game's new room goes where the directory sends it.</summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void An_open_room_of_this_server_is_joined_only_when_the_directory_is_silent(bool silent, int secondFailed)
    {
        using var net = new LoopbackServer();
        net.Server.PlacementTimeout = TimeSpan.FromMilliseconds(100);
        // RoomPlace.None is an answer, unlike null, and must not be treated as silence. New rooms
        // are placed here in both cases, so only the random search differs.
        net.Server.Placement = new FixedPlacement(silent ? null : RoomPlace.None, RoomPlace.Here());
        var first = net.JoinLobbyRoom("Lagging");
        var second = net.JoinLobbyRoom("Lagging");
        // The first game fails either way, since no room exists yet. The second finds the first
        // one's room when the directory is silent (0 failures), but is told there is none when it
        // answers (1 failure).
        Assert.Equal((1, secondFailed), (first.RandomFailed, second.RandomFailed));
        Assert.Equal(silent, first.Room!.Name == second.Room!.Name);
    }

    [Fact]
    public void A_game_sent_to_a_room_that_filled_meanwhile_hears_its_random_join_failed_and_opens_one_there()
    {
        // With room for one player, the first game fills its room at once, and the directory's
        // answer below is out of date by the time it is used.
        using var full = new LoopbackServer(o => o.MaxPlayersPerRoom = 1);
        var first = full.JoinLobbyRoom("Full");
        using var entry = new LoopbackServer();
        entry.Server.Placement = new FixedPlacement(RoomPlace.Elsewhere("127.0.0.1", full.Server.Port, first.Room!.Name), RoomPlace.Here());
        var late = entry.Connect();
        // The steps are made one by one instead of through JoinLobbyRoom, so the test can look
        // between the failed join and the create.
        late.Client.JoinLobby("Full");
        entry.PumpUntil(() => late.Lobbies.Count == 1, "lobby");
        late.Client.JoinRandomRoom();
        entry.PumpUntil(() => late.RandomFailed == 1, "random join failed on the full room's server");
        // The redirect names a room, yet the game asked for any room, so it must hear the failure
        // of a random join and not of a named one.
        Assert.Empty(late.RoomFailures);
        Assert.Equal(1, full.Server.Directory.Count);

        // The game's own answer, a new room, now opens on the server it was sent to.
        late.Client.CreateRoom(null, 12);
        entry.PumpUntil(() => late.Room != null, "room created");
        Assert.Equal(2, full.Server.Directory.Count);
        Assert.Equal(0, entry.Server.Directory.Count);
        // The move between servers must not show up in the game as entering the lobby a second
        // time.
        Assert.Single(late.Lobbies);
    }
}
