using Vexa.Engine;

namespace Vexa.Game.Multiplayer.Drag;

/// <summary>The OK button of a race popup.</summary>
public sealed class ClosePopup : Behaviour
{
    public void Close() => gameObject.SetActive(false);
}
