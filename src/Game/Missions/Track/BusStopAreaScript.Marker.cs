/*
 * Shows and hides the marker object and records its state in marketEnabled, as the area's opening,
 * closing and trigger code asks.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Missions.Track;

// The marker that floats over an open stop.
public sealed partial class BusStopAreaScript
{
    public bool marketEnabled;
    public Vector3 markerCurrent;
    public Transform? markerTransform;

    public void enableMarker()
    {
        markerCurrent = Vector3.Zero;
        marketEnabled = true;
        if (IsAlive(markerTransform)) markerTransform!.gameObject.SetActive(true);
    }

    public void disableMarker()
    {
        // OnTriggerStay calls this repeatedly while a car is inside; only the first call after
        // enableMarker gets past here.
        if (!marketEnabled) return;
        marketEnabled = false;
        if (!IsAlive(markerTransform)) return;
        markerTransform!.position -= markerCurrent;
        markerTransform.gameObject.SetActive(false);
    }
}
