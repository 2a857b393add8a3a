namespace Vexa.Engine.UI;

/// <summary>Clips the children to this object's rectangle, for drawing and for pointer hits (scroll views).</summary>
public sealed class RectMask2D : Behaviour { }
