/*
 * Fills the image fields of wheel, print, spoiler and engine entries with textures from
 * PartPhotographer. Ensure walks the collection of the requested kind, and Once takes an entry's
 * picture on the first request and returns the same texture afterwards. Textures are handed out
 * before they are drawn, since the photographer works through its queue in its own updates.
 */
using System.Runtime.CompilerServices;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Garage.Customization;
namespace Vexa.Game.Garage.Catalogues.Pictures;

/// <summary>Gives catalogue entries button pictures photographed from the parts themselves, once per entry.</summary>
public static class PartPictures
{
    // Entries already photographed; weak, so the pictures go with the cars that own them.
    private static readonly ConditionalWeakTable<object, Texture> Done = new();

    public static void Ensure(CarCustomization car, PartKind kind)
    {
        var lens = PartPhotographer.Current;
        // Without a live photographer nothing is assigned, and Done stays untouched, so a later
        // call can still take the pictures.
        if (!EngineObject.IsAlive(lens)) return;
        switch (kind)
        {
            case PartKind.Wheels:
                foreach (var e in car.wheelsCollection) e.WheelImage = Once(e, () => Wheel(lens!, e));
                break;
            case PartKind.Prints:
                foreach (var e in car.printsCollection) e.PrintImage = Once(e, () => Print(lens!, car, e.PrintTexture));
                break;
            case PartKind.Spoilers:
                // Entry i belongs to spoiler object i, so the loop stops at the shorter array; an
                // empty slot keeps the image it had.
                for (int i = 0; i < car.spoilerCollection.Length && i < car.Spoilers.Length; i++)
                {
                    var spoiler = car.Spoilers[i];
                    if (spoiler != null) car.spoilerCollection[i].SpoilerImage = Once(car.spoilerCollection[i], () => lens!.Photograph(spoiler, 150f, 18f));
                }
                break;
            case PartKind.Engine:
                for (int i = 0; i < car.engineCollection.Length; i++)
                {
                    int level = i;
                    car.engineCollection[i].EngineImage = Once(car.engineCollection[i], () => Engine(lens!, level));
                }
                break;
        }
        // Stickers need no photograph: the button shows the very decal that goes on the car.
    }

    private static Texture Once(object entry, Func<Texture> take)
    {
        if (Done.TryGetValue(entry, out var t)) return t;
        t = take();
        Done.Add(entry, t);
        return t;
    }

    private static Texture Wheel(PartPhotographer lens, WheelsCollection e)
    {
        var go = new GameObject("Wheel");
        go.AddComponent<MeshFilter>().sharedMesh = e.WheelMesh;
        go.AddComponent<MeshRenderer>().sharedMaterials = [e.MaterialReplace2, e.MaterialReplace1];
        var picture = lens.Photograph(go, 250f, 8f);
        // Photograph has already copied the look of the wheel, so the temporary object can go at
        // once.
        EngineObject.Destroy(go);
        return picture;
    }

    private static Texture Print(PartPhotographer lens, CarCustomization car, Texture? print)
    {
        if (car.CarBodyColor == null) return new RenderTexture(8, 8);
        var paint = new Material(Shader.Paint) { color = new Color(0.92f, 0.92f, 0.95f), mainTexture = print };
        paint.SetFloat("_Glossiness", 0.8f);
        // The paint goes on the photographer's copy, so the car keeps its own materials. A fill of
        // 1.15 divides the framing radius, which brings the camera to about 87% of its usual
        // distance.
        return lens.Photograph(car.CarBodyColor, 125f, 12f, subject =>
        {
            foreach (var r in subject.GetComponentsInChildren<MeshRenderer>(true)) r.sharedMaterial = paint;
        }, fill: 1.15f);
    }

    private static Texture Engine(PartPhotographer lens, int level)
    {
        var go = EngineModel.Build(level);
        var picture = lens.Photograph(go, 145f, 28f);
        EngineObject.Destroy(go);
        return picture;
    }
}
