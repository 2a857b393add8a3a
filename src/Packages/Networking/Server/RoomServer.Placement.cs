using Vexa.Packages.Networking.Protocol;

namespace Vexa.Packages.Networking.Server;

/// <summary>Joins and creates through the lobby shared with other servers: the question goes out as a
/// task, its answer comes back to the server thread, and a room held elsewhere is answered with a redirect.</summary>
public sealed partial class RoomServer
{
    /// <summary>How long a join waits for the shared directory before it is answered as if it had no room.</summary>
    public TimeSpan PlacementTimeout { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>Runs <paramref name="action"/> on the server thread at its next turn.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    private void RunPosted()
    {
        while (_posted.TryDequeue(out var action)) action();
        Placement?.Update(Directory, _players.Count);
    }

    /// <summary>A random open room of the shared lobby; with <paramref name="orCreate"/> (a room size) a new room
    /// when there is none, placed as a create is.</summary>
    private void AskRandomRoom(ServerPlayer p, int orCreate = 0) => Await(p, Placement!.FindRandomOpenRoomAsync(p.Lobby), place =>
    {
        var room = place.Kind == RoomPlaceKind.Here ? Directory.Find(place.Room) : null;
        // The shared lobby lags behind this server's own rooms by a renewal: an open room here is a good answer
        // when the one handed out filled meanwhile, or when the directory said nothing. "None" is its own answer:
        // the new room then goes where the directory sends it.
        if ((room == null || room.Players.Count >= room.MaxPlayers) && place.Kind is RoomPlaceKind.Here or RoomPlaceKind.Unanswered)
            room = Directory.FindRandomOpenRoom(p.Lobby);
        if (room != null) JoinRoom(p, room);
        else if (place.Kind == RoomPlaceKind.Elsewhere) Redirect(p, new RoomRedirect(place.Host, place.Port, RedirectIntent.JoinRoom, place.Room, 0));
        else if (orCreate > 0) AskNewRoom(p, "", orCreate);
        else Send(p, W(MessageType.JoinRandomFailed).String("no open room"));
    }, unanswered: RoomPlace.Unanswered);

    private void AskNewRoom(ServerPlayer p, string name, int max) => Await(p, Placement!.PlaceNewRoomAsync(p.Lobby, name.Length == 0 ? null : name), place =>
    {
        if (place.Kind == RoomPlaceKind.Elsewhere) Redirect(p, new RoomRedirect(place.Host, place.Port, RedirectIntent.CreateRoom, name, max));
        else if (place.Kind == RoomPlaceKind.Here) CreateRoomHere(p, name, max);
        else if (place.Kind == RoomPlaceKind.Unanswered) Send(p, W(MessageType.JoinRoomFailed).String("room directory did not answer"));
        else Send(p, W(MessageType.JoinRoomFailed).String("room exists"));
    }, unanswered: name.Length == 0 ? RoomPlace.Here() : RoomPlace.Unanswered);

    private void AskRoom(ServerPlayer p, string name) => Await(p, Placement!.FindRoomAsync(p.Lobby, name), place =>
    {
        var room = place.Kind == RoomPlaceKind.Here ? Directory.Find(name) : null;
        if (room != null && room.Players.Count < room.MaxPlayers) JoinRoom(p, room);
        else if (room != null) Send(p, W(MessageType.JoinRoomFailed).String("room is full"));
        else if (place.Kind == RoomPlaceKind.Elsewhere) Redirect(p, new RoomRedirect(place.Host, place.Port, RedirectIntent.JoinRoom, name, 0));
        else Send(p, W(MessageType.JoinRoomFailed).String("no such room"));
    }, unanswered: RoomPlace.None);

    /// <summary>Applies the directory's answer on the server thread, unless the player left, changed lobby,
    /// entered a room or asked again meanwhile. A directory that fails or is slow answers <paramref name="unanswered"/>:
    /// a new unnamed room then opens here, so a sick directory never stops play; a named one waits, since only
    /// the directory can grant a name once.</summary>
    private void Await(ServerPlayer p, Task<RoomPlace> question, Action<RoomPlace> then, RoomPlace unanswered)
    {
        int ticket = ++p.PlacementTicket;
        string lobby = p.Lobby;
        question.WaitAsync(PlacementTimeout).ContinueWith(t =>
        {
            var place = t.IsCompletedSuccessfully ? t.Result : unanswered;
            if (!t.IsCompletedSuccessfully) Log("room directory did not answer: " + (t.Exception?.GetBaseException().Message ?? "timed out"));
            Post(() =>
            {
                bool current = p.Peer != null && _players.TryGetValue(p.Peer.Id, out var still) && still == p && p.PlacementTicket == ticket;
                if (current && p.Room == null && p.Lobby == lobby) then(place);
            });
        }, TaskScheduler.Default);
    }

    private void Redirect(ServerPlayer p, RoomRedirect to)
    {
        var w = _out.Reset();
        to.Write(w);
        Send(p, w);
    }
}
