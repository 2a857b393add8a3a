using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.Audio;

namespace Vexa.Packages.Vehicle;

/// <summary>
/// What a crash feels like from the driver's seat: an impact sound as loud as the blow, a burst of
/// sparks and debris at the contact, a short shake of the chase camera, and an event the HUD shows
/// hard impacts with. Scrapes along the floor (landings, kerbs) and light props that fly away barely count.
/// A blow while the car already touches what it hits (sliding along a wall, then into it) raises no new
/// contact, so the speed a wall takes from the car in one step is felt as well.
/// </summary>
public sealed class CrashFeedback : Behaviour
{
    /// <summary>Closing speed (m/s) below which a touch makes no fuss.</summary>
    public float minImpactSpeed = 2.5f;
    /// <summary>Closing speed (m/s) of a full-strength crash.</summary>
    public float fullImpactSpeed = 22f;
    /// <summary>Strength (0..1) from which an impact counts as hard.</summary>
    public float hardImpact = 0.35f;
    /// <summary>Seconds between two impacts' effects: one crash, not one per contact point.</summary>
    public float cooldown = 0.25f;

    /// <summary>Raised with the strength (0..1) and the contact point of every impact that makes itself felt.</summary>
    public event Action<float, Vector3>? impacted;

    public float lastStrength { get; private set; }
    /// <summary>Every contact with something other than the road, however soft (parking counts them).</summary>
    public int touches { get; private set; }
    public int hardImpacts { get; private set; }

    /// <summary>Sliding speed (m/s) along a wall or car at which the scrape is at its loudest.</summary>
    public float fullScrapeSpeed = 14f;

    private AudioSource? _source;
    private AudioSource? _scrapeSource;
    private readonly ScrapeVoice _scrape = new();
    private Rigidbody? _body;
    private float _lastAt = -99f;
    private Vector3 _lastVelocity;
    private bool _againstWall;
    private Vector3 _wallPoint, _wallNormal;
    private ImpactMaterial _wallMaterial;
    private float _scrapedAt = -99f;
    private uint _impacts;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        _source = AudioSource.AddPlaced(gameObject, 10f, 220f, 30);
        _scrapeSource = AudioSource.AddPlaced(gameObject, 10f, 220f, 25, _scrape);
    }

    protected override void Start() => _scrapeSource?.Play();

    protected override void OnCollisionEnter(Collision c)
    {
        if (!IsFloor(c.normal)) touches++;
        Note(c);
        Feel(c.relativeVelocity, c.normal, c.point, c.rigidbody, ImpactMaterials.Of(c.collider));
    }

    protected override void OnCollisionStay(Collision c)
    {
        Note(c);
        Scrape(c);
    }

    // held against a wall or a car while moving along it: a scrape, not a row of impacts
    private void Scrape(Collision c)
    {
        if (IsFloor(c.normal)) return;
        var n = Vector3.Normalize(c.normal);
        var along = c.relativeVelocity - n * Vector3.Dot(c.relativeVelocity, n);
        float level = Mathf.Clamp01((along.Length() - 1f) / MathF.Max(1f, fullScrapeSpeed - 1f));
        if (level <= 0f) return;
        _scrape.Intensity = MathF.Max(_scrape.Intensity, level);
        _scrapedAt = Time.time;
    }

    protected override void Update()
    {
        // contacts come every physics step; a short gap between them is still one scrape
        if (Time.time - _scrapedAt > 0.12f) _scrape.Intensity = 0f;
        else _scrape.Intensity *= 0.9f;
    }

    // Contacts arrive after a physics step; the next fixed step sees the speed that step took away.
    protected override void FixedUpdate()
    {
        if (_body == null) return;
        var v = _body.velocity;
        // the wall's push along its normal: the closing speed it took away
        float stopped = Vector3.Dot(v - _lastVelocity, _wallNormal);
        _lastVelocity = v;
        if (!_againstWall) return;
        _againstWall = false;
        if (stopped > minImpactSpeed) Give(StrengthOfLoss(stopped), _wallPoint, _wallNormal, _wallMaterial);
    }

    // Only what does not give way stops a car in one step: a cone's push is left to its own contact.
    private void Note(Collision c)
    {
        if (IsFloor(c.normal) || c.rigidbody is { isKinematic: false }) return;
        _againstWall = true;
        (_wallPoint, _wallNormal, _wallMaterial) = (c.point, Vector3.Normalize(c.normal), ImpactMaterials.Of(c.collider));
    }

    // the body touching the road underneath is a landing the springs already took
    private bool IsFloor(Vector3 normal) =>
        normal.LengthSquared() < 1e-6f || MathF.Abs(Vector3.Dot(Vector3.Normalize(normal), transform.up)) > 0.8f;

    /// <summary>How hard (0..1) a contact hits this car, from the closing speed along the normal and what it hit.</summary>
    public float StrengthOf(Vector3 relativeVelocity, Vector3 normal, Rigidbody? other)
    {
        if (IsFloor(normal)) return 0f;
        var n = Vector3.Normalize(normal);
        float closing = MathF.Abs(Vector3.Dot(relativeVelocity, n));
        // a cone that flies away is a knock you hear, not a crash: lighter things hit softer
        if (other != null && !other.isKinematic && _body != null)
            closing *= 0.25f + 0.75f * MathF.Sqrt(Mathf.Clamp01(other.mass / _body.mass));
        return StrengthOfLoss(closing);
    }

    private float StrengthOfLoss(float speed) => Mathf.Clamp01((speed - minImpactSpeed) / MathF.Max(0.1f, fullImpactSpeed - minImpactSpeed));

    /// <summary>Gives the feedback of one contact; returns its strength (0 when it made none).</summary>
    public float Feel(Vector3 relativeVelocity, Vector3 normal, Vector3 point, Rigidbody? other, ImpactMaterial material = ImpactMaterial.Wall) =>
        Give(StrengthOf(relativeVelocity, normal, other), point, normal, material);

    private float Give(float strength, Vector3 point, Vector3 normal, ImpactMaterial material)
    {
        if (strength <= 0f || Time.time - _lastAt < cooldown) return 0f;
        _lastAt = Time.time;
        lastStrength = strength;
        if (strength >= hardImpact) hardImpacts++;
        _source?.PlayOneShot(ImpactSynth.Make(material, strength, ++_impacts * 7919u + (uint)(point.X * 131f)), 0.5f + 0.5f * strength);
        DebrisBurst.Spawn(point, normal, strength);
        VehicleSceneManager.Instance?.activePlayerCamera?.Shake(strength);
        impacted?.Invoke(strength, point);
        return strength;
    }
}
