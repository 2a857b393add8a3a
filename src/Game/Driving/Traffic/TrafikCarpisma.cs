using Vexa.Engine;
using Vexa.Engine.Audio;
using Vexa.Game.Platform;

namespace Vexa.Game.Driving.Traffic;

/// <summary>A walker hit by the player's car or by a traffic car stops walking (and so falls), with a thud.</summary>
public sealed class TrafikCarpisma : Behaviour
{
    public const string PlayerTag = "Player";
    public const string TrafficCarTag = TrafficTags.TrafficCar;
    public const string WalkerComponent = "PedestrianController";

    public GameObject? obje;
    public AudioClip? impact;
    public AudioSource? audioSource;

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.rigidbody != null ? collision.rigidbody.gameObject : collision.gameObject;
        string tag = other.tag;
        // Our player car carries its tag on the body collider, not the root: the active player car counts as the player.
        if (tag != PlayerTag && PlayerVehicle.Car is { } car && car == other) tag = PlayerTag;
        if (tag == PlayerTag)
        {
            Debug.Log("Oyuncu arabası vurdu");
            Knock();
        }
        if (tag == TrafficCarTag)
        {
            Debug.Log("Trafikte araba çarpıştı");
            Knock();
        }
    }

    private void Knock()
    {
        if (obje != null && obje.GetComponents<Behaviour>().FirstOrDefault(b => b.GetType().Name == WalkerComponent) is { } walker) walker.enabled = false;
        audioSource?.PlayOneShot(impact, 0.7f);
    }
}
