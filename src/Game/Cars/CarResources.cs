using Vexa.Engine;

namespace Vexa.Game.Cars;

/// <summary>Registers the car resources "Vexa-1" … "Vexa-17"; each is built on first load and then only cloned.</summary>
public static class CarResources
{
    public static void Register(Runtime rt)
    {
        foreach (var d in CarDesigns.All) rt.Resources.Register(d.ResourceName, () => Build(d.Slot));
    }

    /// <summary>Builds the car of a gallery slot (0 … 16).</summary>
    public static GameObject Build(int slot)
    {
        var d = CarDesigns.All[slot];
        var (body, lift) = CarDesigns.BodyOf(d);
        return CarAssembler.Build(d, body, lift);
    }
}
