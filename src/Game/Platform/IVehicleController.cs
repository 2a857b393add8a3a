using Vexa.Packages.Vehicle;

namespace Vexa.Game.Platform;

/// <summary>What the garage needs of a car's vehicle controller: engine torque, suspension and making it inert.</summary>
public interface IVehicleController
{
    float EngineTorque { get; set; }

    /// <summary>The bought engine upgrade on top of the model's torque; setting it replaces the last one, and driving behaviours keep it.</summary>
    float EngineTorqueBonus { get; set; }

    /// <summary>Suspension distance of the front-left, front-right, rear-left and rear-right wheel colliders.</summary>
    float GetSuspensionDistance(WheelPosition wheel);

    void SetSuspensionDistance(WheelPosition wheel, float distance);

    /// <summary>The suspension distance the car was built with, the one it drives on while none is stored; 0 when unknown.</summary>
    float BuiltSuspensionDistance { get; }

    void KillEngine();
    void StopEngine();
    bool CanControl { get; set; }

    /// <summary>Turns the engine sound off.</summary>
    void SilenceEngineAudio();
}

