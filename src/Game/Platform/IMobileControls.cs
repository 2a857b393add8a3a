namespace Vexa.Game.Platform;

/// <summary>The vehicle package's mobile-controls canvas as the settings drive it.</summary>
public interface IMobileControls
{
    void SetMobileController(MobileControlMode mode);
}
