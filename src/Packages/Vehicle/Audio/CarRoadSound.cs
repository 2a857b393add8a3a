using Vexa.Engine;
using Vexa.Engine.Audio;

namespace Vexa.Packages.Vehicle;

/// <summary>The car's tyres, road and wind, from its wheels' slip, the ground under them and its speed.</summary>
public sealed class CarRoadSound : Behaviour
{
    public CarController? car;
    /// <summary>Ground set by the scene's zones (mud, water); marked colliders under the wheels win over asphalt.</summary>
    public GroundSurface zoneSurface;
    public AudioSource? source;
    private RoadVoice? _voice;
    private static uint _seeds;

    public RoadVoice? voice => _voice;

    protected override void Start()
    {
        car ??= GetComponentInParent<CarController>();
        if (car == null) return;
        _voice = new RoadVoice(++_seeds);
        source = AudioSource.AddPlaced(gameObject, 7f, 120f, CarController.LocalCarTest(car) ? 15 : 5, _voice);
        Follow();
        source.Play();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        if (_voice == null || source == null || car == null) return;
        float slip = 0f;
        int grounded = 0;
        var ground = zoneSurface;
        foreach (var w in car.wheels)
        {
            if (w == null || !w.isGrounded) continue;
            grounded++;
            // sideways slip is the slide angle's tangent, squealing from about the tyre's peak (0.14);
            // forward slip is the grip in use, and only a spinning or locked wheel (±1) slides
            float spin = MathF.Abs(w.forwardSlip) >= 0.999f ? 0.8f : 0f;
            slip = MathF.Max(slip, MathF.Max(MathF.Abs(w.sidewaysSlip) * 1.4f, spin));
            if (ground == GroundSurface.Asphalt) ground = GroundSurfaces.Of(w.hit.collider);
        }
        _voice.Speed = car.speed / 3.6f;
        _voice.Slip = Mathf.Clamp01(slip);
        _voice.Contact = car.wheels.Length == 0 ? 0f : grounded / (float)car.wheels.Length;
        _voice.Surface = ground;
        // a parked car is silent and costs the mixer nothing
        source.volume = car.speed < 0.5f && slip < 0.05f ? 0f : 1f;
    }
}
