using Vexa.Engine;
namespace Vexa.Packages.Vehicle;

/// <summary>The vehicle package's global settings: the driving behaviour and the touch control mode.</summary>
public static class VehicleSettings
{
    /// <summary>Shown to players in match-making so only the same vehicle physics meet.</summary>
    public const string version = "1.0";

    // Kept per runtime, like the single instances, so runtimes side by side (parallel tests) never see each other's.
    private sealed class State
    {
        public int BehaviorType = (int)Vehicle.BehaviorType.Custom;
        public MobileControllerMode Mobile = MobileControllerMode.TouchScreen;
        public bool CameraShake = true;
    }

    private static readonly State Outside = new();

    private static State S => Runtime.HasCurrent ? Runtime.Current.Services.Get<State>() ?? Runtime.Current.Services.Add(new State()) : Outside;

    /// <summary>Index of the selected <see cref="BehaviorType"/>; cars apply it when told to.</summary>
    public static int behaviorType { get => S.BehaviorType; set => S.BehaviorType = value; }

    public static BehaviorType Behavior => Enum.IsDefined(typeof(BehaviorType), behaviorType) ? (BehaviorType)behaviorType : BehaviorType.Custom;

    /// <summary>The on-screen driving control layout.</summary>
    public static MobileControllerMode mobileController { get => S.Mobile; set => S.Mobile = value; }

    /// <summary>Whether a crash shakes the chase camera (a player may turn it off).</summary>
    public static bool cameraShake { get => S.CameraShake; set => S.CameraShake = value; }
}
