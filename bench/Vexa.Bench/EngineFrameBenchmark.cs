/*
 * Builds 1,000 groups of ten objects, then times whole runtime ticks one by one and prints their
 * spread. The objects are created with the runtime entered, while the ticks run after that scope
 * has closed. The first 120 ticks are left out of the figures.
 */
using System.Diagnostics;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Bench;

/// <summary>Engine overhead per frame: 10,000 objects, 1,000 of them with a per-frame component.</summary>
public sealed class EngineFrameBenchmark : IBenchmark
{
    public string Name => "engine";
    public string Description => "frame cost with 10,000 objects, 1,000 with a per-frame component (target < 1 ms)";

    private sealed class Spinner : Behaviour
    {
        public float Speed = 30f;
        protected override void Update() => transform.Rotate(new Vector3(0, Speed * Time.deltaTime, 0));
    }

    public void Run(string[] args)
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        using (rt.Enter())
        {
            var parents = new List<GameObject>();
            for (int i = 0; i < 10_000; i++)
            {
                var go = new GameObject($"prop{i}");
                // a shallow hierarchy like a city: groups of 10 under a block
                if (i % 10 == 0) parents.Add(go);
                else go.transform.SetParent(parents[^1].transform, false);
                // Set after parenting, so nine objects in ten are offset from their group's root:
                // prop1234 gets (34, 0, 12) relative to prop1230.
                go.transform.localPosition = new Vector3(i % 100, 0, i / 100);
                // The same test picks the group roots, so each spinning object also turns nine
                // children.
                if (i % 10 == 0) go.AddComponent<Spinner>();
            }
        }
        for (int i = 0; i < 120; i++) rt.Tick(1f / 60f); // warm up
        var ms = new List<double>();
        var sw = new Stopwatch();
        for (int i = 0; i < 1200; i++)
        {
            sw.Restart();
            rt.Tick(1f / 60f);
            ms.Add(sw.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"objects 10000, updating behaviours {rt.UpdatingBehaviours}");
        Console.WriteLine($"frame: {Stats.Describe(ms)}");
    }
}
