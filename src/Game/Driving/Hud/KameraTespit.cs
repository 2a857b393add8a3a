using Vexa.Engine;
using Vexa.Game.Platform;

namespace Vexa.Game.Driving.Hud;

/// <summary>On the car's body: driving into a zone tagged "KameraTespit" hands the view to the show camera there until the car leaves.</summary>
public sealed class KameraTespit : Behaviour
{
    public const string ZoneTag = "KameraTespit", CameraName = "GorevKamerasi";

    public GameObject? GorevKamerasi;

    protected override void OnTriggerEnter(Collider other)
    {
        // another player's copy driving past must not take this player's view
        if (!other.CompareTag(ZoneTag) || !CarLookup.IsLocal(CarLookup.RootOf(this)) || Camera(other) is not { } cam) return;
        cam.SetActive(true);
        Debug.Log("Araç kamerası kapandı, görev kamerası açıldı");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(ZoneTag) || !CarLookup.IsLocal(CarLookup.RootOf(this)) || Camera(other) is not { } cam) return;
        cam.SetActive(false);
        Debug.Log("Görev kamerası kapandı, araç kamerası açıldı");
    }

    // the car is cloned from a resource, so it takes the show camera of the zone it drives into
    private GameObject? Camera(Collider zone)
    {
        if (zone.transform.Find(CameraName)?.gameObject is { } own) GorevKamerasi = own;
        return GorevKamerasi;
    }
}
