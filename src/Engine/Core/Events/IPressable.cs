namespace Vexa.Engine;

/// <summary>A control a player (or a scenario script) can press: a button.</summary>
public interface IPressable
{
    BoundEvent onClick { get; }

    /// <summary>Takes presses now: interactable and on an active object.</summary>
    bool CanPress { get; }

    void Press();
}

/// <summary>A control that shows a text (a label, a button caption, an input field).</summary>
public interface ITextHolder
{
    string text { get; set; }
}
