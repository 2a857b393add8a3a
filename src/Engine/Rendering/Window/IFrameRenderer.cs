namespace Vexa.Engine.Rendering;

/// <summary>Draws one frame of the running scenes into the window (between begin and end of drawing).</summary>
public interface IFrameRenderer
{
    void DrawFrame(int width, int height);
}
