using System.Globalization;
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Rendering;
using Vexa.Game.Missions.Track;

namespace Vexa.Game.Missions.Levels;

/// <summary>
/// Lays a ramp course piece after piece from a cursor (position and heading): decks on pillars, the
/// drop-in at the start, kickers with the gap and a lower landing, flat turns with guard rails, and
/// sliding blocks. It keeps the checkpoints, the length driven and the course's footprint.
/// </summary>
public sealed class RampCourse
{
    private readonly Transform _t;
    private readonly Material _deck, _accent;
    private Vector3 _at;
    private float _yaw;

    public RampCourse(Transform level, Vector3 start, float width, Material deck, Material accent)
    {
        _t = level;
        _at = start;
        Width = width;
        _deck = deck;
        _accent = accent;
        Min = Max = start;
    }

    public float Width { get; set; }
    /// <summary>Metres along the driving line so far.</summary>
    public float Length { get; private set; }
    public List<GameObject> Checkpoints { get; } = [];
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }
    public Vector3 Cursor => _at;
    public float Heading => _yaw;

    private Vector3 Forward => new(MathF.Sin(_yaw * Mathf.Deg2Rad), 0f, MathF.Cos(_yaw * Mathf.Deg2Rad));
    private Vector3 Right => new(Forward.Z, 0f, -Forward.X);

    /// <summary>A flat striped deck on pillars reaching down to the city.</summary>
    public void Deck(float length, string name = "Deck")
    {
        var centre = _at + Forward * (length / 2f);
        LevelKit.Block(_t, name, centre - new Vector3(0, 0.5f, 0), new Vector3(Width, 1f, length), _deck, _yaw);
        foreach (float side in new[] { -1f, 1f })
            LevelKit.Decor(_t, "Kerb", centre + Right * (side * Width / 2f) + new Vector3(0, 0.2f, 0), new Vector3(0.4f, 0.4f, length), LevelMaterials.White, _yaw);
        for (float d = length / 4f; d < length; d += MathF.Max(12f, length / 2f))
            Pillar(_at + Forward * d);
        Advance(length, 0f);
    }

    /// <summary>The downhill start: a slope that gives the car speed before the first kicker.</summary>
    public void DropIn(float height, float length)
    {
        var centre = _at + Forward * (length / 2f) - new Vector3(0, height, 0);
        LevelKit.Ramp(_t, "DropIn", centre, Width, height, length, _deck, _yaw + 180f);
        // side rails follow the slope down
        var rail = MeshFactory.Box(new Vector3(0.3f, 0.3f, MathF.Sqrt(length * length + height * height)));
        var slope = Rotation.Euler(MathF.Atan2(height, length) * Mathf.Rad2Deg, _yaw, 0f);
        foreach (float side in new[] { -1f, 1f })
            LevelKit.Shape(_t, "DropInRail", rail, _accent, centre + Right * (side * (Width / 2f + 0.3f)) + new Vector3(0, height * 0.5f + 0.6f, 0), slope);
        Pillar(_at + Forward * (length * 0.75f) - new Vector3(0, height * 0.75f, 0));
        Advance(length, -height);
    }

    /// <summary>A kicker, the gap, and a landing deck <paramref name="drop"/> metres lower with a checkpoint arch on it.</summary>
    public void Jump(float rise, float kicker, float gap, float drop, float landing)
    {
        var centre = _at + Forward * (kicker / 2f);
        LevelKit.Ramp(_t, "Kicker", centre, Width, rise, kicker, _accent, _yaw);
        // arrows on the kicker's flanks point the way
        foreach (float side in new[] { -1f, 1f })
            LevelKit.Decor(_t, "KickerEdge", centre + Right * (side * Width / 2f) + new Vector3(0, rise * 0.5f, kicker * 0f), new Vector3(0.25f, rise, kicker * 0.9f), LevelMaterials.White, _yaw);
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
            var radial = new Vector3(-MathF.Cos(yaw * Mathf.Deg2Rad), 0f, MathF.Sin(yaw * Mathf.Deg2Rad)) * sign;
            var mid = centreOfTurn + radial * radius;
            LevelKit.Block(_t, "Turn", mid - new Vector3(0, 0.5f, 0), new Vector3(Width, 1f, pieceLength), _deck, yaw);
            LevelKit.Block(_t, "GuardRail", mid + radial * (Width / 2f + 0.3f) + new Vector3(0, 0.6f, 0), new Vector3(0.6f, 1.2f, pieceLength + 0.2f), LevelMaterials.Barrier, yaw);
            if (i % 3 == 1) Pillar(mid);
            Grow(mid + radial * (Width / 2f + 1f));
        }
        _at = centreOfTurn + new Vector3(-MathF.Cos((_yaw + degrees) * Mathf.Deg2Rad), 0f, MathF.Sin((_yaw + degrees) * Mathf.Deg2Rad)) * (sign * radius);
        _yaw += degrees;
        Length += MathF.Abs(degrees) * Mathf.Deg2Rad * radius;
        Grow(_at);
    }

    /// <summary>A deck crossed by sliding blocks the driver has to time.</summary>
    public void Sweepers(float length, int blocks, float period)
    {
        var start = _at;
        Deck(length, "SweeperDeck");
        for (int i = 0; i < blocks; i++)
        {
            var at = start + Forward * (length * (i + 1) / (blocks + 1)) + new Vector3(0, 1f, 0);
            var go = LevelKit.Block(_t, "Sweeper", at, new Vector3(3f, 2f, 1.6f), LevelMaterials.Barrier, _yaw);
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
        var at = _at + Forward * back;
        var arch = TrackPieces.CheckpointArch(_t, "Checkpoint" + (Checkpoints.Count + 1).ToString(CultureInfo.InvariantCulture), at, Width + 1f, _yaw);
        Checkpoints.Add(arch);
    }

    /// <summary>Moves the cursor sideways (a later deck that does not line up with the kicker).</summary>
    public void Shift(float metres) => _at += Right * metres;

    private void Pillar(Vector3 top)
    {
        float height = top.Y + RampLevels.Altitude - 1f;
        if (height < 1f) return;
        LevelKit.Decor(_t, "Pillar", top - new Vector3(0, 1f + height / 2f, 0), new Vector3(1.2f, height, 1.2f), LevelMaterials.Pillar, _yaw);
    }

    private void Advance(float metres, float climb)
    {
        Grow(_at + Right * (Width / 2f));
        Grow(_at - Right * (Width / 2f));
        _at += Forward * metres + new Vector3(0, climb, 0);
        Length += metres;
        Grow(_at + Right * (Width / 2f));
        Grow(_at - Right * (Width / 2f));
    }

    private void Grow(Vector3 p)
    {
        Min = Vector3.Min(Min, p);
        Max = Vector3.Max(Max, p);
    }
}
