using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Garage.Catalogues.Pictures;

namespace Vexa.Game.Garage.Adverts;

/// <summary>
/// Photographs the cars of the house adverts, each once, the first time its advert is picked: a
/// studio kept across loads with its own lens, far from every scene.
/// </summary>
public sealed class CarAdStudio : Behaviour
{
    private readonly Dictionary<string, (Texture Picture, Texture Icon)> _shots = new();
    private readonly Queue<string> _asked = new();
    private PartPhotographer _lens = null!;

    public static CarAdStudio Create(Transform parent)
    {
        var go = new GameObject("CarAdStudio");
        go.transform.SetParent(parent, false);
        var studio = go.AddComponent<CarAdStudio>();
        var photographer = go.AddComponent<PartPhotographer>();
        photographer.Studio = new Vector3(0f, -900f, -4000f);
        photographer.Backdrop = new Color(0.16f, 0.19f, 0.27f, 1f);
        var lens = new GameObject("Lens");
        lens.transform.SetParent(go.transform, false);
        photographer.Lens = lens.AddComponent<Camera>();
        photographer.Lens.fieldOfView = 28f;
        photographer.Lens.enabled = false;
        studio._lens = photographer;
        return studio;
    }

    /// <summary>The pictures of a car resource (a wide view and a close icon), asked for now and drawn on coming frames.</summary>
    public void Take(string resource)
    {
        // With no screen there is nobody to show a picture to.
        if (Application.isHeadless || _shots.ContainsKey(resource) || _asked.Contains(resource)) return;
        _asked.Enqueue(resource);
    }

    // One car a frame: building a car's model is the slow part, and a load takes longer than a few frames.
    protected override void Update()
    {
        if (!_asked.TryDequeue(out var resource) || Resources.Load(resource) is not { } car) return;
        _shots[resource] = (_lens.Photograph(car, 215f, 12f, pixels: 512, fill: 0.92f), _lens.Photograph(car, 215f, 12f, pixels: 160, fill: 1.3f));
    }

    public Texture? PictureOf(string resource) => _shots.TryGetValue(resource, out var s) ? s.Picture : null;

    public Texture? IconOf(string resource) => _shots.TryGetValue(resource, out var s) ? s.Icon : null;
}
