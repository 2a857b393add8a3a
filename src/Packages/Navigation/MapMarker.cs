using Vexa.Engine;

namespace Vexa.Packages.Navigation;

/// <summary>An object's icon on the minimap and the big map.</summary>
public sealed class MapMarker : Behaviour
{
    public Color color = Color.white;

    /// <summary>Icon size in map units.</summary>
    public float size = 6f;

    /// <summary>Icons of the same kind share a shape (<see cref="MarkerShapes"/>): "car", "checkpoint", "finish", "gift", "camera", "stop" (fuel).</summary>
    public string icon = "checkpoint";

    public bool isVisibleOnMap { get; private set; } = true;

    public void HideFromMap() => isVisibleOnMap = false;
    public void ShowOnMap() => isVisibleOnMap = true;

    /// <summary>Every marker the maps should draw now.</summary>
    public static IEnumerable<MapMarker> Visible() => EnabledSet<MapMarker>.Current.Items.Where(m => m.isVisibleOnMap);

    protected override void OnEnable() => EnabledSet<MapMarker>.Current.Add(this);

    protected override void OnDisable() => EnabledSet<MapMarker>.Current.Remove(this);
}
