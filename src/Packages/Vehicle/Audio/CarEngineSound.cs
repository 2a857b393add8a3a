using Vexa.Engine;
using Vexa.Engine.Audio;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// The car's engine heard from the world: its own note (cylinders, idle, red line) following the rpm,
/// throttle and load every frame, with the gear changes, the limiter and the boost. Silent when the
/// sound is off or the engine stops.
/// </summary>
public sealed class CarEngineSound : Behaviour
{
    public CarController? car;
    public AudioSource? source;
    private EngineVoice? _voice;
    private static uint _seeds;
    private readonly RevsFromSpeed _remoteRevs = new();
    private System.Numerics.Vector3 _lastPosition;
    private float _remoteSpeed;

    public EngineVoice? voice => _voice;

    protected override void Start()
    {
        car ??= GetComponentInParent<CarController>();
        if (car == null) return;
        _voice = new EngineVoice(car.engineNote, ++_seeds);
        source = AudioSource.AddPlaced(gameObject, 9f, 260f, CarController.LocalCarTest(car) ? 20 : 10, _voice);
        Follow();
        source.Play();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        if (_voice == null || source == null || car == null) return;
        if (!CarController.LocalCarTest(car)) { FollowRemote(); return; }
        var note = car.engineNote;
        float physicsSpan = MathF.Max(1f, car.maxEngineRPM - car.minEngineRPM);
        // the drivetrain works in its own rpm range; the note spans this engine's idle to red line
        float share = (car.engineRPM - car.minEngineRPM) / physicsSpan;
        _voice.Rpm = note.IdleRpm + share * (note.RedLine - note.IdleRpm);
        float throttle = car.EngineProducesPower ? car.inputs.throttle : 0f;
        bool shifting = car.gearbox.changingGear;
        _voice.Throttle = shifting ? 0f : throttle;
        _voice.Load = shifting || throttle < 0.05f ? -Mathf.Clamp01(car.speed / 40f) : throttle;
        _voice.Limiter = throttle > 0.5f && car.engineRPM >= car.maxEngineRPM * 0.985f;
        _voice.Boost = car.inputs.boost;
        // a stalling engine dies away with its revs rather than cutting
        float alive = Mathf.Clamp01(car.engineRPM / MathF.Max(1f, car.minEngineRPM * 0.6f));
        bool audible = car.engineSound == EngineSoundMode.On && car.engineRunning;
        source.volume = audible ? 0.9f * alive : 0f;
    }

    // Another player's car is placed, not driven, here: its revs come from how fast it moves.
    private void FollowRemote()
    {
        var at = transform.position;
        float dt = Time.unscaledDeltaTime;
        if (dt > 1e-4f)
        {
            float speed = System.Numerics.Vector3.Distance(at, _lastPosition) / dt;
            if (speed > 150f) speed = _remoteSpeed; // a teleport
            float accel = (speed - _remoteSpeed) / dt;
            _remoteSpeed += (speed - _remoteSpeed) * Mathf.Clamp01(dt * 5f);
            float throttle = Mathf.Clamp01(0.2f + accel / 4f);
            _voice!.Throttle = throttle;
            _voice.Load = accel > -0.5f ? throttle : -Mathf.Clamp01(_remoteSpeed / 30f);
        }
        _lastPosition = at;
        float radius = car!.wheels.Length > 0 && car.wheels[0] != null ? car.wheels[0].radius : 0.33f;
        _voice!.Rpm = _remoteRevs.Rpm(_remoteSpeed, radius, car.engineNote);
        _voice.Limiter = false;
        source!.volume = car.engineSound == EngineSoundMode.On ? 0.8f : 0f;
    }
}
