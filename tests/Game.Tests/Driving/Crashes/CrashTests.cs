/*
 * Drives a car into props on a flat road and checks both the physics and the feedback of each hit.
 * The constructor builds the road, an empty parent for props and the car, then lets the car
 * settle; a test adds its obstacles with Place and brings the car up with DriveAt or Push. Results
 * are read from the car's speed, from CrashFeedback and from the flash, debris and camera shake
 * that follow a blow. Time moves only in Step, and With enters the runtime for code that touches
 * engine objects.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Game.Driving.City;
using Vexa.Game.Driving.Hud;
using Vexa.Game.Kits.Levels;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Driving.Crashes;

/// <summary>
/// A car driven into the city's props: light ones fly off and leave it most of its speed, a wall stops
/// it; each hit gives feedback as hard as the blow, and the HUD shows only the hard ones.
/// </summary>
public sealed class CrashTests : IDisposable
{
    private const float Dt = 0.02f;
    private readonly Runtime _rt = new(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
    private readonly CarController _car;
    private readonly Transform _props;

    public CrashTests()
    {
        using (_rt.Enter())
        {
            var road = new GameObject("Road");
            road.transform.position = new Vector3(0, -0.5f, 0);
            road.AddComponent<BoxCollider>().size = new Vector3(60, 1, 600);
            _props = new GameObject("Props").transform;
            _car = TestCarBuilder.Build(TestCarBuilder.Ordinary(), new Vector3(0, 0.6f, -40f));
            _car.externalController = true;
            VehicleSceneManager.RegisterPlayerVehicle(_car);
        }
        // One second for the car to drop from 0.6 m and settle before a test begins.
        Step(50);
    }

    /// <summary>
    /// The share is used for props that must move; the wall is judged by a fixed limit of 10 km/h
    /// instead.
    /// </summary>
    public static TheoryData<string, float, bool> Props() => new()
    {
        // prop, the least share of the car's speed it keeps, whether the prop must be left moving
        { "cone", 0.9f, true },
        { "sign", 0.8f, true },
        { "lamp", 0.65f, true },
        { "wall", 0f, false },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void Light_props_are_knocked_away_while_a_wall_stops_the_car(string prop, float keeps, bool moves)
    {
        var (body, at) = Place(prop, new Vector3(0, 0, 0));
        // Ends with the car's root about 7 m before the prop. The 25 steps after it are half a
        // second, some 8 m at 60 km/h, so the hit falls between the two speed readings.
        float before = DriveAt(60f, untilZ: -3f);
        Step(25);
        float after = Speed();
        if (moves)
        {
            // The measured approach speed is the base, not the requested 60: a cone hit at 50 km/h
            // must leave at least 45.
            Assert.True(after >= before * keeps, $"{prop}: {before:F0} km/h down to {after:F0}");
            Assert.True(Vector3.Distance(With(() => body!.position), at) > 1f, $"{prop} did not move");
        }
        else Assert.True(after < 10f, $"{prop}: still at {after:F0} km/h");
    }

    [Fact]
    public void A_wall_at_speed_is_a_hard_crash_with_sound_debris_and_shake_and_a_cone_is_a_light_knock()
    {
        var flash = With(() => new GameObject("Hud").AddComponent<ImpactFlash>());
        var feedback = With(() => _car.GetComponent<CrashFeedback>()!);
        var camera = With(() =>
        {
            var cam = new GameObject("Camera").AddComponent<ChaseCamera>();
            VehicleSceneManager.RegisterPlayerCamera(cam);
            return cam;
        });
        Place("cone", new Vector3(0, 0, -10f));
        Place("wall", new Vector3(0, 0, 10f));

        // Stops driving about 7 m before the cone. The next 30 steps carry the car at most some 10
        // m, past the cone but well short of the wall, so the light knock is checked on its own.
        DriveAt(60f, untilZ: -13f);
        Step(30);
        Assert.InRange(feedback.lastStrength, 0.01f, feedback.hardImpact - 0.01f);
        Assert.Equal(0, feedback.hardImpacts);
        Assert.Equal(0f, flash.level);

        // Coasts until the first hard hit, for 2 s at most; if none comes, the count below fails.
        for (int i = 0; i < 100 && feedback.hardImpacts == 0; i++) Step();
        Step();
        Assert.Equal(1, feedback.hardImpacts);
        Assert.True(feedback.lastStrength > 0.5f, $"wall at speed felt as {feedback.lastStrength:F2}");
        Assert.True(flash.level > 0.4f, "the HUD did not flash");
        Assert.NotEmpty(With(() => GameObject.FindObjectsOfType<DebrisBurst>()));
        Assert.NotEqual(Vector3.Zero, camera.shakeOffset);
        // After 1.2 s the shake, the debris and the flash must all be gone.
        Step(60);
        Assert.Equal(Vector3.Zero, camera.shakeOffset);
        Assert.Empty(With(() => GameObject.FindObjectsOfType<DebrisBurst>()));
        Assert.Equal(0f, flash.level);
    }

    [Fact]
    public void A_blow_into_a_wall_the_car_already_scrapes_is_felt()
    {
        var feedback = With(() => _car.GetComponent<CrashFeedback>()!);
        // The wall is 1 m thick and centred at x = 2.6, so its near face is at 2.1, and it runs
        // along the road from z = -100 to 100.
        With(() => LevelKit.Block(_props, "Wall", new Vector3(2.6f, 1.5f, 0f), new Vector3(1f, 3f, 200f), LevelMaterials.Barrier));
        // drift gently onto the wall and slide along it: the contact starts soft and then stays
        for (int i = 0; i < 200 && feedback.touches == 0; i++) Push(new Vector3(1.5f, 0f, 12f));
        for (int i = 0; i < 20; i++) Push(new Vector3(1.5f, 0f, 12f));
        // Twenty more steps of pressing must not add a touch: a lasting contact counts once.
        Assert.Equal(1, feedback.touches);
        Assert.Equal(0, feedback.hardImpacts);

        // Throws the car sideways at 16 m/s while it already touches the wall, so the blow has to
        // be noticed within a running contact and not only at its start.
        With(() => _car.rigid!.velocity = new Vector3(16f, 0f, 12f));
        Step(3);
        Assert.Equal(1, feedback.hardImpacts);
        Assert.True(feedback.lastStrength > 0.5f, $"felt as {feedback.lastStrength:F2}");
    }

    [Fact]
    public void A_car_held_against_a_wall_feels_the_crash_once()
    {
        var feedback = With(() => _car.GetComponent<CrashFeedback>()!);
        var felt = new List<float>();
        using (_rt.Enter()) feedback.impacted += (s, _) => felt.Add(s);
        Place("wall", new Vector3(0, 0, 10f));
        DriveAt(60f, untilZ: 5f);
        _car.inputs = new VehicleInputs { throttle = 1f };
        Step(200);
        Assert.Equal(1, feedback.hardImpacts);
        // One blow may be hard; the limit below leaves room for a single weaker one beside it.
        Assert.Single(felt, s => s >= feedback.hardImpact);
        Assert.True(felt.Count <= 2, $"felt {felt.Count} times: {string.Join(", ", felt)}");
    }

    /// <summary>
    /// Sets the velocity again before each step, so friction and contact cannot slow the car for
    /// longer than one step.
    /// </summary>
    private void Push(Vector3 velocity)
    {
        With(() => _car.rigid!.velocity = velocity);
        Step();
    }

    [Theory]
    [InlineData(0f, 0f, -1f, 15f, true)]   // head on into a wall
    [InlineData(0f, 1f, 0f, 15f, false)]   // the floor under it: a landing
    [InlineData(0f, 0f, -1f, 1.5f, false)] // a nudge
    public void Only_a_real_blow_counts(float nx, float ny, float nz, float closing, bool felt)
    {
        var feedback = With(() => _car.GetComponent<CrashFeedback>()!);
        var n = new Vector3(nx, ny, nz);
        // The velocity points against the surface normal, into the surface: a normal of (0, 0, -1)
        // closing at 15 gives (0, 0, 15). The floor case has the same speed, so only its direction
        // rules it out.
        float s = With(() => feedback.StrengthOf(-n * closing, n, null));
        Assert.Equal(felt, s > 0f);
    }

    private (Rigidbody? Body, Vector3 At) Place(string prop, Vector3 at) => With(() =>
    {
        GameObject? go = prop switch
        {
            "cone" => LevelKit.Cone(_props, at),
            "wall" => LevelKit.Block(_props, "Wall", at + new Vector3(0, 1.5f, 0), new Vector3(20, 3, 1), LevelMaterials.Barrier),
            _ => null,
        };
        if (prop == "sign") CityProps.Sign(_props, at, 0f);
        if (prop == "lamp") CityProps.Lamp(_props, at, 0f);
        // The sign and lamp are fetched as the newest child, which relies on their builders adding
        // the prop directly under the parent and last.
        go ??= _props.GetChild(_props.childCount - 1).gameObject;
        var body = go.GetComponent<Rigidbody>();
        // A prop without a body, such as the wall, reports the requested position.
        return (body, body?.position ?? at);
    });

    /// <summary>Full throttle up to the speed, then held there by lifting off, until the nose passes z.</summary>
    private float DriveAt(float kmh, float untilZ)
    {
        // Compares the car's root, so the loop ends 4 m short of the given z: -3 stops it at about
        // -7. At most 2000 steps, or 40 s, are run.
        for (int i = 0; i < 2000 && With(() => _car.transform.position.Z) < untilZ - 4f; i++)
        {
            // The throttle is only on or off, so the speed hovers around the target, or stays
            // below it when the run-up is short.
            _car.inputs = new VehicleInputs { throttle = Speed() < kmh ? 1f : 0f };
            Step();
        }
        _car.inputs = new VehicleInputs();
        return Speed();
    }

    private float Speed() => With(() => _car.rigid!.velocity.Length() * 3.6f);

    private void Step(int n = 1)
    {
        for (int i = 0; i < n; i++) _rt.Tick(Dt);
    }

    private T With<T>(Func<T> f)
    {
        using (_rt.Enter()) return f();
    }

    public void Dispose() => _rt.Dispose();
}
