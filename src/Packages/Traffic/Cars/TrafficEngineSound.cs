using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Traffic;

/// <summary>
/// A traffic car's engine: the mover has no drivetrain, so its speed is turned into revs; heard in
/// the world with distance, side and Doppler like any car.
/// </summary>
public sealed class TrafficEngineSound : Behaviour
{
    private static uint _seeds;

    public TrafficCarMover? mover;
    public EngineNote note = EngineNote.Default;
    private EngineVoice? _voice;
    private AudioSource? _source;
    private readonly RevsFromSpeed _revs = new();

    public EngineVoice? voice => _voice;

    /// <summary>The engine each kind of traffic carries.</summary>
    public static EngineNote NoteOf(TrafficCarKind kind) => kind switch
    {
        TrafficCarKind.Bus or TrafficCarKind.Truck => new EngineNote(6, 600f, 2800f, Turbo: true),
        TrafficCarKind.Van => new EngineNote(4, 750f, 4500f, Turbo: true),
        TrafficCarKind.Sedan => new EngineNote(6, 700f, 6000f),
        _ => new EngineNote(4, 800f, 6200f),
    };

    protected override void Start()
    {
        mover ??= GetComponent<TrafficCarMover>();
        _voice = new EngineVoice(note, 1000u + ++_seeds);
        _source = AudioSource.AddPlaced(gameObject, 7f, 180f, 10, _voice);
        _source.volume = 0.7f;
        Follow();
        _source.Play();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        if (_voice == null || _source == null || mover == null) return;
        float speed = MathF.Abs(mover.speed);
        _voice.Rpm = _revs.Rpm(speed, mover.wheelRadius, note);
        float throttle = Mathf.Clamp01(mover.lastAcceleration);
        _voice.Throttle = throttle;
        _voice.Load = throttle > 0.05f ? throttle : -Mathf.Clamp01(speed / 15f);
        _voice.Boost = 0f;
        _source.mute = mover.wrecked;
    }
}
