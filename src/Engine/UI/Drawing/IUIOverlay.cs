namespace Vexa.Engine.UI;

/// <summary>A control that draws on top of its children (an input field's caret and selection).</summary>
public interface IUIOverlay
{
    void DrawOverlay(IUIPainter painter, float alpha);
}
