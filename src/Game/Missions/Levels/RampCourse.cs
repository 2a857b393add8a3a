using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Kits.Levels;
using Vexa.Game.Missions.Track;

namespace Vexa.Game.Missions.Levels;

/// <summary>
/// Lays a ramp course piece after piece from a cursor (position and heading): decks on pillars, the
/// drop-in at the start, kickers with the gap and a lower landing, flat turns with guard rails, and
/// sliding blocks. It keeps the checkpoints, the length driven and the course's footprint.
/// </summary>
public sealed class RampCourse
{
    private readonly Transform? _t;
    private readonly Material _deck, _accent;
    private Vector3 _at;
    private float _yaw;

    public RampCourse(Transform? level, Vector3 start, float width, Material deck, Material accent)
    {
        _t = level;
        _at = start;
        Width = width;
        _deck = deck;
        _accent = accent;
        Min = Max = start;
        Line.Add(start);
    }

    /// <summary>The driving line of <paramref name="plan"/> from its start, worked out without building anything (for its picture).</summary>
    public static IReadOnlyList<Vector3> LineOf(RampPlan plan)
    {
        var course = new RampCourse(null, Vector3.Zero, plan.Width, LevelMaterials.White, LevelMaterials.White);
        foreach (var piece in plan.Pieces) piece.Lay(course);
        return course.Line;
    }

    // a course with no level under it only works out its line and footprint
    private bool Builds => _t != null;

    public float Width { get; set; }
    /// <summary>Metres along the driving line so far.</summary>
    public float Length { get; private set; }
    public List<GameObject> Checkpoints { get; } = [];
    /// <summary>The driving line: the centre of the driving surface in order from the start (in the level's space), crossing a side step on the diagonal.</summary>
    public List<Vector3> Line { get; } = [];
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }
    public Vector3 Cursor => _at;
    public float Heading => _yaw;

    private Vector3 Forward => Along(_yaw);
    private Vector3 Right => RightOf(_yaw);

    /// <summary>The flat way a heading of <paramref name="yaw"/> degrees points.</summary>
    public static Vector3 Along(float yaw) => new(MathF.Sin(yaw * Mathf.Deg2Rad), 0f, MathF.Cos(yaw * Mathf.Deg2Rad));

    private static Vector3 RightOf(float yaw)
    {
        var forward = Along(yaw);
        return new Vector3(forward.Z, 0f, -forward.X);
    }

    /// <summary>A flat striped deck on pillars reaching down to the city.</summary>
    public void Deck(float length, string name = "Deck")
    {
        var centre = _at + Forward * (length / 2f);
        if (Builds)
        {
            LevelKit.Block(_t!, name, centre - new Vector3(0, 0.5f, 0), new Vector3(Width, 1f, length), _deck, _yaw);
            foreach (float side in new[] { -1f, 1f })
                LevelKit.Decor(_t!, "Kerb", centre + Right * (side * Width / 2f) + new Vector3(0, 0.2f, 0), new Vector3(0.4f, 0.4f, length), LevelMaterials.White, _yaw);
            for (float d = length / 4f; d < length; d += MathF.Max(12f, length / 2f))
                Pillar(_at + Forward * d);
        }
        Advance(length, 0f);
    }

    /// <summary>The downhill start: a slope that gives the car speed before the first kicker.</summary>
    public void DropIn(float height, float length)
    {
        var centre = _at + Forward * (length / 2f) - new Vector3(0, height, 0);
        if (Builds)
        {
            LevelKit.Ramp(_t!, "DropIn", centre, Width, height, length, _deck, _yaw + 180f);
            // side rails follow the slope down
            var rail = MeshFactory.Box(new Vector3(0.3f, 0.3f, MathF.Sqrt(length * length + height * height)));
            var slope = Rotation.Euler(MathF.Atan2(height, length) * Mathf.Rad2Deg, _yaw, 0f);
            foreach (float side in new[] { -1f, 1f })
                LevelKit.Shape(_t!, "DropInRail", rail, _accent, centre + Right * (side * (Width / 2f + 0.3f)) + new Vector3(0, height * 0.5f + 0.6f, 0), slope);
            Pillar(_at + Forward * (length * 0.75f) - new Vector3(0, height * 0.75f, 0));
        }
        Advance(length, -height);
    }

    /// <summary>A kicker, the gap, and a landing deck <paramref name="drop"/> metres lower with a checkpoint arch on it.</summary>
    public void Jump(float rise, float kicker, float gap, float drop, float landing)
    {
        var centre = _at + Forward * (kicker / 2f);
        if (Builds) LevelKit.Ramp(_t!, "Kicker", centre, Width, rise, kicker, _accent, _yaw);
        // arrows on the kicker's flanks point the way
        foreach (float side in Builds ? new[] { -1f, 1f } : [])
            LevelKit.Decor(_t!, "KickerEdge", centre + Right * (side * Width / 2f) + new Vector3(0, rise * 0.5f, kicker * 0f), new Vector3(0.25f, rise, kicker * 0.9f), LevelMaterials.White, _yaw);
        Advance(kicker + gap, -drop);
        Deck(landing, "Landing");
        Checkpoint(-landing + 14f);
    }

    /// <summary>A flat turn of <paramref name="degrees"/> (positive to the right) on overlapping deck pieces, a guard rail on the outside.</summary>
    public void Turn(float degrees, float radius)
    {
        int pieces = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(degrees) / 9f));
        float step = degrees / pieces, sign = MathF.Sign(degrees);
        float outer = radius + Width / 2f;
        float pieceLength = 2f * outer * MathF.Tan(MathF.Abs(step) * 0.5f * Mathf.Deg2Rad) + 0.6f;
        var centreOfTurn = _at + Right * (sign * radius);
        for (int i = 0; i < pieces; i++)
        {
            float yaw = _yaw + step * (i + 0.5f);
            var radial = -RightOf(yaw) * sign;
            var mid = centreOfTurn + radial * radius;
            if (Builds)
            {
                LevelKit.Block(_t!, "Turn", mid - new Vector3(0, 0.5f, 0), new Vector3(Width, 1f, pieceLength), _deck, yaw);
                LevelKit.Block(_t!, "GuardRail", mid + radial * (Width / 2f + 0.3f) + new Vector3(0, 0.6f, 0), new Vector3(0.6f, 1.2f, pieceLength + 0.2f), LevelMaterials.Barrier, yaw);
                if (i % 3 == 1) Pillar(mid);
            }
            Line.Add(mid);
            Grow(mid + radial * (Width / 2f + 1f));
        }
        _at = centreOfTurn + -RightOf(_yaw + degrees) * (sign * radius);
        _yaw += degrees;
        Line.Add(_at);
        Length += MathF.Abs(degrees) * Mathf.Deg2Rad * radius;
        Grow(_at);
    }

    /// <summary>Metres of straight deck over which a banked turn twists into its tilt, and out of it after.</summary>
    public const float BankTwist = 18f;

    /// <summary>
    /// A turn whose surface tilts into the bend by <paramref name="bank"/> degrees, with rails on both edges. Straight sections before and after twist the deck into and out of the tilt slowly enough that a car
    /// at speed stays on its wheels as the surface turns under it.
    /// </summary>
    public void BankedTurn(float degrees, float radius, float bank)
    {
        float sign = MathF.Sign(degrees), arc = MathF.Abs(degrees) * Mathf.Deg2Rad * radius;
        int twist = (int)MathF.Ceiling(BankTwist / 0.6f), sections = Math.Max(12, (int)MathF.Ceiling(arc / 1.5f));
        var frames = new List<RibbonFrame>();
        var start = _at;
        var centreOfTurn = _at + Forward * BankTwist + Right * (sign * radius);
        for (int i = 0; i <= twist; i++)
        {
            float t = (float)i / twist;
            frames.Add(Banked(start + Forward * (BankTwist * t), _yaw, bank * Ease(t) * sign, BankTwist * t));
        }
        for (int i = 1; i <= sections; i++)
        {
            float t = (float)i / sections, yaw = _yaw + degrees * t;
            var right = RightOf(yaw);
            frames.Add(Banked(centreOfTurn - right * (sign * radius), yaw, bank * sign, BankTwist + arc * t));
        }
        float endYaw = _yaw + degrees;
        var exit = frames[^1].Centre;
        var ahead = Along(endYaw);
        for (int i = 1; i <= twist; i++)
        {
            float t = (float)i / twist;
            frames.Add(Banked(exit + ahead * (BankTwist * t), endYaw, bank * Ease(1f - t) * sign, BankTwist + arc + BankTwist * t));
        }
        for (int i = 0; i < frames.Count; i++)
        {
            var f = frames[i];
            if (i % 8 == 4) Pillar(f.Centre - f.Up * 0.6f);
            Line.Add(f.Centre);
            Grow(f.Centre + f.Right * (Width / 2f + 1f));
            Grow(f.Centre - f.Right * (Width / 2f + 1f));
        }
        // the high outside edge gets the full rail, and a car cutting the low inside edge is kept on too
        if (Builds) TrackRibbon.Build(_t!, "BankedTurn", frames, Width, _deck, LevelMaterials.Barrier, TrackRibbon.Rails.Both, 1.2f);
        _at = frames[^1].Centre;
        _yaw = endYaw;
        Length += arc + 2f * BankTwist;
    }

    /// <summary>A cross-section heading <paramref name="yaw"/> whose surface is tilted <paramref name="tilt"/> degrees (positive: the right side down).</summary>
    private static RibbonFrame Banked(Vector3 centre, float yaw, float tilt, float distance)
    {
        var forward = Along(yaw);
        var right = RightOf(yaw);
        float a = tilt * Mathf.Deg2Rad;
        var up = Vector3.UnitY * MathF.Cos(a) + right * MathF.Sin(a);
        return new RibbonFrame(centre, Vector3.Normalize(Vector3.Cross(up, forward)), up, distance);
    }

    // a cosine ease: the gentlest start and stop for the twist under a moving car
    private static float Ease(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// A full vertical loop of <paramref name="radius"/> metres. It winds one deck width (and a gap) to the side as
    /// it turns, so the way out runs beside the way in: the car drives straight in, round and straight out. A
    /// <see cref="LoopGrip"/> holds a car that keeps enough speed to the surface.
    /// </summary>
    public void Loop(float radius)
    {
        float shift = LoopShift(Width), around = MathF.Tau * radius;
        // the loop's plane is turned a little against its sideways wind so its bottom runs along the heading
        float lean = MathF.Atan2(shift, around) * Mathf.Rad2Deg;
        float planeYaw = (_yaw - lean) * Mathf.Deg2Rad;
        var ahead = new Vector3(MathF.Sin(planeYaw), 0f, MathF.Cos(planeYaw));
        var axis = new Vector3(ahead.Z, 0f, -ahead.X);
        var entry = _at;
        var centre = _at + Vector3.UnitY * radius;
        float length = LoopLength(radius, Width), round = length - LoopRunOut;
        int sections = 96;
        var frames = new List<RibbonFrame>();
        for (int i = 0; i <= sections; i++)
        {
            float t = (float)i / sections, a = MathF.Tau * t;
            var outward = ahead * MathF.Sin(a) - Vector3.UnitY * MathF.Cos(a);
            frames.Add(new RibbonFrame(centre + outward * radius + axis * (shift * t), axis, -outward, round * t));
        }
        // the way out runs on flat in one piece with the loop: a car still pressed low from the bottom of the turn
        // meets no edge between two decks
        var exit = frames[^1].Centre;
        for (int i = 1; i <= (int)LoopRunOut; i++)
            frames.Add(new RibbonFrame(exit + Forward * i, Right, Vector3.UnitY, round + i));
        foreach (var f in frames) Line.Add(f.Centre);
        _at = frames[^1].Centre;
        Length += length;
        Grow(_at);
        if (!Builds) return;
        var loop = TrackRibbon.Build(_t!, "Loop", frames, Width, _deck, _accent, TrackRibbon.Rails.Both, 0.7f);
        var grip = loop.AddComponent<LoopGrip>();
        (grip.centre, grip.axis, grip.ahead, grip.radius, grip.shift, grip.width) = (centre, axis, ahead, radius, shift, Width);
        loop.AddComponent<LoopView>().grip = grip;
        var zone = loop.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.center = centre + axis * (shift / 2f);
        zone.size = new Vector3(2f * radius + shift + Width + 4f, 2f * radius + 4f, 2f * radius + shift + Width + 4f);
        foreach (int i in new[] { 4, sections - 4 }) Pillar(frames[i].Centre - Vector3.UnitY * 0.6f);
        SpeedSign(entry - Forward * 24f, LoopGrip.TargetSpeedFor(radius, Physics.gravity.Length()));
        for (int i = 0; i <= sections; i += 6) Grow(frames[i].Centre + axis * Width);
        Grow(frames[^1].Centre - axis * Width);
    }

    /// <summary>A board beside the deck with the speed the next piece asks for, facing the cars that come.</summary>
    private void SpeedSign(Vector3 at, float metresPerSecond)
    {
        var foot = at + Right * (Width / 2f + 1.4f);
        LevelKit.Decor(_t!, "SpeedSignPost", foot + new Vector3(0, 1.2f, 0), new Vector3(0.2f, 2.4f, 0.2f), LevelMaterials.Pillar, _yaw);
        LevelKit.Decor(_t!, "SpeedSignBoard", foot + new Vector3(0, 2.9f, 0), new Vector3(2.6f, 1.2f, 0.12f), LevelMaterials.Yellow, _yaw);
        var sign = LevelKit.Group(_t!, "SpeedSign", foot + new Vector3(0, 2.9f, 0) - Forward * 0.08f);
        sign.transform.localRotation = Rotation.Euler(0f, _yaw + 180f, 0f);
        var text = sign.AddComponent<WorldText>();
        text.text = MathF.Ceiling(metresPerSecond * 3.6f).ToString(CultureInfo.InvariantCulture) + " km/h";
        text.height = 0.8f;
        text.color = Color.white;
        text.background = new Color(0.85f, 0.1f, 0.1f, 1f);
        Grow(foot);
    }

    /// <summary>How far a loop winds to the side in its one turn: a deck width and a gap, so the way out clears the way in.</summary>
    public static float LoopShift(float width) => width + 1.5f;

    /// <summary>Metres of flat deck a loop lays after its turn, in one piece with it.</summary>
    public const float LoopRunOut = 8f;

    /// <summary>Metres driven round a loop and over its flat way out.</summary>
    public static float LoopLength(float radius, float width) =>
        MathF.Sqrt(MathF.Pow(MathF.Tau * radius, 2) + MathF.Pow(LoopShift(width), 2)) + LoopRunOut;

    /// <summary>A deck crossed by sliding blocks the driver has to time.</summary>
    public void Sweepers(float length, int blocks, float period)
    {
        var start = _at;
        Deck(length, "SweeperDeck");
        for (int i = 0; i < (Builds ? blocks : 0); i++)
        {
            var at = start + Forward * (length * (i + 1) / (blocks + 1)) + new Vector3(0, 1f, 0);
            var go = LevelKit.Block(_t!, "Sweeper", at, new Vector3(3f, 2f, 1.6f), LevelMaterials.Barrier, _yaw);
            var body = go.AddComponent<Rigidbody>();
            body.isKinematic = true;
            var slide = go.AddComponent<SlidingBlock>();
            slide.axis = Right;
            slide.amplitude = Width / 2f - 1.7f;
            slide.period = period;
            slide.phase = i * 0.37f;
        }
    }

    /// <summary>A checkpoint arch across the course, <paramref name="back"/> metres from the cursor (negative: behind it).</summary>
    public void Checkpoint(float back = 0f)
    {
        if (!Builds) return;
        var at = _at + Forward * back;
        var arch = TrackPieces.CheckpointArch(_t!, "Checkpoint" + (Checkpoints.Count + 1).ToString(CultureInfo.InvariantCulture), at, Width + 1f, _yaw);
        Checkpoints.Add(arch);
    }

    /// <summary>Moves the cursor sideways (a later deck that does not line up with the kicker).</summary>
    public void Shift(float metres) => _at += Right * metres; // the driving line crosses over to it on the diagonal

    private void Pillar(Vector3 top)
    {
        float height = top.Y + RampLevels.Altitude - 1f;
        if (height < 1f || !Builds) return;
        LevelKit.Decor(_t!, "Pillar", top - new Vector3(0, 1f + height / 2f, 0), new Vector3(1.2f, height, 1.2f), LevelMaterials.Pillar, _yaw);
    }

    private void Advance(float metres, float climb)
    {
        Grow(_at + Right * (Width / 2f));
        Grow(_at - Right * (Width / 2f));
        _at += Forward * metres + new Vector3(0, climb, 0);
        Length += metres;
        Line.Add(_at);
        Grow(_at + Right * (Width / 2f));
        Grow(_at - Right * (Width / 2f));
    }

    private void Grow(Vector3 p)
    {
        Min = Vector3.Min(Min, p);
        Max = Vector3.Max(Max, p);
    }
}
