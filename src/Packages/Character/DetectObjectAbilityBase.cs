using Vexa.Engine;

namespace Vexa.Packages.Character;

/// <summary>
/// An ability that acts on an object the character stands next to: a trigger tagged
/// <see cref="detectTag"/> entered by the character's capsule becomes <see cref="DetectedObject"/>
/// until the capsule leaves it.
/// </summary>
public abstract class DetectObjectAbilityBase : CharacterAbility
{
    public string detectTag = "Interactable";
    public GameObject? DetectedObject { get; protected set; }

    /// <summary>Layers the character counts as solid (what blocks a way out, for example).</summary>
    public int SolidObjectLayers => CharacterLayers.SolidObjectLayers;

    public override bool CanStartAbility() => DetectedObject != null && !DetectedObject.IsDestroyed;

    /// <summary>Sets the detected object directly (scene wiring, tests).</summary>
    public void Detect(GameObject? target) => DetectedObject = target;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag == detectTag) DetectedObject = other.gameObject;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsActive && DetectedObject == other.gameObject) DetectedObject = null;
    }
}
