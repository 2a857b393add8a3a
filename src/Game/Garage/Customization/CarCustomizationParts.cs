using Vexa.Game.Cars;
using Vexa.Game.Garage.Catalogues;

namespace Vexa.Game.Garage.Customization;

/// <summary>The customization every car resource carries: its paintable body and glass, wheels, stickers, spoilers and catalogues.</summary>
public static class CarCustomizationParts
{
    public static void Add(AssembledCar car)
    {
        var custom = car.Root.AddComponent<CarCustomization>();
        custom.CarId = car.Design.Slot;
        custom.CarBodyColor = car.Body;
        custom.CarWindowsColor = car.Windows;
        custom.Wheels = car.Wheels.Select(w => w.gameObject).ToArray();
        custom.Stickers = car.Stickers;
        custom.Spoilers = car.Spoilers;
        CarCatalogues.Fill(custom, car.Design);
    }
}
