using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Multiplayer.NetworkCar;
using Vexa.Game.Platform;
using Vexa.Game.State;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>
/// The finish trigger. Only this game's own car crossing counts: the player wins and gets the time; in a
/// race against another player the opponent is told it lost, and the 400 coins are paid once the server
/// has relayed that win back.
/// </summary>
public sealed class DragRaceFinish : Behaviour
{
    public const int Prize = 400;
    public const string TutorialKey = "TutMap4";

    public GameObject? TimerTop;
    public GameObject? DragWinPopup;
    public Text? DragWinTimer;
    public GameObject? DragLosePopup;
    public GameObject? CityRespawnPoint;
    public GameObject? PrizeTxt;
    public GameObject? IncreasingSpeedCamera;
    public DragRaceSpawn? StartLine;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(CarLookup.CarTag)) return;
        var car = PlayerVehicle.Car;
        // Another player's copy (or any car but our own) crossing first must not end our race.
        if (car == null || CarLookup.RootOf(other) != car) return;
        if (StartLine != null && !StartLine.Racing) return;
        var net = car.GetComponent<NetworkedVehicle>();
        if (net != null && net.enabled)
        {
            if (!net.isMine) return;
            ShowWin();
            PrizeTxt?.SetActive(false);
            if (net.DragOponentId != -1) net.triggerRpcDragWin(net.DragOponentId);
            Respawn(car);
            net.DragOponentId = -1;
        }
        else
        {
            ShowWin();
            PrizeTxt?.SetActive(false);
            Respawn(car);
        }
        IncreasingSpeedCamera?.SetActive(false);
        if (!PlayerPrefs.HasKey(TutorialKey)) PlayerPrefs.SetInt(TutorialKey, 1);
        StartLine?.Finished();
    }

    /// <summary>The server relayed this player's win: the prize is paid and shown.</summary>
    public void PayPrize()
    {
        Wallet.Add(Prize);
        if (DragWinPopup is { activeSelf: true }) PrizeTxt?.SetActive(true);
    }

    private void ShowWin()
    {
        var watch = GetComponent<DragStopwatch>();
        watch?.Stop();
        TimerTop?.SetActive(false);
        if (DragWinTimer != null) DragWinTimer.text = DragStopwatch.Format(watch?.elapsed ?? 0f);
        DragWinPopup?.SetActive(true);
    }

    private void Respawn(GameObject car)
    {
        if (CityRespawnPoint != null) DragRaceSpawn.PlaceCar(car, CityRespawnPoint.transform, new Vector3(2f, 3f, 0f));
    }
}
