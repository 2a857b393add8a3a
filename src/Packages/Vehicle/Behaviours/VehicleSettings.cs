namespace Vexa.Packages.Vehicle;

/// <summary>The vehicle package's global settings: the driving behaviour and the touch control mode.</summary>
public static class VehicleSettings
{
    /// <summary>Shown to players in match-making so only the same vehicle physics meet.</summary>
    public const string version = "1.0";

    /// <summary>Index of the selected <see cref="BehaviorType"/>; cars apply it when told to.</summary>
    public static int behaviorType { get; set; } = (int)BehaviorType.Custom;

    public static BehaviorType Behavior => Enum.IsDefined(typeof(BehaviorType), behaviorType) ? (BehaviorType)behaviorType : BehaviorType.Custom;

    /// <summary>The on-screen driving control layout.</summary>
    public static MobileControllerMode mobileController { get; set; } = MobileControllerMode.TouchScreen;
}
