using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Packages.Vehicle;

namespace Vexa.Packages.Traffic;

/// <summary>
/// A traffic car's engine: the mover has no drivetrain, so a plain five-speed gearbox turns its
/// speed into revs; heard in the world with distance, side and Doppler like any car.
/// </summary>
public sealed class TrafficEngineSound : Behaviour
{
    private static readonly float[] Gears = { 3.4f, 2.1f, 1.45f, 1.1f, 0.85f };
    private const float FinalDrive = 3.9f;
    private static uint _seeds;

    public TrafficCarMover? mover;
    public EngineNote note = EngineNote.Default;
    private EngineVoice? _voice;
    private AudioSource? _source;
    private int _gear;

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
        _source = gameObject.AddComponent<AudioSource>();
        _source.generator = _voice;
        _source.loop = true;
        _source.spatialBlend = 1f;
        _source.minDistance = 7f;
        _source.maxDistance = 180f;
        _source.volume = 0.7f;
        Follow();
        _source.Play();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        if (_voice == null || _source == null || mover == null) return;
        float speed = MathF.Abs(mover.speed);
        float wheelRpm = speed / (MathF.Tau * MathF.Max(0.2f, mover.wheelRadius)) * 60f;
        // up a gear past 60 % of the red line, down below 30 %: how a calm driver changes
        float Rpm(int g) => wheelRpm * Gears[g] * FinalDrive;
        while (_gear < Gears.Length - 1 && Rpm(_gear) > note.RedLine * 0.6f) _gear++;
        while (_gear > 0 && Rpm(_gear) < note.RedLine * 0.3f) _gear--;
        _voice.Rpm = MathF.Max(note.IdleRpm, Rpm(_gear));
        float throttle = Mathf.Clamp01(mover.lastAcceleration);
        _voice.Throttle = throttle;
        _voice.Load = throttle > 0.05f ? throttle : -Mathf.Clamp01(speed / 15f);
        _voice.Boost = 0f;
        _source.mute = mover.wrecked;
    }
}
