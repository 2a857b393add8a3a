using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// The driving read-outs of the player's car (speed in km/h, rpm, gear, fuel share), refreshed each
/// frame, and which display mode the dashboard views show.
/// </summary>
public sealed partial class Dashboard : Behaviour
{
    public DashboardDisplayType displayType = DashboardDisplayType.Full;
    /// <summary>The car read; the scene manager's player car when unset.</summary>
    public CarController? car;

    /// <summary>The car's speed in km/h as last read.</summary>
    public float speed { get; private set; }
    public float rpm { get; private set; }
    public float maxRpm { get; private set; } = 7000f;
    public float topSpeed { get; private set; } = 200f;
    public string gear { get; private set; } = "N";
    /// <summary>Tank content as a share of its capacity (0..1).</summary>
    public float fuel { get; private set; } = 1f;
    public bool fuelUsed { get; private set; }
    public bool boosting { get; private set; }

    public void SetDisplayType(DashboardDisplayType type) => displayType = type;

    protected override void Update()
    {
        CheckSpeedObjective();
        Read();
    }

    public void Read()
    {
        var c = car ?? VehicleSceneManager.Instance?.activePlayerVehicle;
        if (c == null || c.IsDestroyed) return;
        speed = c.speed;
        rpm = c.engineRPM;
        maxRpm = c.maxEngineRPM;
        topSpeed = c.topSpeed;
        gear = c.GearLabel;
        fuelUsed = c.useFuelConsumption;
        fuel = c.fuelTankCapacity > 0f ? Mathf.Clamp01(c.fuelTank / c.fuelTankCapacity) : 0f;
        boosting = c.inputs.boost > 0.1f;
    }
}
