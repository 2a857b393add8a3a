using Vexa.Engine;

namespace Vexa.Game.Driving.Ground;

/// <summary>On a mud zone: its low, close camera is live while the player's car is in the zone.</summary>
public sealed class MudCameraController : Behaviour
{
    public const string PlayerTag = "Player";

    public GameObject? mudCamera;

    protected override void Start() => mudCamera?.SetActive(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag)) mudCamera?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerTag)) mudCamera?.SetActive(false);
    }
}
