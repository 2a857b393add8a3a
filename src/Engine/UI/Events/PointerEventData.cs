using System.Numerics;

namespace Vexa.Engine.UI;

/// <summary>The pointer's state handed to the handlers (screen pixels, top-left origin).</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 delta;
    public Vector2 pressPosition;
    public Vector2 scrollDelta;
    public int button;
    public bool dragging;
    public GameObject? pointerPress;
    public GameObject? pointerDrag;
    public GameObject? pointerEnter;
    /// <summary>The topmost graphic's object under the pointer.</summary>
    public GameObject? hit;
    public bool used;

    public void Use() => used = true;
}
