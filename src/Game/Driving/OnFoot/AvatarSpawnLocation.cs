using Vexa.Engine;
using Vexa.Game.Platform;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>
/// The trigger by the driver's door: shows the get-in button while the local player's walking character
/// stands by its own car, and hides it when the character walks away.
/// </summary>
public sealed class AvatarSpawnLocation : Behaviour
{
    public const string CharacterTag = "PlayerCollider";

    /// <summary>The networked part of the last character that touched the trigger (null offline).</summary>
    public INetworkedCar? CharacterView;
    public GameObject? activeCarObject;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Passes(other)) return;
        ExitCarBtn.instance?.gameObject.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Passes(other)) return;
        if (ExitCarBtn.instance is { AvatarInsideCar: false } button) button.gameObject.SetActive(false);
    }

    private bool Passes(Collider other)
    {
        if (!other.CompareTag(CharacterTag)) return false;
        var character = CarLookup.Ancestor(other.transform, 2)?.gameObject;
        CharacterView = character?.GetComponent<INetworkedCar>();
        var carView = activeCarObject?.GetComponent<INetworkedCar>();
        return CharacterView is not { enabled: true } || carView is not { enabled: true } || (CharacterView.isMine && carView.isMine);
    }
}
