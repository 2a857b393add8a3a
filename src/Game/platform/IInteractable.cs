namespace Vexa.Game.Platform;

/// <summary>A control that can be switched between taking and refusing presses.</summary>
public interface IInteractable
{
    bool interactable { get; set; }
}
