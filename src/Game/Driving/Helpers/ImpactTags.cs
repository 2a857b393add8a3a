using Vexa.Game.Driving.Traffic;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Helpers;

/// <summary>The game's tagged things and the sound they make when a car hits them.</summary>
public static class ImpactTags
{
    public static void Register()
    {
        ImpactMaterials.Tag(TrafficTags.TrafficCar, ImpactMaterial.Car);
        ImpactMaterials.Tag("Araba", ImpactMaterial.Car);
        ImpactMaterials.Tag("Koni", ImpactMaterial.Cone);
        ImpactMaterials.Tag("Kum", ImpactMaterial.Sand);
        foreach (var prop in new[] { "Kutu", "Sandalye", "ParkLambasi", "TrafikTable", "PuanObjeleri" })
            ImpactMaterials.Tag(prop, ImpactMaterial.Prop);
    }
}
