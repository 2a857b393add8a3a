/*
 * Tests the parking sensor at two levels: SensorScript.Choose on bare lists of rates, and a whole
 * car with its display in a running game. Lot builds that game, lets the car settle and offers
 * helpers to place an obstacle, run frames and read the indicators. A test creates its own Lot,
 * puts a box ahead of the nose, ticks a few frames so that the sensor can react, and disposes the
 * Lot at the end.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Cars;
using Vexa.Game.Driving.Sensors;
using Vexa.Game.Scenes;
using Vexa.Packages.Vehicle;

namespace Vexa.Game.Tests.Driving.Sensors;

/// <summary>The parking sensors choose a band by the obstacle's distance, light its indicator and beep.</summary>
public class ParkingSensorTests
{
    /// <summary>
    /// Sets nothing but the rate, so Choose has to decide without a sound source or an indicator.
    /// </summary>
    private static SensorLevel[] Levels(params float[] rates) => rates.Select(r => new SensorLevel { rate = r }).ToArray();

    /// <summary>
    /// For a ratio of 0.5, the rates 1 and 0.7 lie above it and 0.4 does not; 0.7 is the smaller of
    /// the two, so the result is index 1. When no rate is above the ratio the result is -1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 2)]    // at the bumper: red
    [InlineData(0.5f, 1)]
    [InlineData(0.9f, 0)]    // far out: green
    [InlineData(0.4f, 1)]    // equal to red's rate: not red
    [InlineData(1.0f, -1)]   // equal to green's rate: nothing
    [InlineData(1.3f, -1)]
    public void The_band_is_the_smallest_rate_above_the_ratio_and_an_equal_rate_does_not_count(float ratio, int level)
    {
        // green, yellow, red, as the indicators are ordered
        Assert.Equal(level, SensorScript.Choose(Levels(1f, 0.7f, 0.4f), ratio));
    }

    [Fact]
    public void Rates_in_rising_order_pick_the_first_band_above_the_ratio()
    {
        Assert.Equal(0, SensorScript.Choose(Levels(0.3f, 0.6f, 1f), 0.1f));
        // The ratio equals the second rate, which therefore does not count, and the choice moves
        // on to the rate of 1 at index 2.
        Assert.Equal(2, SensorScript.Choose(Levels(0.3f, 0.6f, 1f), 0.6f));
    }

    private sealed class Lot : IDisposable
    {
        private readonly IDisposable _scope;
        public Runtime Runtime { get; } = new(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        public CarController Car { get; }
        public SensorScript Front { get; }
        public GameObject Display { get; }

        public Lot()
        {
            // The runtime is entered before the first object is made, because new GameObject is
            // not told which runtime it belongs to.
            _scope = Runtime.Enter();
            var ground = new GameObject("Ground");
            ground.transform.position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().size = new Vector3(100, 1, 100);
            // The car resources have to be registered before Load can find the car by name.
            CarResources.Register(Runtime);
            Car = EngineObject.Instantiate(Runtime.Resources.Load("Vexa-1")!, new Vector3(0, 0.6f, 0), Quaternion.Identity).GetComponent<CarController>()!;
            Car.externalController = true;
            Front = Car.transform.Find("Sensors/FrontSensor")!.GetComponent<SensorScript>()!;
            var hud = new GameObject("HUD");
            hud.AddComponent<RectTransform>();
            hud.AddComponent<Canvas>();
            Display = SensorDisplay.Build(hud.transform);
            // 60 ticks of 0.02 s give the car 1.2 s to come to rest before a gap is measured from
            // its nose.
            Frames(60);
        }

        /// <summary>
        /// Computed from the car's present position at each read. It holds while the car faces +Z,
        /// as it is spawned, and has the length of the first design.
        /// </summary>
        public float Nose => Car.transform.position.Z + CarDesigns.All[0].HalfLength;

        public GameObject Obstacle(float gap, bool trigger = false)
        {
            var go = new GameObject("Cone");
            // The gap runs from the nose to the near face of the box: the extra 0.2 is half of its
            // 0.4 depth. At a height of 1.2 and centred on 0.6, it stands on the ground.
            go.transform.position = new Vector3(0, 0.6f, Nose + gap + 0.2f);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(0.4f, 1.2f, 0.4f);
            box.isTrigger = trigger;
            return go;
        }

        public bool Lit(string colour) => Display.transform.Find("SensorFront" + colour)!.gameObject.activeSelf;

        public void Frames(int n)
        {
            for (int i = 0; i < n; i++) Runtime.Tick(0.02f);
        }

        public void Dispose()
        {
            // Leaves the scope before the runtime it belongs to is disposed, the reverse of the
            // constructor's order.
            _scope.Dispose();
            Runtime.Dispose();
        }
    }

    [Theory]
    [InlineData(1.2f, "Green", 0)]
    [InlineData(0.7f, "Yellow", 1)]
    [InlineData(0.2f, "Red", 2)]
    public void An_obstacle_ahead_lights_its_band_and_beeps_that_level(float gap, string colour, int level)
    {
        using var lot = new Lot();
        lot.Obstacle(gap);
        lot.Frames(5);
        Assert.True(lot.Lit(colour), $"{colour} is off");
        // Exactly one indicator may be lit, so a band that stays on beside the right one fails
        // here.
        Assert.Single(new[] { "Green", "Yellow", "Red" }, lot.Lit);
        Assert.Equal(level, lot.Front.chosenLevel);
        Assert.True(lot.Front.levels[level].AS!.isPlaying);
        Assert.Single(lot.Front.levels, l => l.AS!.isPlaying);
        Assert.Same(lot.Front.gameObject, lot.Front.levels[level].AS!.gameObject); // the clone's own beep
    }

    [Fact]
    public void A_trigger_is_no_obstacle_and_a_muted_sensor_lights_without_a_sound()
    {
        using var lot = new Lot();
        lot.Obstacle(0.3f, trigger: true);
        lot.Frames(5);
        Assert.False(lot.Front.colliding);
        Assert.DoesNotContain(new[] { "Green", "Yellow", "Red" }, lot.Lit);

        lot.Front.mute = true;
        // The solid box takes the same place as the trigger, which is still there, so being solid
        // is what makes the difference.
        lot.Obstacle(0.3f);
        lot.Frames(5);
        Assert.True(lot.Lit("Red"));
        Assert.DoesNotContain(lot.Front.levels, l => l.AS!.isPlaying);
    }

    [Fact]
    public void When_the_obstacle_leaves_the_beep_stops_and_the_last_band_stays_lit()
    {
        using var lot = new Lot();
        var cone = lot.Obstacle(0.2f);
        lot.Frames(5);
        Assert.True(lot.Front.levels[2].AS!.isPlaying);
        cone.transform.position += new Vector3(1.5f, 0, 0); // just out of the zone, beside the nose
        lot.Frames(5);
        // The sensor's contact and the display are separate: the contact ends and silences the
        // beep while an indicator remains lit.
        Assert.False(lot.Front.colliding);
        Assert.DoesNotContain(lot.Front.levels, l => l.AS!.isPlaying);
        // still near: one band stays lit, following the cone where it went
        Assert.Single(new[] { "Green", "Yellow", "Red" }, lot.Lit);
    }
}
