using Vexa.Engine;
using Vexa.Packages.Navigation;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>
/// On foot the minimap and the big map centre on the walker and mark the car left standing, so it is never
/// lost; back in the car, the car is the arrow again and its mark goes.
/// </summary>
public static class MapsOnFoot
{
    public const string MarkerName = "ParkedCarMarker";
    public static readonly Color CarColour = new(1f, 1f, 1f);

    public static void Leave(GameObject car, GameObject? walker) => Show(car, walker, onFoot: true);

    public static void Board(GameObject car, GameObject? walker) => Show(car, walker, onFoot: false);

    private static void Show(GameObject car, GameObject? walker, bool onFoot)
    {
        if (car.GetComponent<NavigatorPlayer>() is { } carArrow) carArrow.enabled = !onFoot;
        if (walker != null) (walker.GetComponent<NavigatorPlayer>() ?? walker.AddComponent<NavigatorPlayer>()).enabled = onFoot;
        (car.transform.Find(MarkerName)?.gameObject ?? Marker(car)).SetActive(onFoot);
    }

    private static GameObject Marker(GameObject car)
    {
        var go = new GameObject(MarkerName);
        go.transform.SetParent(car.transform, false);
        var marker = go.AddComponent<MapMarker>();
        marker.icon = "car";
        marker.color = CarColour;
        marker.size = 8f;
        return go;
    }
}
