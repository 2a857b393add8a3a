using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Driving.Sensors;

/// <summary>Puts a sensor zone at the nose and the tail of a car, with its three levels and beeps.</summary>
public static class ParkingSensorParts
{
    public const float Reach = 1.6f;

    public static void Add(GameObject root, float halfLength, float width, float floorHeight)
    {
        var group = new GameObject("Sensors");
        group.transform.SetParent(root.transform, false);
        var car = root.GetComponent<CarController>();
        foreach (bool front in new[] { true, false })
        {
            // the car's wheel rays and the walking character's probes must not find the zones
            var zone = new GameObject(front ? "FrontSensor" : "BackSensor") { layer = 2 };
            zone.transform.SetParent(group.transform, false);
            // the zone's object sits on the bumper: an obstacle's distance is taken from its point nearest to it
            float end = front ? 1 : -1;
            zone.transform.localPosition = new Vector3(0, 0, end * halfLength);
            var box = zone.AddComponent<BoxCollider>();
            box.isTrigger = true;
            // above kerbs and pavements, at bumper height
            box.size = new Vector3(width, 0.8f, Reach);
            box.center = new Vector3(0, floorHeight + 0.25f + 0.4f, end * Reach / 2f);
            var sensor = zone.AddComponent<SensorScript>();
            sensor.isFront = front;
            sensor.maxdistance = halfLength + Reach;
            // far (green) to near (red): the bands end 1.6, 0.9 and 0.4 m off the bumper
            float[] off = [Reach, 0.9f, 0.4f];
            sensor.levels = Enumerable.Range(0, 3).Select(i =>
            {
                var source = zone.AddComponent<AudioSource>();
                source.clip = SensorBeeps.Loop(i);
                source.loop = true;
                source.volume = 0.6f;
                return new SensorLevel { AS = source, rate = (halfLength + off[i]) / sensor.maxdistance };
            }).ToArray();
            zone.AddComponent<SensorConnector>().car = car;
        }
    }
}
