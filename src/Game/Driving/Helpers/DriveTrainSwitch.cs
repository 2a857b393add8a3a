/*
 * Cycles the active player vehicle through rear, front and all-wheel drive and shows the icon that
 * matches. ChangeDriveTrainByNbr advances the index and looks up its name; ChangeDriveTrainByName
 * turns the name into index, icon and drive and writes the drive to the car. DriveTrainMapping and
 * the switch must keep one order, 0 RWD, 1 FWD, 2 AWD, or the stepping breaks.
 */
using Vexa.Engine;
using Vexa.Game.Platform;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Helpers;

/// <summary>The drive-train button: rear, front or all-wheel drive on the player's car, with one icon shown.</summary>
public sealed class DriveTrainSwitch : Behaviour
{
    public GameObject? RearDriveImg, FrontDriveImg, AWDDriveImg;
    public int CurrentDriveTrainNbr = 2;
    public CarController? controller;
    public string[] DriveTrainMapping = ["RWD", "FWD", "AWD"];

    protected override void Start()
    {
        ShowOnly(AWDDriveImg);
        CurrentDriveTrainNbr = 2;
    }

    public void ChangeDriveTrainByNbr()
    {
        // From the starting 2 the first step gives 3, which wraps to 0 (RWD); the next ones give 1
        // (FWD) and 2 (AWD).
        CurrentDriveTrainNbr++;
        if (CurrentDriveTrainNbr > 2)
        {
            Debug.Log(CurrentDriveTrainNbr.ToString(System.Globalization.CultureInfo.InvariantCulture));
            CurrentDriveTrainNbr = 0;
        }
        ChangeDriveTrainByName(DriveTrainMapping[CurrentDriveTrainNbr]);
    }

    public void ChangeDriveTrainByName(string name)
    {
        // Looked up on each call, so a change of vehicle is followed; with no vehicle, just the
        // index and icon change.
        controller = VehicleSceneManager.Instance?.activePlayerVehicle;
        ShowOnly(null);
        var (nbr, icon, drive, tested) = name switch
        {
            "RWD" => (0, RearDriveImg, WheelDrive.RWD, true),
            "FWD" => (1, FrontDriveImg, WheelDrive.FWD, true),
            "AWD" => (2, AWDDriveImg, WheelDrive.AWD, true),
            _ => (2, AWDDriveImg, WheelDrive.AWD, false),
        };
        // Another player's copy is driven from its owner's machine.
        if (tested && IsRemoteCopy(controller)) return;
        CurrentDriveTrainNbr = nbr;
        Ui.SetActive(icon, true);
        if (controller != null) controller.wheelDrive = drive;
    }

    private static bool IsRemoteCopy(CarController? car) =>
        car?.GetComponent<INetworkedCar>() is { enabled: true, isMine: false };

    private void ShowOnly(GameObject? icon)
    {
        Ui.SetActive(RearDriveImg, icon == RearDriveImg && icon != null);
        Ui.SetActive(FrontDriveImg, icon == FrontDriveImg && icon != null);
        Ui.SetActive(AWDDriveImg, icon == AWDDriveImg && icon != null);
    }
}
