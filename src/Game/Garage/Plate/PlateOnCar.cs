using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Garage.Gallery;
using Vexa.Game.State;
namespace Vexa.Game.Garage.Plate;

/// <summary>Writes the stored plate text on the number plates of the car on display.</summary>
public sealed class PlateOnCar : Behaviour
{
    public const string Fallback = "VEXA";

    protected override void Update()
    {
        var car = ArabaGaleri.instance?.CurrentCar;
        if (car == null) return;
        string plate = PlayerPrefs.GetString(PrefKeys.Plaka);
        if (string.IsNullOrEmpty(plate)) plate = Fallback;
        foreach (var t in car.GetComponentsInChildren<WorldText>(true))
            if (t.gameObject.name.Contains("Plate", StringComparison.OrdinalIgnoreCase)) t.text = plate;
    }
}
