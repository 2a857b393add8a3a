using System.Globalization;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.PhysicsProbe;

/// <summary>
/// A heap of boxes, balls and capsules dropped onto a bumpy triangle-mesh slope and through a trigger: many
/// bodies meet each other and the ground in the same steps, so any change in the order the solver visits
/// contacts shows in the poses, and any change in the order or content of the callbacks shows in their log.
/// </summary>
public static class TumbleScene
{
    public const float Dt = GameClock.DefaultFixedDeltaTime;

    /// <summary>The slope's lowest point: a body under it has fallen through.</summary>
    public const float SlopeBottom = -5.5f;

    /// <summary>
    /// Steps the scene and returns one line a step, "STEP POSES CALLBACKS": hashes of every body's pose bits and of
    /// the callbacks so far; and a last line "end LOWEST MEAN-DROP CALLBACKS": the lowest body's height, how far
    /// the bodies came down on average and how many callbacks there were.
    /// </summary>
    public static List<string> Run(int steps, bool multithreaded = false)
    {
        using var rt = new Runtime(new RuntimeOptions { Log = new LogSink { EchoToConsole = false } });
        PhysicsWorld.For(rt).Multithreaded = multithreaded;
        Rigidbody[] bodies;
        var witness = new Witness();
        using (rt.Enter())
        {
            Slope().AddComponent<Witness>().Log = witness;
            var gate = new GameObject("Gate");
            gate.transform.position = new Vector3(0f, -3f, 4f);
            var volume = gate.AddComponent<BoxCollider>();
            volume.size = new Vector3(20f, 4f, 2f);
            volume.isTrigger = true;
            gate.AddComponent<Witness>().Log = witness;
            bodies = Heap();
        }
        var lines = new List<string>(steps + 1);
        var start = bodies.Select(b => b.position.Y).ToArray();
        for (int i = 0; i < steps; i++)
        {
            rt.Tick(Dt);
            using (rt.Enter())
                lines.Add(string.Create(CultureInfo.InvariantCulture, $"{i} {PoseHash(bodies):x16} {witness.Hash:x16}"));
        }
        float lowest = bodies.Min(b => b.position.Y);
        float drop = bodies.Select((b, i) => start[i] - b.position.Y).Average();
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"end {lowest:F3} {drop:F3} {witness.Count}"));
        return lines;
    }

    private static GameObject Slope()
    {
        const int n = 16;
        const float cell = 1.5f;
        var vertices = new Vector3[(n + 1) * (n + 1)];
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
                vertices[z * (n + 1) + x] = new Vector3((x - n / 2) * cell, -0.3f * z + 0.25f * MathF.Sin(x * 1.3f) * MathF.Cos(z * 0.9f), (z - n / 2) * cell);
        var triangles = new List<int>();
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                int a = z * (n + 1) + x, b = a + 1, c = a + n + 1, d = c + 1;
                triangles.AddRange([a, c, b, b, c, d]); // counter-clockwise seen from above
            }
        var slope = new GameObject("Slope");
        slope.AddComponent<MeshCollider>().SetMesh(vertices, triangles.ToArray());
        return slope;
    }

    private static Rigidbody[] Heap()
    {
        var bodies = new List<Rigidbody>();
        for (int layer = 0; layer < 3; layer++)
            for (int row = 0; row < 3; row++)
                for (int col = 0; col < 4; col++)
                {
                    int k = bodies.Count;
                    var go = new GameObject("Piece " + k.ToString(CultureInfo.InvariantCulture));
                    go.transform.SetPositionAndRotation(
                        new Vector3(col * 1.05f - 1.6f + 0.2f * layer, 1.2f + layer * 1.05f, row * 1.05f - 1f),
                        Quaternion.CreateFromYawPitchRoll(0.3f * k, 0.2f * layer, 0.1f * col));
                    switch (k % 3)
                    {
                        case 0: go.AddComponent<BoxCollider>().size = new Vector3(1f, 0.6f, 0.9f); break;
                        case 1: go.AddComponent<SphereCollider>().radius = 0.45f; break;
                        default:
                            var capsule = go.AddComponent<CapsuleCollider>();
                            capsule.radius = 0.3f;
                            capsule.height = 1.1f;
                            break;
                    }
                    var rb = go.AddComponent<Rigidbody>();
                    rb.mass = 1f + k % 4;
                    bodies.Add(rb);
                }
        return bodies.ToArray();
    }

    private static ulong PoseHash(Rigidbody[] bodies)
    {
        ulong h = Fnv.Start;
        foreach (var rb in bodies)
        {
            var p = rb.position;
            var q = rb.rotation;
            h = Fnv.Add(h, [p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W]);
        }
        return h;
    }

    private static class Fnv
    {
        public const ulong Start = 14695981039346656037UL;

        public static ulong Add(ulong h, ReadOnlySpan<float> values)
        {
            foreach (float f in values) h = Add(h, BitConverter.SingleToInt32Bits(f));
            return h;
        }

        public static ulong Add(ulong h, int value) => (h ^ (uint)value) * 1099511628211UL;

        public static ulong Add(ulong h, string text)
        {
            foreach (char c in text) h = Add(h, c);
            return h;
        }
    }

    private sealed class Witness : Behaviour
    {
        public Witness? Log;
        public ulong Hash = Fnv.Start;
        public int Count;

        protected override void OnTriggerEnter(Collider other) => Note(1, other, default, default);
        protected override void OnTriggerExit(Collider other) => Note(2, other, default, default);
        protected override void OnCollisionEnter(Collision c) => Note(3, c.collider, c.point, c.normal);
        protected override void OnCollisionStay(Collision c) => Note(4, c.collider, c.point, c.normal);
        protected override void OnCollisionExit(Collision c) => Note(5, c.collider, c.point, c.normal);

        private void Note(int kind, Collider other, Vector3 point, Vector3 normal)
        {
            var log = Log!;
            log.Count++;
            log.Hash = Fnv.Add(Fnv.Add(Fnv.Add(log.Hash, kind), other.gameObject.name), [point.X, point.Y, point.Z, normal.X, normal.Y, normal.Z]);
        }
    }
}
