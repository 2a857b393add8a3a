/*
 * Runs two complete games against a room server in this process, then takes away the server or one
 * player and checks what is left of the race, the popups, the cars and the save. TwoCars joins
 * both games and waits until each shows the other's car tuned; Race then carries a challenge from
 * A to B's acceptance. Nothing moves unless the shared clock is ticked, through Until or Frames,
 * so a test decides exactly what happens before a loss is noticed. Calls that need a game's own
 * runtime go through With or Do, which enter it first.
 */
using Vexa.Engine;
using Vexa.Game.Garage.Customization;
using Vexa.Game.Kits.Hud;
using Vexa.Game.Multiplayer;
using Vexa.Game.Multiplayer.Drag;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.Multiplayer.Room;
using Vexa.Game.State;
using Vexa.Game.Tests.Garage;
using Vexa.Game.Tests.Support;
using Vexa.Packages.Networking;
using static Vexa.Game.Tests.Multiplayer.OnlineGames;

namespace Vexa.Game.Tests.Multiplayer;

/// <summary>What two games in a room do when the server or the other player goes.</summary>
[Collection(GarageCollection.Name)]
public sealed class OnlineConnectionLossTests : IDisposable
{
    private readonly OnlineGames _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// The property pattern is also false while the copy is still null, so the wait covers both the
    /// spawn and the first customization record, in both directions. A's paint is saved before its
    /// scene loads, so its car spawns with it.
    /// </summary>
    private (Runtime A, Runtime B, NetworkedVehicle CarA, NetworkedVehicle CarB) TwoCars()
    {
        var a = _net.Join("ANA", 1, p => p.SetString(PrefKeys.CarColor(0), ColorPrefs.Encode(0.9f, 0.1f, 0.1f, 1f)));
        var b = _net.Join("BOB", 2);
        var carA = Mine(a);
        var carB = Mine(b);
        _net.Until(() => CopyOf(a, carB.ViewId) is { triggeredTuning: true } && CopyOf(b, carA.ViewId) is { triggeredTuning: true }, "both copies tuned");
        return (a, b, carA, carB);
    }

    /// <summary>A challenges B and B accepts: both stand on the start line.</summary>
    private void Race(Runtime a, Runtime b, NetworkedVehicle carA, NetworkedVehicle carB)
    {
        // Find includes inactive objects, so the button and the popup can be fetched while they
        // are still hidden.
        var button = Find<ButtonDrag>(a);
        // Being visible is not enough: the button must already point at B's car, since its target
        // is what the press challenges.
        _net.Until(() => button.gameObject.activeSelf && button.DragOponentViewId == carB.ViewId, "challenge button for b");
        Do(a, button.ShowDragPopup);
        var popup = Find<DragMultiPopup>(b);
        _net.Until(() => popup.gameObject.activeSelf, "b sees the challenge");
        Do(b, popup.GoToDrag);
        // B accepts in its own game and A learns of it through the server, so A's opponent id is
        // the last thing to wait for.
        _net.Until(() => carA.DragOponentId == carB.ViewId, "a on the start line");
    }

    [Fact]
    public void A_race_running_when_the_server_goes_ends_as_abandoned_on_both_sides_and_pays_nothing()
    {
        var (a, b, carA, carB) = TwoCars();
        Race(a, b, carA, carB);
        // 200 steps of 1/60 s are about 3.3 s.
        _net.Frames(200); // past the countdown
        var finishA = Find<DragRaceFinish>(a);
        Assert.True(finishA.TimerTop!.activeSelf);
        int coins = With(a, () => PlayerPrefs.GetInt(PrefKeys.DahiliPara));

        _net.StopServer();
        foreach (var (game, car) in new[] { (a, carA), (b, carB) })
        {
            // -1 means no opponent. Each game finds out about the loss by itself, so each gets its
            // own wait before its race state is checked.
            _net.Until(() => car.DragOponentId == -1, "race forgotten");
            var finish = Find<DragRaceFinish>(game);
            Assert.False(finish.TimerTop!.activeSelf);
            Assert.False(finish.GetComponent<DragStopwatch>()!.isRunning);
            Assert.False(Find<DragRaceSpawn>(game).Racing);
            Assert.True(With(game, () => GameObject.Find("DragAbandonedPopup")!.activeSelf));
        }
        // Crossing the line now is no win and no prize.
        Do(a, () => Trigger.Enter(finishA, carA.transform.Find("Colliders/Body")!.GetComponent<BoxCollider>()!));
        Assert.False(finishA.DragWinPopup!.activeSelf);
        // Half a second more, so that a prize paid late would show in the balance too.
        _net.Frames(30);
        Assert.Equal(coins, With(a, () => PlayerPrefs.GetInt(PrefKeys.DahiliPara)));
    }

    [Fact]
    public void A_win_whose_relay_never_comes_back_pays_no_prize()
    {
        var (a, b, carA, carB) = TwoCars();
        Race(a, b, carA, carB);
        _net.Frames(200);
        int coins = With(a, () => PlayerPrefs.GetInt(PrefKeys.DahiliPara));
        var finishA = Find<DragRaceFinish>(a);
        // No tick runs between this and the crossing, so A's session cannot have noticed yet. With
        // a wait in between, the race would be abandoned as in the test above and no win would be
        // shown.
        _net.StopServer();
        // A crosses the line in the moment between the loss and its notice: the win is shown, the relay never comes.
        Do(a, () => Trigger.Enter(finishA, carA.transform.Find("Colliders/Body")!.GetComponent<BoxCollider>()!));
        Assert.True(finishA.DragWinPopup!.activeSelf);
        _net.Until(() => NetworkSession.ForRuntime(a).IsReconnecting, "a notices the loss");
        // One more second in which a prize paid on noticing the loss would appear.
        _net.Frames(60);
        Assert.False(finishA.PrizeTxt!.activeSelf);
        Assert.Equal(coins, With(a, () => PlayerPrefs.GetInt(PrefKeys.DahiliPara)));
    }

    [Fact]
    public void A_challenge_from_a_player_who_has_left_closes_and_cannot_be_accepted()
    {
        var (a, b, carA, carB) = TwoCars();
        var button = Find<ButtonDrag>(a);
        _net.Until(() => button.gameObject.activeSelf && button.DragOponentViewId == carB.ViewId, "challenge button for b");
        Do(a, button.ShowDragPopup);
        var popup = Find<DragMultiPopup>(b);
        _net.Until(() => popup.gameObject.activeSelf, "b sees the challenge");

        // A leaves while the server keeps running, so B has a working connection and hears of the
        // departure from the server.
        Do(a, () => NetworkSession.ForRuntime(a).Disconnect());
        _net.Until(() => !popup.gameObject.activeSelf, "the popup closes when a leaves");
        // Even a popup still open (pressed in the same frame) puts no one on the start line.
        Do(b, () => popup.gameObject.SetActive(true));
        Do(b, popup.GoToDrag);
        Assert.Equal(-1, carB.DragOponentId);
        // Accepting a challenge places a car within a few metres of StartLine, so more than 10 m
        // away means it was not moved there.
        Assert.True(System.Numerics.Vector3.Distance(carB.transform.position, StartLine) > 10f, "b's car was put on the start line");
        Assert.False(Find<DragRaceSpawn>(b).Racing);
    }

    [Fact]
    public void Games_whose_server_restarts_meet_again_in_one_room_with_their_cars_paint_and_save_untouched()
    {
        var (a, b, carA, carB) = TwoCars();
        string saveA = With(a, () => PlayerPrefs.GetString(PrefKeys.CarColor(0)));
        int coinsA = With(a, () => PlayerPrefs.GetInt(PrefKeys.DahiliPara));
        // Kept as a reference, to tell the same object from a new car with equal values.
        var carObjectA = carA.gameObject;

        _net.StopServer();
        _net.Until(() => NetworkSession.ForRuntime(a).IsReconnecting && NetworkSession.ForRuntime(b).IsReconnecting, "both lose the server");
        // Said in the player's language, not in the transport's words.
        var status = Find<OnlineRoomManager>(a).status!;
        Assert.Equal(With(a, () => GameTexts.InStoredLanguage(OnlineTexts.Reconnecting)), status.text);
        _net.Frames(20);
        _net.StartServerAgain();
        _net.Until(() => NetworkSession.ForRuntime(a).InRoom && NetworkSession.ForRuntime(b).InRoom
            && !NetworkSession.ForRuntime(a).IsReconnecting && !NetworkSession.ForRuntime(b).IsReconnecting, "both back", seconds: 10);
        // The new server starts without rooms, so one game has to open a room and the other has to
        // find it; equal names rule out two rooms with one player each.
        Assert.Equal(NetworkSession.ForRuntime(a).RoomName, NetworkSession.ForRuntime(b).RoomName);

        // The same car object, still the player's, and each game sees the other's car in its paint again.
        Assert.Same(carObjectA, Mine(a).gameObject);
        // Coming back must not spawn a second car beside the one that was kept.
        Assert.Single(With(a, () => GameObject.FindObjectsOfType<NetworkedVehicle>().Where(v => v.isMine).ToList()));
        // Read again after the return: a view id is built from the player's number, which the new
        // server hands out afresh, so the old id may no longer hold.
        int idA = Mine(a).ViewId;
        _net.Until(() => CopyOf(b, idA) is { triggeredTuning: true }, "b sees a's car again");
        Assert.Equal(new Color(0.9f, 0.1f, 0.1f, 1f), With(b, () => PartLook.MaterialOf(CopyOf(b, idA)!.CarCustomizer!.CarBodyColor)!.color));
        Assert.Equal(saveA, With(a, () => PlayerPrefs.GetString(PrefKeys.CarColor(0))));
        Assert.Equal(coinsA, With(a, () => PlayerPrefs.GetInt(PrefKeys.DahiliPara)));

        // A leaving now takes its car out of B's game, as before the restart.
        Do(a, () => NetworkSession.ForRuntime(a).Disconnect());
        // The count includes B itself, so 1 means B is alone. The few frames after it let the
        // car's removal take effect.
        _net.Until(() => NetworkSession.ForRuntime(b).Players.Count == 1, "b hears a left");
        _net.Frames(5);
        Assert.Equal(1, With(b, () => GameObject.FindObjectsOfType<NetworkedVehicle>().Count()));
    }
}
