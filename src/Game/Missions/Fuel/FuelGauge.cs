using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Platform;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Missions.Fuel;

/// <summary>The fuel popup's tank bar: the player's car's tank share, red when nearly empty.</summary>
public sealed class FuelGauge : Behaviour
{
    public Image? fill;
    public Text? litres;

    private static readonly Color Full = new(1f, 0.62f, 0.1f), Low = new(0.95f, 0.2f, 0.15f);

    protected override void Update()
    {
        var car = PlayerVehicle.Car?.GetComponent<CarController>();
        if (car == null || fill == null) return;
        float share = car.fuelTankCapacity > 0f ? Mathf.Clamp01(car.fuelTank / car.fuelTankCapacity) : 0f;
        fill.fillAmount = share;
        fill.color = share < 0.15f ? Low : Full;
        // tenths, so a tank a little short of full never reads as full beside a price
        if (litres != null) litres.text = (MathF.Floor(car.fuelTank * 10f) / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " / "
            + MathF.Round(car.fuelTankCapacity).ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " L";
    }
}
