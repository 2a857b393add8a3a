/*
 * Plays the online features end to end: two games join one room on a loopback server, show each
 * other's paint and names, chat, and run a drag race from challenge to prize. A button or popup
 * handler is called directly inside its game's runtime, and Until then ticks the server and both
 * games until the effect shows in the other one. The finish line is crossed by raising its trigger
 * with a car's body collider, so no test has to drive the strip. Stranger is a bare protocol
 * client in the same room, used to send race calls from a player who is not in the race.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Multiplayer.Chat;
using Vexa.Game.Multiplayer.Drag;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.State;
using Vexa.Game.Tests.Garage;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Networking.Client;
using Vexa.Packages.Networking.Protocol;
using Vexa.Packages.Networking.Server;
using static Vexa.Game.Tests.Multiplayer.OnlineGames;

namespace Vexa.Game.Tests.Multiplayer;

/// <summary>Two games meet in a room over loopback, see each other's cars, chat and race.</summary>
[Collection(GarageCollection.Name)]
public sealed class OnlineDragRaceTests : IDisposable
{
    private readonly OnlineGames _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Takes the collider from whichever car object is given, so a test can send either a player's
    /// own car or a game's copy of another car over the line.
    /// </summary>
    private static Collider BodyCollider(NetworkedVehicle car) => car.transform.Find("Colliders/Body")!.GetComponent<BoxCollider>()!;

    [Fact]
    public void Two_games_see_each_other_s_paint_and_name_and_chat_with_the_names_the_server_knows()
    {
        var a = _net.Join("ANA 34", 1, p => p.SetString(PrefKeys.CarColor(0), ColorPrefs.Encode(0.9f, 0.1f, 0.1f, 1f)));
        var b = _net.Join("", 2);
        int aId = Mine(a).ViewId;
        _net.Until(() => CopyOf(b, aId) is { triggeredTuning: true }, "b's copy of a's car tuned");

        var copy = CopyOf(b, aId)!;
        Assert.Equal(new Color(0.9f, 0.1f, 0.1f, 1f), With(b, () => PartLook.MaterialOf(copy.CarCustomizer!.CarBodyColor)!.color));
        // The label object exists on both the owner's car and the copy; only whether it is active
        // tells them apart, as the check on A's own car below shows.
        var label = copy.transform.Find(NetworkedCarParts.NameLabel)!;
        Assert.True(label.gameObject.activeSelf);
        Assert.Equal("ANA 34", label.GetComponent<WorldText>()!.text);
        var walkerLabel = copy.GetComponent<Vexa.Game.Driving.Helpers.CarGravity>()!.AvatarPlayerName!;
        Assert.Equal(("ANA 34", true), (walkerLabel.GetComponent<WorldText>()!.text, walkerLabel.activeSelf));
        // The owner sees no name over its own car.
        Assert.False(Mine(a).transform.Find(NetworkedCarParts.NameLabel)!.gameObject.activeSelf);

        // The tags are sent as part of the line, and the text shown on A's side is expected to
        // hold them unchanged.
        Do(b, () => Find<InRoomChat>(b).SendLine("selam <b>ANA</b>"));
        var chatA = Find<InRoomChat>(a);
        _net.Until(() => chatA.Lines.Count == 1, "a hears b");
        // B's plate is empty: its network name is the plate's fallback.
        Assert.Equal("[!] VEXA 2 : selam <b>ANA</b>", chatA.chatTxtBottom!.text);
    }

    [Fact]
    public void A_challenge_accepted_races_both_cars_and_the_first_over_the_line_wins_400_and_the_other_loses()
    {
        var a = _net.Join("ANA", 1);
        var b = _net.Join("BOB", 2);
        var carA = Mine(a);
        var carB = Mine(b);
        _net.Until(() => CopyOf(a, carB.ViewId) is { triggeredTuning: true } && CopyOf(b, carA.ViewId) is { triggeredTuning: true }, "both copies tuned");

        // A points at B: the challenge button names B and sends the challenge.
        var button = Find<ButtonDrag>(a);
        _net.Until(() => button.gameObject.activeSelf && button.DragOponentViewId == carB.ViewId, "challenge button for b");
        Do(a, button.ShowDragPopup);
        var popup = Find<DragMultiPopup>(b);
        _net.Until(() => popup.gameObject.activeSelf, "b sees the challenge");
        Assert.Equal("ANA would like to challenge you to a drag RACE!", popup.DragPopupTxt!.text);

        Do(b, popup.GoToDrag);
        _net.Until(() => carA.DragOponentId == carB.ViewId, "a placed on the start line");
        // No wait is needed for B: it set its opponent when it accepted, before A could hear of
        // it.
        Assert.Equal(carA.ViewId, carB.DragOponentId);
        // The two cars stand on either side of StartLine, A 2 to the left and B 2.5 to the right.
        // Each position is read from the car's own game, not from a copy.
        Assert.Equal(StartLine.X - 2f, carA.transform.position.X, 1);
        Assert.Equal(StartLine.X + 2.5f, carB.transform.position.X, 1);
        var startA = Find<DragRaceSpawn>(a);
        Assert.True(startA.GoAnimation!.activeSelf);

        // A stranger in the room cannot end the race for A or move B.
        using var stranger = new Stranger(_net);
        // Both calls go through the stranger's own view and name A's and B's cars. The checks
        // after the countdown show that they changed nothing: A has no lose popup, and the two
        // still have each other as opponents.
        stranger.Client.Rpc(stranger.ViewId, "RpcDragWin", RpcTarget.All, [carA.ViewId]);
        stranger.Client.Rpc(stranger.ViewId, "RpcGoToDrag", RpcTarget.All, [carB.ViewId, stranger.ViewId]);

        _net.Frames(200); // the countdown's three seconds
        var finishA = Find<DragRaceFinish>(a);
        var finishB = Find<DragRaceFinish>(b);
        Assert.True(finishA.TimerTop!.activeSelf);
        Assert.True(finishA.IncreasingSpeedCamera!.activeSelf);
        Assert.False(startA.GoAnimation.activeSelf);
        Assert.False(Find<DragCanvas>(a).DragLosePopup!.activeSelf);
        Assert.Equal(carB.ViewId, carA.DragOponentId);
        Assert.Equal(carA.ViewId, carB.DragOponentId);

        // A's copy crossing B's finish first is not B's win.
        Do(b, () => Trigger.Enter(finishB, BodyCollider(CopyOf(b, carA.ViewId)!)));
        Assert.False(finishB.DragWinPopup!.activeSelf);

        // Taken just before the crossing. No tick runs until the Until below, so the first balance
        // check sees the state before any relay can arrive.
        int coins = With(a, () => PlayerPrefs.GetInt(PrefKeys.DahiliPara));
        Do(a, () => Trigger.Enter(finishA, BodyCollider(carA)));
        Assert.True(finishA.DragWinPopup!.activeSelf);
        // The prize waits for the server to relay the win.
        Assert.Equal(coins, With(a, () => PlayerPrefs.GetInt(PrefKeys.DahiliPara)));
        _net.Until(() => finishA.PrizeTxt!.activeSelf, "prize shown once the win is relayed");
        Assert.Equal(coins + DragRaceFinish.Prize, With(a, () => PlayerPrefs.GetInt(PrefKeys.DahiliPara)));
        Assert.Equal(-1, carA.DragOponentId);
        Assert.False(finishA.IncreasingSpeedCamera.activeSelf);
        // The race over, A is put back 2 to the right of Respawn and B, further down, 2.5 to the
        // left: the sides are swapped compared with the start line.
        Assert.Equal(Respawn.X + 2f, carA.transform.position.X, 1);

        var lose = Find<DragCanvas>(b).DragLosePopup!;
        _net.Until(() => lose.activeSelf, "b hears it lost");
        Assert.Equal(-1, carB.DragOponentId);
        Assert.False(finishB.DragWinPopup.activeSelf);
        Assert.False(finishB.TimerTop!.activeSelf);
        Assert.Equal(Respawn.X - 2.5f, carB.transform.position.X, 1);
    }

    [Fact]
    public void A_sent_challenge_keeps_the_button_away_until_its_answer_is_due_and_is_sent_once()
    {
        var a = _net.Join("ANA", 1);
        var b = _net.Join("BOB", 2);
        var carB = Mine(b);
        var button = Find<ButtonDrag>(a);
        _net.Until(() => button.gameObject.activeSelf && button.DragOponentViewId == carB.ViewId, "challenge button for b");
        Do(a, button.ShowDragPopup);
        var popup = Find<DragMultiPopup>(b);
        _net.Until(() => popup.gameObject.activeSelf, "b sees the challenge");
        // B closes its popup at once, so if it is open after the loop, a repeated press must have
        // opened it.
        Do(b, popup.Decline);

        // Unanswered: the button stays hidden (a second press cannot reopen b's popup) for the whole wait.
        int frames = (int)(ButtonDrag.AnswerWait * 60f) - 30;
        for (int i = 0; i < frames; i++)
        {
            _net.Tick();
            Assert.False(button.gameObject.activeSelf, $"button back after {i} frames");
            // Calls the handler even though the button is hidden, so it is the handler itself that
            // must refuse a second challenge.
            Do(a, button.ShowDragPopup);
        }
        Assert.False(popup.gameObject.activeSelf);
        _net.Until(() => button.gameObject.activeSelf && button.DragOponentViewId == carB.ViewId, "button offered again after the wait", 4);
    }

    /// <summary>A third player speaking the protocol directly, with a car of its own to call through.</summary>
    private sealed class Stranger : RoomClientListener, IDisposable
    {
        /// <summary>
        /// OnlineGames ticks only the server and its own games, so this client has to be polled by
        /// hand inside each wait. The steps depend on each other: connected, then in the lobby,
        /// then in the room, since the player number used for the view id is known only after that.
        /// </summary>
        public Stranger(OnlineGames net)
        {
            Client = new RoomClient(this);
            Assert.True(Client.Connect("127.0.0.1", net.Server.Port, RoomServerOptions.DefaultGameVersion));
            net.Until(() => { Client.Poll(); return Client.State == ClientState.Connected; }, "stranger connected");
            Client.JoinLobby("FreeRide");
            Client.JoinRandomRoom();
            net.Until(() => { Client.Poll(); return Client.InRoom; }, "stranger in the room");
            // Each player has its own block of view ids: player 3 would take 3 * ViewIdsPerActor +
            // 1.
            ViewId = Client.Actor * NetLimits.ViewIdsPerActor + 1;
            // The race calls need a view to be sent through, so the stranger spawns a car, placed
            // at X -40. The ten frames after it give the server and both games time to take it in.
            Client.Instantiate(new ViewSpawn(ViewId, Client.Actor, "Vexa-1", new Vector3(-40, 1, 0), Quaternion.Identity, 0));
            net.Frames(10);
            Client.Poll();
        }

        public RoomClient Client { get; }
        public int ViewId { get; }

        public void Dispose() => Client.Dispose();
    }
}
