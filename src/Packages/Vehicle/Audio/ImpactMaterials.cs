using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// Which sound a collider makes when hit: by its tag where the game names one (traffic cars, cones,
/// sand), else another car, else anything that moves is a prop and anything fixed a wall.
/// </summary>
public static class ImpactMaterials
{
    private static readonly Dictionary<string, ImpactMaterial> ByTag = new();

    public static void Tag(string tag, ImpactMaterial material)
    {
        lock (ByTag) ByTag[tag] = material;
    }

    public static ImpactMaterial Of(Collider? collider)
    {
        if (collider == null) return ImpactMaterial.Wall;
        lock (ByTag)
        {
            if (ByTag.TryGetValue(collider.tag, out var m)) return m;
            if (collider.transform.parent != null && ByTag.TryGetValue(collider.transform.root.tag, out m)) return m;
        }
        if (collider.GetComponentInParent<CarController>() != null) return ImpactMaterial.Car;
        var body = collider.attachedRigidbody;
        return body != null && !body.isKinematic ? ImpactMaterial.Prop : ImpactMaterial.Wall;
    }
}
