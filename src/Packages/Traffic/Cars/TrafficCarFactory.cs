/*
 * Assembles a traffic car or bicycle on one root object: rigid body, box collider, mover and
 * driver, with the visible parts under a child. Sizes and handling come from the kind's profile,
 * while the variant varies pace and looks. The mover is added before the driver and the engine
 * sound because both hold a reference to it, and it gets its wheels only after the looks have
 * built them. The result stands idle until TrafficCar.Begin gives it a route.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;

namespace Vexa.Packages.Traffic;

/// <summary>Builds a traffic car or bicycle: body and collider, the mover, the driver and the looks.</summary>
public static class TrafficCarFactory
{
    public static GameObject Build(TrafficCarKind kind, int variant, bool headlights = false)
    {
        var profile = TrafficCarProfile.Of(kind);
        var go = new GameObject(kind + " " + variant);
        var body = go.AddComponent<Rigidbody>();
        body.mass = profile.mass;
        body.angularDrag = 0.5f;
        // The box floats clear of the road: a driven car touches only what it meets.
        var box = go.AddComponent<BoxCollider>();
        // The box spans from lift up to the full height, so its centre sits halfway between: a
        // height of 1.48 with a lift of 0.28 gives a box 1.2 tall centred at 0.88.
        float lift = kind == TrafficCarKind.Bicycle ? 0.35f : 0.28f;
        box.size = new Vector3(profile.halfWidth * 2f, profile.height - lift, profile.halfLength * 2f);
        box.center = new Vector3(0, lift + (profile.height - lift) / 2f, 0);
        var mover = go.AddComponent<TrafficCarMover>();
        mover.maxSpeed = profile.cruiseSpeed * 1.2f;
        mover.acceleration = profile.acceleration;
        mover.wheelBase = profile.wheelBase;
        mover.maxSteerAngle = profile.maxSteerAngle;
        mover.wheelRadius = profile.wheelRadius;
        mover.rideHeight = 0f;
        var car = go.AddComponent<TrafficCar>();
        car.kind = kind;
        // Spreads the pace by variant, repeatably: variant 3 gives 23757 % 100 = 57, a factor of
        // 1.014. Non-negative products stay between 0.9 and 1.098, below the mover's 1.2.
        car.cruiseSpeed = profile.cruiseSpeed * (0.9f + 0.2f * (variant * 7919 % 100) / 100f);
        car.halfLength = profile.halfLength;
        car.halfWidth = profile.halfWidth;
        car.mover = mover;
        if (kind == TrafficCarKind.Bicycle) car.minimumGap = 1.5f;
        else
        {
            var engine = go.AddComponent<TrafficEngineSound>();
            engine.mover = mover;
            engine.note = TrafficEngineSound.NoteOf(kind);
        }
        // Heavy vehicles plan gentler stops, so they start braking earlier: from 10 m/s, 20 m
        // instead of about 14 m at the default 3.5.
        if (kind is TrafficCarKind.Bus or TrafficCarKind.Truck) car.comfortableDeceleration = 2.5f;
        var visuals = new GameObject("Visuals");
        visuals.transform.SetParent(go.transform, false);
        var (front, rear) = TrafficCarLooks.Dress(visuals, profile, variant);
        mover.frontWheels = front;
        mover.rearWheels = rear;
        if (headlights && kind != TrafficCarKind.Bicycle)
        {
            var lamp = new GameObject("Headlight");
            lamp.transform.SetParent(go.transform, false);
            // Sits 3.5 ahead of the front bumper, so the point light falls on the road rather than
            // inside the body.
            lamp.transform.localPosition = new Vector3(0, 0.9f, profile.halfLength + 3.5f);
            var light = lamp.AddComponent<Light>();
            light.type = LightType.Point;
            light.color = new Color(1f, 0.95f, 0.82f);
            light.intensity = 1.3f;
            light.range = 10f;
        }
        return go;
    }
}
