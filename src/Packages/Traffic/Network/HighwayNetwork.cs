using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Traffic;

/// <summary>
/// A long straight highway along Z, centred on the origin: several lanes each way (on the right), each a
/// closed path that turns round beyond the far end onto its twin lane the other way.
/// </summary>
public sealed class HighwayNetwork
{
    public float length = 3000f;
    public int lanesPerDirection = 3;
    public float laneWidth = 3.75f;

    /// <summary>Metres from the centre line to the inside edge of the inner lanes (half the central reserve).</summary>
    public float median = 2.5f;

    public float nodeSpacing = 30f;
    public float speedLimit = 0f;

    /// <summary>X of the centre of lane k (0 = inside) of the northbound side; southbound lanes mirror it.</summary>
    public float LaneX(int k) => median + laneWidth * (k + 0.5f);

    public TrafficNetwork Build(Transform parent)
    {
        var root = new GameObject("TrafficNetwork");
        root.transform.SetParent(parent, false);
        var network = root.AddComponent<TrafficNetwork>();
        network.keepRight = true;
        // The straight nodes of each lane and side, level with those of the other lanes: where cars may change lanes.
        var straight = new List<TrafficWaypoint>[lanesPerDirection, 2];
        for (int k = 0; k < lanesPerDirection; k++)
        {
            var go = new GameObject("Lane");
            go.transform.SetParent(root.transform, false);
            float x = LaneX(k), half = length / 2f;
            int pieces = Math.Max(2, (int)(length / nodeSpacing));
            foreach (int side in new[] { 1, -1 })
            {
                var run = straight[k, side > 0 ? 0 : 1] = new List<TrafficWaypoint>();
                for (int s = 0; s <= pieces; s++)
                {
                    float z = side * (-half + length * s / pieces);
                    var node = Node(go.transform, new Vector3(side * x, 0f, z));
                    node.speedLimit = speedLimit;
                    run.Add(node);
                    if (s > 0 && s < pieces) network.carNodes.Add(node);
                }
                // Round beyond the end, onto the twin lane.
                for (int a = 1; a < 8; a++)
                {
                    float t = MathF.PI * a / 8f;
                    var p = new Vector3(side * x * MathF.Cos(t), 0f, side * (half + 6f + x * 1.5f * MathF.Sin(t)));
                    var node = Node(go.transform, p);
                    node.spawnable = false;
                    node.speedLimit = 6f;
                }
            }
            MyCarPath.AddTo(go, closed: true);
        }
        // Lane k + 1 lies to the right of lane k on both sides; the turns at the ends are one lane each.
        for (int k = 0; k + 1 < lanesPerDirection; k++)
            for (int side = 0; side < 2; side++)
                for (int s = 0; s < straight[k, side].Count; s++) TrafficWaypoint.SideBySide(straight[k, side][s], straight[k + 1, side][s]);
        return network;
    }

    private static TrafficWaypoint Node(Transform parent, Vector3 at)
    {
        var go = new GameObject("Node");
        go.transform.SetParent(parent, false);
        go.transform.position = at;
        return go.AddComponent<TrafficWaypoint>();
    }
}
