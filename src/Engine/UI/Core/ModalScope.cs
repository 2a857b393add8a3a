namespace Vexa.Engine.UI;

/// <summary>
/// Marks a popup as modal: while it is open it holds the keyboard focus, and Tab, the arrows and Enter
/// reach only its own controls. The last one opened is on top; closing it gives the focus back.
/// </summary>
public sealed class ModalScope : Behaviour
{
    /// <summary>The control that takes the focus when the popup opens; unset, the first in reading order does.</summary>
    public Selectable? firstFocus;

    protected internal override void OnEnable() => EventSystem.Of(Runtime.Current).OpenModal(this);

    protected internal override void OnDisable() => EventSystem.Of(Runtime.Current).CloseModal(this);
}
