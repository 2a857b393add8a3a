using System.Numerics;
using Vexa.Engine;

namespace Vexa.Packages.Traffic;

/// <summary>
/// The bodies of the traffic, one lofted shell per kind: a cross-section from the floor up the flank to the belt
/// line, then the cabin's sides and roof, swept along the car. Where the cabin is lowered onto the belt the same
/// ring becomes the bonnet or the boot, so the roof is always the top of the cabin below it. Arches are cut by
/// raising the floor line over each wheel. Lamps, bumpers, grille, plates and the rest are flat pieces on top.
/// </summary>
internal static class TrafficCarShapes
{
    internal enum Detail { Near, Far }

    /// <summary>The wheel centres along the car (front axle first); a lorry's front axle sits under its cab.</summary>
    public static float[] Axles(TrafficCarProfile p) => p.kind switch
    {
        TrafficCarKind.Truck => [p.halfLength - 1.25f, -p.wheelBase * 0.5f, -p.wheelBase * 0.5f - 1.3f],
        _ => [p.wheelBase * 0.5f, -p.wheelBase * 0.5f],
    };

    /// <summary>How far the wheels sit in from the flank.</summary>
    public static float Track(TrafficCarProfile p) => p.halfWidth - 0.16f;

    /// <summary>The dark liners behind the tyres, under each arch on both sides of the given axles.</summary>
    private static void ArchLiners(TrafficBodyBuilder b, TrafficCarProfile p, IEnumerable<float> axles, bool near)
    {
        foreach (float a in axles)
            foreach (float side in new[] { -1f, 1f })
                b.ArchLiner(side * (Track(p) - 0.12f), a, p.wheelRadius, p.wheelRadius + 0.08f, near ? 6 : 3);
    }

    /// <summary>Height of the head lamps' centre; the tail lamps and the indicators are placed from it.</summary>
    public static float LampHeight(TrafficCarKind kind) => kind is TrafficCarKind.Bus or TrafficCarKind.Truck ? 0.75f : 0.68f;

    /// <summary>One cross-section: half width, floor, belt line, how far the cabin is raised (0 folded onto the belt, 1 full).</summary>
    private readonly record struct Section(float z, float w, float bottom, float belt, float cabin, float roof);

    /// <summary>Cabin side ratios: its foot and its top as shares of the half width, the roof's crown, the paint above the glass.</summary>
    private readonly record struct Greenhouse(float foot, float top, float crown, float edge);

    // Ring points, right side from the floor's middle up to the roof's middle, then the left side down again.
    private const int RingSize = 16;
    private enum Seg { Floor, Lower, Flank, Shoulder, Ledge, Window, Edge, Roof }

    private static Seg SegOf(int k) => (k < 8 ? k : 15 - k) switch
    {
        0 => Seg.Floor,
        1 => Seg.Lower,
        2 => Seg.Flank,
        3 => Seg.Shoulder,
        4 => Seg.Ledge,
        5 => Seg.Window,
        6 => Seg.Edge,
        _ => Seg.Roof,
    };

    private static Vector3[] Ring(Section s, Greenhouse g)
    {
        float w = s.w, lowH = s.belt - s.bottom;
        float top = s.belt + 0.02f + s.cabin * (s.roof - s.belt - 0.02f);
        float glassTop = MathF.Max(s.belt + 0.015f, top - g.edge * s.cabin);
        (float x, float y)[] right =
        [
            (0f, s.bottom), (0.9f * w, s.bottom), (w, s.bottom + 0.3f * lowH), (w, s.belt - 0.12f * lowH), (0.97f * w, s.belt),
            (g.foot * w, s.belt + 0.015f), (Mathf.LerpUnclamped(g.foot, g.top, s.cabin) * w, glassTop), (Mathf.LerpUnclamped(g.foot, g.crown, s.cabin) * w, top),
        ];
        // Right side up to the crown, the roof's middle (rising a touch), then the left side down again.
        var ring = new Vector3[RingSize];
        for (int i = 0; i < 8; i++) ring[i] = new Vector3(right[i].x, right[i].y, s.z);
        ring[8] = new Vector3(0f, top + 0.015f + 0.02f * s.cabin, s.z);
        for (int i = 9; i < RingSize; i++) ring[i] = new Vector3(-right[RingSize - i].x, right[RingSize - i].y, s.z);
        return ring;
    }

    public static TrafficBodyBuilder Build(TrafficCarProfile p, Detail detail) => p.kind switch
    {
        TrafficCarKind.Van => Van(p, detail),
        TrafficCarKind.Bus => Bus(p, detail),
        TrafficCarKind.Truck => Truck(p, detail),
        TrafficCarKind.Bicycle => Bicycle(p, detail),
        _ => Car(p, detail),
    };

    // ---- lengths of the body: the sample points ------------------------------------------------

    /// <summary>Where to put sections from <paramref name="front"/> back to <paramref name="rear"/>: evenly, plus the given marks and round each arch.</summary>
    private static List<float> Stations(float front, float rear, float spacing, IEnumerable<float> marks, IEnumerable<float> axles, float archRadius, Detail detail)
    {
        var z = new List<float> { front, rear };
        int steps = Math.Max(2, (int)MathF.Ceiling((front - rear) / spacing));
        for (int i = 1; i < steps; i++) z.Add(front - (front - rear) * i / steps);
        z.AddRange(marks.Where(m => m < front && m > rear));
        int arcs = detail == Detail.Near ? 6 : 2;
        foreach (float a in axles)
            for (int i = 0; i <= arcs; i++) z.Add(a + archRadius * MathF.Cos(MathF.PI * i / arcs));
        z.Sort((a, b) => b.CompareTo(a));
        // Keep marks that are meant to be close (a pillar's two edges); drop the even points crowding them.
        var kept = new List<float>();
        foreach (float v in z)
            if (kept.Count == 0 || kept[^1] - v > 0.035f) kept.Add(v);
            else if (marks.Contains(v) || axles.Any(a => MathF.Abs(MathF.Abs(v - a) - archRadius) < 1e-4f)) kept[^1] = v;
        return kept;
    }

    /// <summary>The floor line: raised in an arch over each wheel and curling up under the bumpers.</summary>
    private static float Floor(float z, float baseline, float halfLength, float[] axles, float wheelY, float archRadius, float curl)
    {
        float y = baseline + curl * Smooth(0.82f, 1f, MathF.Abs(z) / halfLength);
        foreach (float a in axles)
        {
            float d = MathF.Abs(z - a);
            if (d < archRadius) y = MathF.Max(y, wheelY + MathF.Sqrt(archRadius * archRadius - d * d));
        }
        return y;
    }

    // Only a knocked-over car shows its floor, and never from afar.
    private static BodySlot? Underside(Detail detail) => detail == Detail.Near ? BodySlot.Trim : null;

    private static float Smooth(float a, float b, float v)
    {
        float t = Mathf.Clamp01((v - a) / (b - a));
        return t * t * (3f - 2f * t);
    }

    // ---- hatchback, saloon and taxi ------------------------------------------------------------

    private static TrafficBodyBuilder Car(TrafficCarProfile p, Detail detail)
    {
        var b = new TrafficBodyBuilder();
        bool hatch = p.kind == TrafficCarKind.Hatchback, near = detail == Detail.Near;
        float hl = p.halfLength, hw = p.halfWidth, R = p.wheelRadius, archR = R + 0.08f;
        var axles = Axles(p);
        // The screen's foot and top, the roof's end and the rear window's foot.
        float screenFoot = p.cabinFront, screenTop = p.cabinFront - 0.72f;
        float roofEnd = hatch ? -hl + 0.55f : p.cabinRear + 0.55f, backFoot = hatch ? -hl + 0.02f : p.cabinRear;
        float pillar = (screenTop + roofEnd) * 0.5f - 0.08f;
        var marks = new List<float> { hl - 0.08f, -hl + 0.08f, screenFoot, screenTop, roofEnd, backFoot };
        if (near) marks.AddRange([pillar + 0.045f, pillar - 0.045f]); // from afar the side glass runs unbroken
        var z = Stations(hl, -hl, near ? 0.3f : 0.75f, marks, axles, archR, detail);
        var gh = new Greenhouse(0.9f, 0.76f, 0.68f, 0.05f);
        var sections = z.Select(zz =>
        {
            float u = MathF.Abs(zz) / hl;
            bool end = MathF.Abs(zz) > hl - 0.01f;
            float w = hw * (1f - 0.07f * Smooth(0.72f, 1f, u)) * (end ? 0.93f : 1f);
            float bottom = Floor(zz, 0.27f, hl, axles, R, archR, 0.13f) + (end ? 0.03f : 0f);
            float belt = p.belt - (zz > screenFoot ? 0.14f * Smooth(screenFoot / hl, 1f, zz / hl) : 0f) - (zz < backFoot && !hatch ? 0.03f * Smooth(-backFoot / hl, 1f, -zz / hl) : 0f) - (end ? 0.04f : 0f);
            float cabin = zz > screenFoot ? 0f
                : zz > screenTop ? (screenFoot - zz) / (screenFoot - screenTop)
                : zz >= roofEnd ? 1f
                : zz > backFoot ? (zz - backFoot) / (roofEnd - backFoot) * (hatch ? 0.55f : 1f) + (hatch ? 0.45f : 0f)
                : hatch ? 0.45f : 0f;
            return new Section(zz, w, bottom, belt, cabin, p.height);
        }).ToList();
        var rings = sections.Select(s => Ring(s, gh)).ToList();
        b.Loft(rings, (band, k) =>
        {
            Section s0 = sections[band], s1 = sections[band + 1];
            float mid = (s0.z + s1.z) * 0.5f;
            bool full = s0.cabin > 0.99f && s1.cabin > 0.99f, rake = MathF.Abs(s0.cabin - s1.cabin) > 0.01f;
            bool front = mid > 0f, pillarBand = near && MathF.Abs(mid - pillar) < 0.045f;
            return SegOf(k) switch
            {
                Seg.Floor => (Underside(detail), 0.4f),
                Seg.Lower => (BodySlot.Paint, 0.62f),
                Seg.Flank => (BodySlot.Paint, 0.9f),
                Seg.Ledge => (full || (rake && front) ? BodySlot.Trim : BodySlot.Paint, 1f),
                Seg.Window => ((full && !pillarBand) || (rake && front) ? BodySlot.Glass : BodySlot.Paint, 1f),
                Seg.Roof => (rake ? BodySlot.Glass : BodySlot.Paint, 1f),
                _ => (BodySlot.Paint, 1f),
            };
        }, (BodySlot.Paint, 0.85f));
        ArchLiners(b, p, axles, near);

        float lampY = LampHeight(p.kind), noseBelt = sections[0].belt, tailTop = sections[^1].belt + (hatch ? 0.45f * (p.height - sections[^1].belt) : 0f);
        Nose(b, hl, hw, lampY, noseBelt, near);
        float tailY0 = lampY + 0.03f, tailY1 = hatch ? lampY + 0.3f : MathF.Min(lampY + 0.15f, tailTop - 0.02f);
        Tail(b, hl, hw, tailY0, tailY1, plateY: hatch ? lampY - 0.02f : lampY + 0.02f, near);
        if (!hatch) b.End(BodySlot.Trim, -hl - 0.004f, -1, -hw * 0.55f, hw * 0.55f, tailY0 + 0.03f, tailY1 - 0.02f, 0.6f); // the boot lid's dark band between the lamps
        Mirrors(b, screenFoot - 0.12f, hw, p.belt + 0.07f);
        if (near)
        {
            // Door shut lines and handles, each side.
            float lineLow = p.belt - 0.45f, lineHigh = p.belt - 0.06f;
            foreach (float side in new[] { -1f, 1f })
            {
                float x = side * (hw + 0.004f);
                foreach (float dz in new[] { screenFoot - 0.05f, pillar, roofEnd + (hatch ? 0.25f : 0.05f) })
                    b.Side(BodySlot.Trim, x, dz - 0.008f, dz + 0.008f, lineLow, lineHigh, 0.8f);
                foreach (float hz in new[] { pillar - 0.2f, roofEnd + (hatch ? 0.1f : -0.05f) + 0.05f })
                    b.Side(BodySlot.Trim, x, hz - 0.07f, hz + 0.07f, p.belt - 0.12f, p.belt - 0.09f, 1f);
            }
        }
        if (p.kind == TrafficCarKind.Taxi)
        {
            // The chequered band along the doors and the roof sign.
            int squares = near ? 14 : 7;
            float from = screenFoot - 0.1f, to = roofEnd + 0.1f, size = (from - to) / squares;
            foreach (float side in new[] { -1f, 1f })
                for (int i = 0; i < squares; i += 2)
                    b.Side(BodySlot.Trim, side * (hw + 0.005f), from - size * (i + 1), from - size * i, p.belt - 0.2f, p.belt - 0.2f + size, 0.8f);
            float roofZ = (screenTop + roofEnd) * 0.5f;
            b.Box(BodySlot.Sign, new Vector3(0, p.height + 0.1f, roofZ), new Vector3(0.62f, 0.17f, 0.26f), skipBottom: true);
            b.Box(BodySlot.Trim, new Vector3(0, p.height + 0.025f, roofZ), new Vector3(0.66f, 0.04f, 0.3f), skipBottom: true);
        }
        return b;
    }

    /// <summary>Head lamps, the grille between them and the bumper with its plate.</summary>
    private static void Nose(TrafficBodyBuilder b, float hl, float hw, float lampY, float noseBelt, bool near, float bumperY = 0.4f)
    {
        float z = hl + 0.004f, top = MathF.Min(lampY + 0.06f, noseBelt - 0.02f);
        foreach (float side in new[] { -1f, 1f })
        {
            b.End(BodySlot.Trim, z, 1, side * hw * 0.46f, side * hw * 0.9f, lampY - 0.07f, top + 0.01f, 0.7f);
            b.End(BodySlot.HeadLamp, z + 0.003f, 1, side * hw * 0.5f, side * hw * 0.86f, lampY - 0.05f, top - 0.01f);
        }
        b.End(BodySlot.Trim, z, 1, -hw * 0.42f, hw * 0.42f, bumperY + 0.1f, lampY + 0.02f, 0.55f);
        if (near)
            for (int i = 0; i < 3; i++) // the grille's bars
                b.End(BodySlot.Paint, z + 0.003f, 1, -hw * 0.4f, hw * 0.4f, bumperY + 0.14f + i * 0.045f, bumperY + 0.155f + i * 0.045f, 0.7f);
        // A bumper in the body's colour over a dark lip.
        b.Box(BodySlot.Paint, new Vector3(0, bumperY, hl - 0.04f), new Vector3(hw * 1.88f, 0.14f, 0.16f), 0.95f, skipBottom: true);
        b.End(BodySlot.Trim, hl + 0.041f, 1, -hw * 0.9f, hw * 0.9f, bumperY - 0.07f, bumperY - 0.04f, 0.7f);
        b.End(BodySlot.Plate, hl + 0.045f, 1, -0.24f, 0.24f, bumperY - 0.05f, bumperY + 0.05f);
    }

    /// <summary>Tail lamps, a reversing lamp in each, the bumper and the plate.</summary>
    private static void Tail(TrafficBodyBuilder b, float hl, float hw, float y0, float y1, float plateY, bool near, float bumperY = 0.42f, float inner = 0.56f)
    {
        float z = -hl - 0.004f;
        foreach (float side in new[] { -1f, 1f })
        {
            b.End(BodySlot.TailLamp, z, -1, side * hw * inner, side * hw * 0.9f, y0, y1);
            if (near) b.End(BodySlot.HeadLamp, z - 0.003f, -1, side * hw * (inner + 0.02f), side * hw * (inner + 0.12f), y0 + 0.02f, y0 + 0.06f);
        }
        b.Box(BodySlot.Paint, new Vector3(0, bumperY, -hl + 0.04f), new Vector3(hw * 1.88f, 0.16f, 0.16f), 0.95f, skipBottom: true);
        b.End(BodySlot.Trim, -hl - 0.041f, -1, -hw * 0.9f, hw * 0.9f, bumperY - 0.08f, bumperY - 0.04f, 0.7f);
        b.End(BodySlot.Plate, -hl - 0.006f, -1, -0.24f, 0.24f, plateY - 0.055f, plateY + 0.055f);
    }

    /// <summary>Door mirrors on short arms from the foot of the cabin.</summary>
    private static void Mirrors(TrafficBodyBuilder b, float z, float hw, float y, float foot = 0.9f)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(BodySlot.Trim, new Vector3(side * (hw * foot + 0.06f), y - 0.02f, z + 0.02f), new Vector3(0.12f, 0.03f, 0.04f), 1f);
            b.Box(BodySlot.Paint, new Vector3(side * (hw * foot + 0.15f), y, z), new Vector3(0.1f, 0.1f, 0.07f), 1f);
            b.End(BodySlot.Glass, z - 0.037f, -1, side * (hw * foot + 0.11f), side * (hw * foot + 0.19f), y - 0.04f, y + 0.04f);
        }
    }

    // ---- van -------------------------------------------------------------------------------------

    private static TrafficBodyBuilder Van(TrafficCarProfile p, Detail detail)
    {
        var b = new TrafficBodyBuilder();
        bool near = detail == Detail.Near;
        float hl = p.halfLength, hw = p.halfWidth, R = p.wheelRadius, archR = R + 0.08f, belt = 0.98f;
        var axles = Axles(p);
        float screenFoot = hl - 0.7f, screenTop = hl - 1.45f, cabEnd = screenTop - 0.95f, roof = p.height - 0.04f;
        var marks = new List<float> { hl - 0.08f, -hl + 0.06f, screenFoot, screenTop };
        marks.AddRange(near ? [cabEnd + 0.04f, cabEnd - 0.04f] : [cabEnd]);
        var z = Stations(hl, -hl, near ? 0.35f : 0.9f, marks, axles, archR, detail);
        var gh = new Greenhouse(0.93f, 0.86f, 0.8f, 0.06f);
        var sections = z.Select(zz =>
        {
            float u = MathF.Abs(zz) / hl;
            bool end = MathF.Abs(zz) > hl - 0.01f;
            float w = hw * (1f - 0.05f * Smooth(0.8f, 1f, u)) * (end ? 0.95f : 1f);
            float bottom = Floor(zz, 0.3f, hl, axles, R, archR, 0.1f) + (end ? 0.03f : 0f);
            float bt = belt - (zz > screenFoot ? 0.12f * Smooth(screenFoot / hl, 1f, zz / hl) : 0f) - (end && zz > 0 ? 0.04f : 0f);
            float cabin = zz > screenFoot ? 0f : zz > screenTop ? (screenFoot - zz) / (screenFoot - screenTop) : 1f;
            return new Section(zz, w, bottom, bt, cabin, roof - (end && zz < 0 ? 0.03f : 0f));
        }).ToList();
        b.Loft(sections.Select(s => Ring(s, gh)).ToList(), (band, k) =>
        {
            Section s0 = sections[band], s1 = sections[band + 1];
            float mid = (s0.z + s1.z) * 0.5f;
            bool rake = MathF.Abs(s0.cabin - s1.cabin) > 0.01f, cab = mid > cabEnd + 0.04f;
            return SegOf(k) switch
            {
                Seg.Floor => (Underside(detail), 0.4f),
                Seg.Lower => (BodySlot.Paint, 0.62f),
                Seg.Flank => (BodySlot.Paint, 0.9f),
                Seg.Ledge => (cab ? BodySlot.Trim : BodySlot.Paint, 1f),
                Seg.Window => (cab ? BodySlot.Glass : BodySlot.Paint, 1f),
                Seg.Roof => (rake ? BodySlot.Glass : BodySlot.Paint, 1f),
                _ => (BodySlot.Paint, 1f),
            };
        }, (BodySlot.Paint, 0.85f));
        ArchLiners(b, p, axles, near);
        float lampY = LampHeight(p.kind);
        Nose(b, hl, hw, lampY, sections[0].belt, near);
        Tail(b, hl, hw, lampY + 0.03f, belt + 0.25f, lampY - 0.02f, near, inner: 0.72f);
        // The load area's roof is ribbed.
        int ribs = near ? 6 : 3;
        for (int i = 0; i < ribs; i++)
            b.Box(BodySlot.Paint, new Vector3(0, roof + 0.02f, cabEnd - 0.3f - (cabEnd + hl - 0.5f) * i / (ribs - 1)), new Vector3(hw * 1.5f, 0.05f, 0.07f), 0.82f, skipBottom: true);
        // Two back doors, each with its window.
        float back = -hl - 0.005f;
        b.End(BodySlot.Trim, back, -1, -0.012f, 0.012f, 0.45f, roof - 0.08f, 0.7f);
        foreach (float side in new[] { -1f, 1f })
            b.End(BodySlot.Glass, back, -1, side * 0.06f, side * hw * 0.68f, belt + 0.1f, roof - 0.16f);
        Mirrors(b, screenFoot - 0.15f, hw, belt + 0.12f, 0.93f);
        if (near)
            foreach (float side in new[] { -1f, 1f })
            {
                float x = side * (hw + 0.004f);
                b.Side(BodySlot.Trim, x, screenFoot - 0.06f, screenFoot - 0.045f, 0.45f, belt - 0.03f, 0.8f);
                // The sliding door's runner and its shut line.
                b.Side(BodySlot.Trim, x, cabEnd - 1.25f, cabEnd - 1.235f, 0.42f, roof - 0.18f, 0.8f);
                b.Side(BodySlot.Trim, x, cabEnd - 1.4f, cabEnd + 0.02f, belt + 0.5f, belt + 0.52f, 0.8f);
                b.Side(BodySlot.Trim, x, cabEnd - 0.25f, cabEnd - 0.11f, belt - 0.12f, belt - 0.09f, 1f);
            }
        return b;
    }

    // ---- bus -------------------------------------------------------------------------------------

    private static TrafficBodyBuilder Bus(TrafficCarProfile p, Detail detail)
    {
        var b = new TrafficBodyBuilder();
        bool near = detail == Detail.Near;
        float hl = p.halfLength, hw = p.halfWidth, R = p.wheelRadius, archR = R + 0.08f, belt = 1.15f, roof = p.height - 0.05f;
        var axles = Axles(p);
        float screenTop = hl - 0.22f;
        // Window pillars along the sides (the same on both, the doors are laid over them).
        var pillars = new List<float>();
        if (near)
            for (float zp = hl - 1.3f; zp > -hl + 0.5f; zp -= 1.35f) pillars.Add(zp);
        var marks = new List<float> { hl - 0.05f, -hl + 0.06f, screenTop };
        foreach (float zp in pillars) { marks.Add(zp + 0.06f); marks.Add(zp - 0.06f); }
        var z = Stations(hl, -hl, near ? 0.7f : 1.6f, marks, axles, archR, detail);
        var gh = new Greenhouse(0.995f, 0.985f, 0.93f, 0.42f);
        var sections = z.Select(zz =>
        {
            bool end = MathF.Abs(zz) > hl - 0.01f;
            float w = hw * (end ? 0.96f : 1f);
            float bottom = Floor(zz, 0.32f, hl, axles, R, archR, 0.06f) + (end ? 0.03f : 0f);
            float cabin = zz > screenTop ? (hl - zz) / (hl - screenTop) : 1f;
            return new Section(zz, w, bottom, belt - (end ? 0.02f : 0f), cabin, roof - (end ? 0.03f : 0f));
        }).ToList();
        b.Loft(sections.Select(s => Ring(s, gh)).ToList(), (band, k) =>
        {
            Section s0 = sections[band], s1 = sections[band + 1];
            float mid = (s0.z + s1.z) * 0.5f;
            bool rake = MathF.Abs(s0.cabin - s1.cabin) > 0.01f, pillar = pillars.Any(zp => MathF.Abs(mid - zp) < 0.06f);
            bool glass = !pillar && mid > -hl + 0.3f && mid < screenTop;
            return SegOf(k) switch
            {
                Seg.Floor => (Underside(detail), 0.4f),
                Seg.Lower => (BodySlot.Paint, 0.6f),
                Seg.Flank => (BodySlot.Paint, 0.88f),
                Seg.Ledge => (BodySlot.Trim, 1f),
                Seg.Window => (glass ? BodySlot.Glass : pillar ? BodySlot.Trim : BodySlot.Paint, 1f),
                Seg.Roof => (rake ? BodySlot.Glass : BodySlot.Cargo, 1f),
                Seg.Edge => (BodySlot.Cargo, 0.95f),
                _ => (BodySlot.Paint, 1f),
            };
        }, (BodySlot.Paint, 0.85f));
        ArchLiners(b, p, axles, near);
        float lampY = LampHeight(p.kind);
        Nose(b, hl, hw, lampY, belt, near, bumperY: 0.45f);
        Tail(b, hl, hw, lampY + 0.05f, lampY + 0.7f, lampY + 0.3f, near, bumperY: 0.45f);
        // The route board over the screen, the engine grille and the back window.
        b.End(BodySlot.Trim, hl - 0.16f, 1, -hw * 0.8f, hw * 0.8f, roof - 0.34f, roof - 0.06f, 0.6f);
        b.End(BodySlot.Sign, hl - 0.155f, 1, -hw * 0.74f, hw * 0.74f, roof - 0.3f, roof - 0.1f);
        b.End(BodySlot.Glass, -hl - 0.005f, -1, -hw * 0.82f, hw * 0.82f, belt + 0.75f, roof - 0.5f);
        b.End(BodySlot.Trim, -hl - 0.005f, -1, -hw * 0.6f, hw * 0.6f, 0.62f, 1.05f, 0.7f);
        // Doors on the kerb side: glass to the floor, split down the middle.
        float door = hw + 0.006f;
        foreach (float dz in new[] { axles[0] + 1.25f, 0.15f })
        {
            b.Side(BodySlot.Trim, door, dz - 0.62f, dz + 0.62f, 0.36f, roof - 0.38f, 0.8f);
            b.Side(BodySlot.Glass, door + 0.002f, dz - 0.56f, dz + 0.56f, 0.42f, roof - 0.44f);
            b.Side(BodySlot.Trim, door + 0.004f, dz - 0.02f, dz + 0.02f, 0.42f, roof - 0.44f, 0.8f);
        }
        // The roof's cooling unit.
        // The roof as seen from the flyovers: the cooling unit and two escape hatches.
        b.Box(BodySlot.Cargo, new Vector3(0, roof + 0.15f, -0.4f), new Vector3(hw * 1.2f, 0.22f, 2.4f), 0.72f, skipBottom: true);
        foreach (float hz in new[] { hl - 1.6f, -hl + 1.7f })
            b.Face(BodySlot.Trim, new Vector3(0, roof + 0.045f, hz), Vector3.UnitY, Vector3.UnitZ, 0.32f, 0.32f, 0.9f);
        Mirrors(b, hl - 0.3f, hw, roof - 0.7f, 1f);
        return b;
    }

    // ---- lorry -----------------------------------------------------------------------------------

    private static TrafficBodyBuilder Truck(TrafficCarProfile p, Detail detail)
    {
        var b = new TrafficBodyBuilder();
        bool near = detail == Detail.Near;
        float hl = p.halfLength, hw = p.halfWidth, R = p.wheelRadius, archR = R + 0.08f;
        var axles = Axles(p);
        float cabFront = hl, cabRear = hl - 2.35f, belt = 1.6f, roof = p.height - 0.35f, screenTop = hl - 0.2f, doorEnd = hl - 1.35f;
        var marks = new List<float> { hl - 0.06f, cabRear + 0.06f, screenTop, doorEnd };
        var z = Stations(cabFront, cabRear, near ? 0.4f : 1.2f, marks, [axles[0]], archR, detail);
        var gh = new Greenhouse(0.98f, 0.94f, 0.88f, 0.12f);
        var sections = z.Select(zz =>
        {
            bool end = zz > hl - 0.01f || zz < cabRear + 0.01f;
            float w = hw * (end ? 0.96f : 1f);
            float bottom = Floor(zz, 0.55f, hl, [axles[0]], R, archR, 0f) + (end ? 0.03f : 0f);
            float cabin = zz > screenTop ? (hl - zz) / (hl - screenTop) * 0.9f : 1f;
            return new Section(zz, w, bottom, belt - (end ? 0.03f : 0f), cabin, roof - (end ? 0.04f : 0f));
        }).ToList();
        b.Loft(sections.Select(s => Ring(s, gh)).ToList(), (band, k) =>
        {
            Section s0 = sections[band], s1 = sections[band + 1];
            float mid = (s0.z + s1.z) * 0.5f;
            bool rake = MathF.Abs(s0.cabin - s1.cabin) > 0.01f, door = mid > doorEnd && mid < screenTop;
            return SegOf(k) switch
            {
                Seg.Floor => (Underside(detail), 0.4f),
                Seg.Lower => (BodySlot.Paint, 0.6f),
                Seg.Flank => (BodySlot.Paint, 0.9f),
                Seg.Ledge => (door ? BodySlot.Trim : BodySlot.Paint, 1f),
                Seg.Window => (door || rake ? BodySlot.Glass : BodySlot.Paint, 1f),
                Seg.Roof => (rake ? BodySlot.Glass : BodySlot.Paint, 1f),
                _ => (BodySlot.Paint, 1f),
            };
        }, (BodySlot.Paint, 0.85f));
        ArchLiners(b, p, [axles[0]], near);
        float lampY = LampHeight(p.kind);
        // The cab's face: a tall grille over a deep bumper, lamps at its ends; the wind deflector on its roof.
        b.End(BodySlot.Trim, hl + 0.006f, 1, -hw * 0.62f, hw * 0.62f, 0.95f, belt - 0.08f, 0.55f);
        if (near)
            for (int i = 0; i < 5; i++)
                b.End(BodySlot.Paint, hl + 0.009f, 1, -hw * 0.58f, hw * 0.58f, 1.0f + i * 0.11f, 1.03f + i * 0.11f, 0.75f);
        b.Box(BodySlot.Trim, new Vector3(0, 0.62f, hl - 0.05f), new Vector3(hw * 1.96f, 0.36f, 0.2f), 0.8f, skipBottom: true);
        foreach (float side in new[] { -1f, 1f })
            b.End(BodySlot.HeadLamp, hl + 0.055f, 1, side * hw * 0.6f, side * hw * 0.9f, lampY - 0.04f, lampY + 0.06f);
        b.End(BodySlot.Plate, hl + 0.056f, 1, -0.26f, 0.26f, 0.5f, 0.61f);
        b.Box(BodySlot.Paint, new Vector3(0, roof + 0.17f, cabRear + 0.75f), new Vector3(hw * 1.7f, 0.36f, 1.3f), 0.95f, Rotation.Euler(-8, 0, 0), skipBottom: true);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(BodySlot.Trim, new Vector3(side * (hw + 0.12f), belt + 0.35f, hl - 0.3f), new Vector3(0.06f, 0.4f, 0.16f), 1f);
            b.Box(BodySlot.Trim, new Vector3(side * (hw - 0.1f), 0.5f, doorEnd + 0.55f), new Vector3(0.24f, 0.06f, 0.6f), 1f);
        }

        // Chassis, and the box on it with its ribs, stripe, back doors and light bar.
        float boxFront = cabRear - 0.12f, boxBack = -hl, boxLow = 2f * R + 0.08f, boxTop = p.height;
        b.Box(BodySlot.Trim, new Vector3(0, 0.86f, (cabRear + boxBack) * 0.5f), new Vector3(hw * 1.1f, 0.36f, cabRear - boxBack), 0.7f, skipBottom: true);
        b.Box(BodySlot.Cargo, new Vector3(0, (boxLow + boxTop) * 0.5f, (boxFront + boxBack) * 0.5f), new Vector3(hw * 2f, boxTop - boxLow, boxFront - boxBack), 1f);
        float ribs = near ? 0.9f : 1.8f;
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (hw + 0.004f);
            for (float rz = boxFront - 0.1f; rz > boxBack + 0.05f; rz -= ribs)
                b.Side(BodySlot.Cargo, x, rz - 0.05f, rz, boxLow, boxTop, 0.72f);
            b.Side(BodySlot.Paint, x + side * 0.002f, boxBack + 0.25f, boxFront - 0.25f, boxLow + 0.35f, boxLow + 0.6f);
            b.Side(BodySlot.Trim, x, boxBack + 0.02f, boxFront - 0.02f, boxLow, boxLow + 0.1f, 0.8f);
            // The guard between the axles.
            b.Side(BodySlot.Trim, side * (hw - 0.05f), axles[1] + archR + 0.05f, cabRear - 0.1f, 0.5f, 0.72f, 0.7f);
        }
        float rear = boxBack - 0.004f;
        b.End(BodySlot.Trim, rear, -1, -0.015f, 0.015f, boxLow + 0.05f, boxTop - 0.05f, 0.6f);
        foreach (float side in new[] { -0.5f, 0.5f })
            b.End(BodySlot.Trim, rear - 0.002f, -1, side * hw - 0.02f, side * hw + 0.02f, boxLow + 0.1f, boxTop - 0.1f, 0.8f);
        b.End(BodySlot.Cargo, rear + 0.001f, -1, -hw, hw, boxTop - 0.08f, boxTop, 0.7f);
        for (float rz = boxFront - 0.1f; rz > boxBack + 0.05f; rz -= ribs)
            b.Face(BodySlot.Cargo, new Vector3(0, boxTop + 0.004f, rz - 0.03f), Vector3.UnitY, Vector3.UnitZ, hw, 0.03f, 0.7f);
        b.Face(BodySlot.Trim, new Vector3(0, roof + 0.04f, hl - 0.65f), Vector3.UnitY, Vector3.UnitZ, 0.3f, 0.28f, 0.9f);
        b.Box(BodySlot.Trim, new Vector3(0, lampY - 0.02f, boxBack + 0.05f), new Vector3(hw * 1.9f, 0.16f, 0.12f), 0.7f, skipBottom: true);
        foreach (float side in new[] { -1f, 1f })
            b.End(BodySlot.TailLamp, boxBack - 0.015f, -1, side * hw * 0.55f, side * hw * 0.9f, lampY + 0.07f, lampY + 0.2f);
        b.End(BodySlot.Plate, boxBack - 0.016f, -1, -0.26f, 0.26f, lampY - 0.08f, lampY + 0.04f);
        return b;
    }

    // ---- bicycle and rider -----------------------------------------------------------------------

    /// <summary>Wheel centres of a bicycle along it.</summary>
    public const float BicycleAxle = 0.52f;

    private static TrafficBodyBuilder Bicycle(TrafficCarProfile p, Detail detail)
    {
        var b = new TrafficBodyBuilder();
        bool near = detail == Detail.Near;
        float r = p.wheelRadius;
        Vector3 rearAxle = new(0, r, -BicycleAxle), frontAxle = new(0, r, BicycleAxle), crank = new(0, r - 0.04f, -0.06f);
        Vector3 seatTop = new(0, 0.86f, -0.24f), headTop = new(0, 0.9f, 0.3f), headLow = new(0, 0.74f, 0.34f);
        // A diamond frame: two triangles sharing the seat tube, the fork from the head tube down to the front axle.
        b.Tube(BodySlot.Frame, crank, seatTop, 0.035f);
        b.Tube(BodySlot.Frame, crank, headLow, 0.04f);
        b.Tube(BodySlot.Frame, seatTop, headTop, 0.035f);
        b.Tube(BodySlot.Frame, headLow, headTop + new Vector3(0, 0.04f, -0.01f), 0.045f);
        foreach (float side in near ? new[] { -0.035f, 0.035f } : new[] { 0f })
        {
            var off = new Vector3(side, 0, 0);
            b.Tube(BodySlot.Frame, rearAxle + off, crank, 0.022f);
            b.Tube(BodySlot.Frame, rearAxle + off, seatTop, 0.022f);
            b.Tube(BodySlot.Frame, headLow, frontAxle + off, 0.025f);
        }
        b.Tube(BodySlot.Trim, seatTop, new Vector3(0, 0.97f, -0.27f), 0.025f);
        b.Box(BodySlot.Trim, new Vector3(0, 0.99f, -0.26f), new Vector3(0.13f, 0.05f, 0.24f));
        b.Tube(BodySlot.Trim, headTop, new Vector3(0, 1.0f, 0.36f), 0.03f);
        b.Tube(BodySlot.Trim, new Vector3(-0.26f, 1.0f, 0.36f), new Vector3(0.26f, 1.0f, 0.36f), 0.03f);
        if (near) b.Box(BodySlot.Trim, crank + new Vector3(0.05f, 0, 0), new Vector3(0.02f, 0.16f, 0.16f), 0.8f);

        // The rider, bent over the bars: hips on the saddle, hands on the grips, feet on the pedals.
        Vector3 hip = new(0, 1.05f, -0.24f), shoulder = new(0, 1.45f, 0.06f), head = new(0, 1.62f, 0.16f);
        b.Tube(BodySlot.Paint, hip, shoulder, 0.3f);
        b.Box(BodySlot.Skin, head, new Vector3(0.19f, 0.22f, 0.21f), 1f);
        b.Box(BodySlot.Cargo, head + new Vector3(0, 0.12f, -0.01f), new Vector3(0.23f, 0.09f, 0.28f), 1f, skipBottom: true);
        foreach (float side in new[] { -1f, 1f })
        {
            var hand = new Vector3(side * 0.23f, 1.02f, 0.34f);
            var elbow = new Vector3(side * 0.22f, 1.2f, 0.22f);
            var arm = new Vector3(side * 0.19f, 1.42f, 0.06f);
            b.Tube(BodySlot.Paint, arm, elbow, 0.1f);
            b.Tube(BodySlot.Skin, elbow, hand, 0.08f);
            // One foot forward and high, the other back and low, as if pedalling.
            var foot = side > 0 ? new Vector3(0.13f, crank.Y + 0.13f, crank.Z + 0.1f) : new Vector3(-0.13f, crank.Y - 0.14f, crank.Z - 0.08f);
            var knee = side > 0 ? new Vector3(0.12f, 0.82f, 0.1f) : new Vector3(-0.12f, 0.66f, 0.0f);
            b.Tube(BodySlot.Trim, hip + new Vector3(side * 0.1f, 0, 0), knee, 0.13f);
            b.Tube(BodySlot.Trim, knee, foot, 0.1f, 0.85f);
            b.Box(BodySlot.Trim, foot + new Vector3(0, -0.03f, 0.05f), new Vector3(0.09f, 0.06f, 0.2f), 0.6f);
        }
        return b;
    }
}
