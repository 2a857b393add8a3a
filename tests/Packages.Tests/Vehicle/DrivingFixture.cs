using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Tests.Vehicle;

/// <summary>A headless runtime with a flat ground and one car, stepped one physics step per frame.</summary>
internal sealed class DrivingFixture : IDisposable
{
    public const float Dt = 0.02f;

    public DrivingFixture(CarTuning? tuning = null, bool external = true)
    {
        Runtime = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using (Runtime.Enter())
        {
            var ground = new GameObject("Ground");
            ground.transform.position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().size = new Vector3(400, 1, 3000);
            Car = TestCarBuilder.Build(tuning ?? TestCarBuilder.Ordinary(), new Vector3(0, 0.6f, -1400f));
            Car.externalController = external;
        }
        Step(50); // settle on the springs
    }

    public Runtime Runtime { get; }
    public CarController Car { get; }
    public float Z => Car.transform.position.Z;

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++) Runtime.Tick(Dt);
    }

    public void Drive(float throttle = 0, float brake = 0, float steer = 0, float handbrake = 0) =>
        Car.inputs = new VehicleInputs { throttle = throttle, brake = brake, steer = steer, handbrake = handbrake };

    /// <summary>Steps until the condition holds or the time runs out; returns the seconds it took (or null).</summary>
    public float? StepUntil(Func<bool> done, float maxSeconds)
    {
        int max = (int)(maxSeconds / Dt);
        for (int i = 1; i <= max; i++)
        {
            Step();
            if (done()) return i * Dt;
        }
        return null;
    }

    public T With<T>(Func<T> f)
    {
        using (Runtime.Enter()) return f();
    }

    public void Dispose() => Runtime.Dispose();
}
