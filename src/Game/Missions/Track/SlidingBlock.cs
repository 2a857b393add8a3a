using System.Numerics;
using Vexa.Engine;

namespace Vexa.Game.Missions.Track;

/// <summary>
/// A moving obstacle: a heavy block that slides to and fro across a deck on a kinematic body, so it
/// shoves a car that meets it instead of letting it pass through. Its phase is fixed: every run is the same.
/// </summary>
public sealed class SlidingBlock : Behaviour
{
    /// <summary>Local axis and half-length of the slide, seconds for a full to-and-fro, and where in it the block starts (0..1).</summary>
    public Vector3 axis = Vector3.UnitX;
    public float amplitude = 4f;
    public float period = 3f;
    public float phase;

    private Rigidbody? _body;
    private Vector3 _centre;
    private float _clock;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _centre = transform.localPosition;
    }

    protected override void OnEnable() => _clock = 0f;

    /// <summary>Seconds the block has slid since it woke: where it is now is <see cref="LocalPositionAt"/> of this.</summary>
    public float Clock => _clock;

    /// <summary>Where the block is after <paramref name="seconds"/> of the level, in its parent's space.</summary>
    public Vector3 LocalPositionAt(float seconds) =>
        _centre + axis * amplitude * MathF.Sin(MathF.Tau * (seconds / MathF.Max(0.1f, period) + phase));

    protected override void FixedUpdate()
    {
        _clock += Time.fixedDeltaTime;
        var local = LocalPositionAt(_clock);
        var world = transform.parent != null ? transform.parent.TransformPoint(local) : local;
        if (_body != null) _body.MovePosition(world);
        else transform.localPosition = local;
    }
}
