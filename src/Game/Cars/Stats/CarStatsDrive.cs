using System.Numerics;
using Vexa.Engine;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Cars.Stats;

/// <summary>
/// Measures a roster car by driving its own physics on a flat test track in a runtime of its own, at 0.02 s
/// steps: flat out from standing (0–100 km/h and the top speed, once the speed gains less than 1 km/h in 4 s),
/// full brakes from 100 km/h, and round a 50 m circle with the speed raised slowly until the car no longer holds
/// the line. The same car and setup always give the same figures. A car that never reaches 100 km/h (one whose
/// body rests on the road) has no 0–100 and no braking from 100: both are NaN.
/// </summary>
public static class CarStatsDrive
{
    public const float Step = 0.02f, CircleRadius = 50f;
    private const float MaxSeconds = 90f;

    /// <summary>
    /// The figures of roster car <paramref name="number"/> with the engine and suspension of <paramref name="setup"/>;
    /// <paramref name="registerCars"/> registers the car resources as the game fits them out.
    /// </summary>
    public static CarStats Measure(int number, CarSetup setup, Action<Runtime> registerCars)
    {
        var (zeroToHundred, top) = Run(number, setup, registerCars, Accelerate);
        var braking = float.IsNaN(zeroToHundred) ? float.NaN : Run(number, setup, registerCars, Brake);
        var grip = Run(number, setup, registerCars, Corner);
        return new CarStats(MathF.Round(top, 1), MathF.Round(zeroToHundred, 2), MathF.Round(braking, 1), MathF.Round(grip, 2));
    }

    private static T Run<T>(int number, CarSetup setup, Action<Runtime> registerCars, Func<Track, T> test)
    {
        var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        try
        {
            using (rt.Enter())
            {
                registerCars(rt);
                return test(new Track(rt, number, setup));
            }
        }
        finally
        {
            rt.Dispose();
        }
    }

    private static (float ZeroToHundred, float Top) Accelerate(Track t)
    {
        float zeroToHundred = float.NaN, best = 0f, bestAt = 0f;
        for (float s = 0f; s < MaxSeconds; s += Step)
        {
            t.Drive(throttle: 1f, brake: 0f, steer: t.SteerStraight());
            float kmh = t.Kmh;
            if (float.IsNaN(zeroToHundred) && kmh >= 100f) zeroToHundred = s;
            if (kmh > best + 1f) (best, bestAt) = (kmh, s);
            if (s - bestAt > 4f) break;
        }
        return (zeroToHundred, MathF.Max(best, t.Kmh));
    }

    private static float Brake(Track t)
    {
        for (float s = 0f; s < MaxSeconds && t.Kmh < 100f; s += Step) t.Drive(1f, 0f, t.SteerStraight());
        var from = t.Position;
        for (float s = 0f; s < 30f && t.Kmh > 0.5f; s += Step) t.Drive(0f, 1f, t.SteerStraight());
        return Vector3.Distance(Flat(from), Flat(t.Position));
    }

    // Round the circle anticlockwise seen from above, aiming a little ahead on it; the speed asked for rises by
    // 1 km/h a second, and what counts is the sideways acceleration of the fastest lap segment held within 1.5 m.
    private static float Corner(Track t)
    {
        var centre = t.Position + new Vector3(-CircleRadius, 0f, 0f);
        float target = 30f, held = 0f, heldFor = 0f;
        for (float s = 0f; s < 150f; s += Step)
        {
            var at = t.Position - centre;
            float off = new Vector2(at.X, at.Z).Length() - CircleRadius;
            float speed = t.Kmh / 3.6f;
            float ahead = MathF.Atan2(at.Z, at.X) + (6f + speed * 0.35f) / CircleRadius;
            var aim = centre + new Vector3(MathF.Cos(ahead), 0f, MathF.Sin(ahead)) * CircleRadius;
            float error = target - t.Kmh;
            // Gently on the throttle: a strong rear-driven car would spin its wheels and leave the line at the start.
            t.Drive(Math.Clamp(error / 6f, 0f, t.Kmh < 50f ? 0.5f : 1f), Math.Clamp(-error / 10f, 0f, 1f), t.SteerTowards(aim));
            if (MathF.Abs(off) < 1.5f && t.Kmh > 20f)
            {
                heldFor += Step;
                // Half a second on the line at this speed makes it a steady state, not a passing moment.
                if (heldFor > 0.5f) held = MathF.Max(held, speed * speed / (CircleRadius + off));
            }
            else
            {
                heldFor = 0f;
                if (MathF.Abs(off) > 6f && s > 20f) break;
            }
            target += Step;
        }
        return held;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>A flat slab of tarmac, 12 km a side, with the car standing at its middle facing +Z.</summary>
    private sealed class Track
    {
        private readonly Runtime _rt;
        private readonly CarController _car;

        public Track(Runtime rt, int number, CarSetup setup)
        {
            _rt = rt;
            var ground = new GameObject("TestTrack");
            ground.transform.position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().size = new Vector3(12000f, 1f, 12000f);
            var clone = EngineObject.Instantiate(rt.Resources.Load("Vexa-" + number)!, new Vector3(0f, 0.6f, -5000f), Quaternion.Identity);
            _car = clone.GetComponent<CarController>()!;
            _car.externalController = true;
            _car.useFuelConsumption = false;
            _car.SetEngineTorqueBonus(CarStatsTable.TorqueBonus[setup.Engine]);
            // As the garage fits it: the travel of both wheels at an end, the mounts where the car was built.
            foreach (var w in _car.wheels)
                if (SuspensionSettings.Travel(w.isFront ? setup.Front : setup.Rear) is { } travel) w.suspensionDistance = travel;
            for (int i = 0; i < 100; i++) Drive(0f, 1f, 0f);
        }

        public float Kmh => _car.speed;
        public Vector3 Position => _car.transform.position;

        public void Drive(float throttle, float brake, float steer)
        {
            _car.inputs = new VehicleInputs { throttle = throttle, brake = brake, steer = steer };
            _rt.Tick(Step);
        }

        public float SteerStraight() => SteerTowards(Position + new Vector3(0f, 0f, 40f) + new Vector3(-Position.X, 0f, 0f));

        public float SteerTowards(Vector3 point)
        {
            var local = _car.transform.InverseTransformPoint(point);
            return Math.Clamp(MathF.Atan2(local.X, local.Z) * Mathf.Rad2Deg / 12f, -1f, 1f);
        }
    }
}
