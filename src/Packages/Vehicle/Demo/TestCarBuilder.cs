/*
 * Assembles a car in code from one CarTuning, with two presets to choose from. Build makes a root
 * object, hangs a collider body and four wheel objects under it, and puts the rigid body and the
 * controller on the root. The controller receives its rigid body and wheels before ApplyTuning
 * runs, so the tuning meets a complete car. No meshes are added here.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// Builds a drivable placeholder car for the test track and the tests: a rigid body with a box
/// collider and four raycast wheels, configured from a <see cref="CarTuning"/>.
/// </summary>
public static class TestCarBuilder
{
    /// <summary>A quick hatchback: about 8 s to 100 km/h.</summary>
    public static CarTuning Ordinary() => new() { name = "Hatch", mass = 1200f, engineTorque = 190f, topSpeed = 185f };

    /// <summary>The fastest kind of car: well past 200 km/h.</summary>
    public static CarTuning Fast() => new()
    {
        name = "Sport",
        mass = 1350f,
        engineTorque = 520f,
        topSpeed = 270f,
        dragCoefficient = 0.36f,
        brakeForce = 21000f,
        wheelDrive = WheelDrive.AWD,
        grip = 1.1f,
    };

    public static CarController Build(CarTuning tuning, Vector3 position, Quaternion? rotation = null, string name = "TestCar")
    {
        var root = new GameObject(name);
        root.transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform, false);
        // The tag sits on the child that carries the collider, not on the root, so code that looks
        // for it must look at that child.
        body.tag = "Araba";
        var box = body.AddComponent<BoxCollider>();
        box.size = tuning.bodySize;
        box.center = new Vector3(0f, tuning.bodyHeight, 0f);
        // The order matches WheelPosition, so an index into this array equals the enum value of
        // the wheel.
        var wheels = new[]
        {
            Wheel(root, WheelPosition.FrontLeft, tuning), Wheel(root, WheelPosition.FrontRight, tuning),
            Wheel(root, WheelPosition.RearLeft, tuning), Wheel(root, WheelPosition.RearRight, tuning),
        };
        var rb = root.AddComponent<Rigidbody>();
        rb.mass = tuning.mass;
        rb.angularDrag = 0.05f;
        var car = root.AddComponent<CarController>();
        car.rigid = rb;
        car.wheels = wheels;
        car.ApplyTuning(tuning);
        return car;
    }

    private static VehicleWheel Wheel(GameObject root, WheelPosition p, CarTuning t)
    {
        var go = new GameObject(p.ToString());
        go.transform.SetParent(root.transform, false);
        bool front = p is WheelPosition.FrontLeft or WheelPosition.FrontRight;
        bool left = p is WheelPosition.FrontLeft or WheelPosition.RearLeft;
        // Track and base are full distances between wheels, so each wheel takes half: track 1.5
        // and base 2.6 put the rear left wheel at x -0.75, z -1.3.
        go.transform.localPosition = new Vector3((left ? -0.5f : 0.5f) * t.wheelTrack, t.wheelMountHeight, (front ? 0.5f : -0.5f) * t.wheelBase);
        var w = go.AddComponent<VehicleWheel>();
        w.wheelPosition = p;
        return w;
    }
}
