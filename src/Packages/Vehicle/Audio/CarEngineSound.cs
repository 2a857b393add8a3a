using Vexa.Engine;
using Vexa.Engine.Audio;

namespace Vexa.Packages.Vehicle;

/// <summary>Plays the engine loop with its pitch following the car's rpm; silent when the sound is off or the engine is dead.</summary>
public sealed class CarEngineSound : Behaviour
{
    public CarController? car;
    private AudioSource? _source;

    protected override void Start()
    {
        car ??= GetComponentInParent<CarController>();
        _source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        _source.clip ??= ClipSynth.EngineLoop();
        _source.loop = true;
        _source.Play();
    }

    protected override void Update()
    {
        if (_source == null || car == null) return;
        bool audible = car.engineSound == EngineSoundMode.On && car.EngineProducesPower;
        _source.mute = !audible;
        _source.pitch = ClipSynth.EnginePitch(car.engineRPM, car.minEngineRPM, car.maxEngineRPM);
        _source.volume = 0.35f + 0.45f * car.inputs.throttle;
    }
}
