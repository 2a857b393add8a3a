namespace Vexa.Engine.Audio;

/// <summary>Keeps an engine loop playing on this object's source with the pitch following <see cref="rpm"/>.</summary>
public sealed class EngineAudio : Behaviour
{
    public float rpm = 800f;
    public float idleRpm = 800f;
    public float maxRpm = 7000f;
    private AudioSource? _source;

    protected internal override void Start()
    {
        _source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        _source.clip ??= ClipSynth.EngineLoop();
        _source.loop = true;
        _source.Play();
    }

    protected internal override void Update()
    {
        if (_source != null) _source.pitch = ClipSynth.EnginePitch(rpm, idleRpm, maxRpm);
    }
}
