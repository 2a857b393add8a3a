using System.Numerics;

namespace Vexa.Engine.Rendering;

/// <summary>Whether a world label shows: inside the view, within the draw distance, and at least a pixel tall.</summary>
internal static class LabelCulling
{
    /// <summary>Below this height on screen the text cannot be told from its background, so dropping it cannot be seen.</summary>
    public const float SmallestPixels = 1f;

    /// <param name="focalPixels">Pixels a metre covers one metre from the camera (screen height over twice the half-angle's tangent).</param>
    public static bool Shows(Vector3 centre, float height, float width, in Frustum view, Vector3 camPos, float focalPixels, float drawDistance)
    {
        float radius = 0.5f * MathF.Sqrt(width * width + height * height);
        float dist = Vector3.Distance(centre, camPos);
        if (dist > drawDistance + radius) return false;
        if (height * focalPixels < SmallestPixels * dist) return false;
        return view.Sees(centre, radius);
    }

    public static float FocalPixels(float fieldOfViewDegrees, int screenHeight) =>
        screenHeight / (2f * MathF.Tan(fieldOfViewDegrees * Mathf.Deg2Rad * 0.5f));
}
