namespace Vexa.Engine.Rendering;

/// <summary>The screen passes after the scene is drawn; each runs only at quality 1 and above.</summary>
public sealed class PostProcessSettings
{
    /// <summary>Fast approximate anti-aliasing of edges.</summary>
    public bool fxaa = true;

    /// <summary>Blends the previous frames into this one, streaking what moves.</summary>
    public bool motionBlur;

    /// <summary>0..0.9: how much of the previous frame stays.</summary>
    public float motionBlurAmount = 0.55f;
}
