/*
 * Measures physics steps in a generated city, first on a box for ground and then on a terrain, and
 * finishes by running the terrain benchmark. BuildCity makes the scene, Drive pushes the cars
 * before each tick, and the world's own timing of its last step is recorded once the warm-up is
 * over. One random generator feeds both the layout and the steering, so the order of its draws is
 * part of the set-up. Trigger callbacks from all volumes add up in one shared counter.
 */
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Bench;

/// <summary>
/// A city-sized static world (2,000 boxes over about 1 km²), 100 dynamic bodies driven about and
/// 200 trigger volumes; times whole physics steps (sync, simulate, callbacks), single-threaded.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    public string Name => "physics";
    public string Description => "2,000 static boxes, 100 moving bodies, 200 triggers: ms per physics step";

    private const int Statics = 2000, Movers = 100, Triggers = 200, Warmup = 100, Measured = 1000;

    public void Run(string[] args)
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        // CityOnTerrain uses the same seed, so both runs start from the same buildings, triggers
        // and cars and differ in the ground alone.
        var rng = new Random(7);
        Rigidbody[] bodies;
        TriggerCounter counter;
        using (rt.Enter())
        {
            counter = BuildCity(rng, out bodies);
        }
        var world = PhysicsWorld.For(rt);
        var ms = new List<double>(Measured);
        for (int i = 0; i < Warmup + Measured; i++)
        {
            using (rt.Enter()) Drive(bodies, rng, i);
            rt.Tick(GameClock.DefaultFixedDeltaTime);
            // Ticks 0 to 99 only settle the world; the next 1,000 fill the list to its reserved
            // capacity.
            if (i >= Warmup) ms.Add(world.LastStepMilliseconds);
        }
        Console.WriteLine($"physics step: {Stats.Describe(ms)}");
        Console.WriteLine($"bodies {world.BodyCount}, static colliders {world.StaticColliderCount}, trigger events {counter.Events}, awake {bodies.Count(b => !b.IsSleeping())}");
        Console.WriteLine($"same city on a 513² terrain instead of a ground box: {Stats.Describe(CityOnTerrain())}");
        TerrainBenchmark.Run();
    }

    /// <summary>The city world with its ground box swapped for a flat 1 km² height field at the same level.</summary>
    private static List<double> CityOnTerrain()
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        var rng = new Random(7);
        Rigidbody[] bodies;
        using (rt.Enter())
        {
            BuildCity(rng, out bodies, terrainGround: true);
        }
        var world = PhysicsWorld.For(rt);
        var ms = new List<double>(Measured);
        for (int i = 0; i < Warmup + Measured; i++)
        {
            using (rt.Enter()) Drive(bodies, rng, i);
            rt.Tick(GameClock.DefaultFixedDeltaTime);
            if (i >= Warmup) ms.Add(world.LastStepMilliseconds);
        }
        return ms;
    }

    private static TriggerCounter BuildCity(Random rng, out Rigidbody[] bodies, bool terrainGround = false)
    {
        var ground = new GameObject("Ground");
        if (terrainGround)
        {
            // The terrain is placed by its corner and the box below by its centre, yet both cover
            // -500 to 500 on each horizontal axis.
            ground.transform.position = new Vector3(-500, 0, -500);
            var data = new TerrainData(513) { size = new Vector3(1000, 100, 1000) };
            ground.AddComponent<TerrainCollider>().terrainData = data;
        }
        else
        {
            // The box is 1 high, so a centre at -0.5 puts its top at 0, the level on which
            // everything else is placed.
            ground.transform.position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().size = new Vector3(1000, 1, 1000);
        }
        for (int i = 0; i < Statics; i++)
        {
            var b = new GameObject("Building");
            // Footprints run from 4 to just under 16 and heights from 3 to just under 33. An extra
            // draw here would shift every later position.
            var size = new Vector3(4 + rng.NextSingle() * 12, 3 + rng.NextSingle() * 30, 4 + rng.NextSingle() * 12);
            // Half the height as the centre stands the building on the ground: one 10 high is
            // centred at 5 and spans 0 to 10.
            b.transform.position = new Vector3(rng.NextSingle() * 1000 - 500, size.Y / 2, rng.NextSingle() * 1000 - 500);
            b.AddComponent<BoxCollider>().size = size;
        }
        var counter = new GameObject("Counter").AddComponent<TriggerCounter>();
        for (int i = 0; i < Triggers; i++)
        {
            var t = new GameObject("Checkpoint");
            t.transform.position = new Vector3(rng.NextSingle() * 200 - 100, 1.5f, rng.NextSingle() * 200 - 100);
            var box = t.AddComponent<BoxCollider>();
            box.size = new Vector3(8, 3, 8);
            box.isTrigger = true;
            t.AddComponent<TriggerCounter>().shared = counter;
        }
        bodies = new Rigidbody[Movers];
        for (int i = 0; i < Movers; i++)
        {
            var car = new GameObject("Car");
            // The car's box is 1 high, so a centre at 0.6 starts it 0.1 clear of the ground.
            car.transform.position = new Vector3(rng.NextSingle() * 200 - 100, 0.6f, rng.NextSingle() * 200 - 100);
            var colliders = new GameObject("Colliders");
            colliders.transform.SetParent(car.transform, false);
            var body = new GameObject("Body");
            body.tag = "Araba";
            // The collider and its tag sit two levels below the object with the rigid body, not on
            // that object itself.
            body.transform.SetParent(colliders.transform, false);
            body.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1f, 4.2f);
            var rb = car.AddComponent<Rigidbody>();
            rb.mass = 1200f;
            bodies[i] = rb;
        }
        return counter;
    }

    private static void Drive(Rigidbody[] bodies, Random rng, int frame)
    {
        foreach (var rb in bodies)
        {
            var forward = rb.transform.forward;
            rb.AddForce(forward * 6000f);
            // On frames 0, 50, 100 and so on each car gets a random turn between -4000 and 4000,
            // drawn in array order, so that the cars do not all keep a straight course.
            if (frame % 50 == 0) rb.AddTorque(new Vector3(0, (rng.NextSingle() - 0.5f) * 8000f, 0), ForceMode.Impulse);
            // Cars past 150 from the origin go back to the middle, which keeps them near the
            // triggers. At (120, 0.6, 100) the squared distance is about 24,400, over the limit of
            // 22,500. Only the position is set here.
            if (rb.transform.position.LengthSquared() > 150 * 150) rb.position = new Vector3(0, 0.6f, 0);
        }
    }

    /// <summary>Counts trigger callbacks so the dispatch path is exercised.</summary>
    private sealed class TriggerCounter : Behaviour
    {
        /// <summary>
        /// Null on the collecting counter, which then counts in its own field; set on each volume
        /// to pass its events on.
        /// </summary>
        public TriggerCounter? shared;
        public long Events;

        protected override void OnTriggerEnter(Collider other) => Bump();
        protected override void OnTriggerStay(Collider other) => Bump();
        protected override void OnTriggerExit(Collider other) => Bump();

        /// <summary>
        /// Enter, stay and exit all count alike, so one enter, three stays and an exit add five.
        /// </summary>
        private void Bump()
        {
            if (shared != null) shared.Events++;
            else Events++;
        }
    }
}
