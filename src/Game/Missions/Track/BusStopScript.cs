using Vexa.Engine;

namespace Vexa.Game.Missions.Track;

/// <summary>A bus stop that owns an area and closes it when the stop is created.</summary>
public sealed class BusStopScript : Behaviour
{
    public BusStopAreaScript? area;
    public GameObject? startPoint;
    public bool stopEnabled = true;
    public int id;
    public bool destroyed;

    // Start, not Awake: the area's own creation step (which opens it) has run by then, so the stop stays closed.
    protected override void Start()
    {
        area = GetComponentInChildren<BusStopAreaScript>(includeInactive: true);
        if (area == null) return;
        area.disabled = true;
        area.closed = true;
        area.disableMarker();
    }

    public void StopDetected(BusStopAreaScript area) { }
}
