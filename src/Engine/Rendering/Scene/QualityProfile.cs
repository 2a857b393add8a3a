namespace Vexa.Engine.Rendering;

/// <summary>What each quality level (0 low, 1 medium, 2 high) costs and shows.</summary>
/// <remarks>With a shadow map the sun casts real shadows within <see cref="ShadowDistance"/> metres and blob shadows are left out.</remarks>
public sealed record QualityProfile(float DrawDistance, bool BlobShadows, float ResolutionScale, bool PostPasses, int CloudOctaves, bool Specular, int ShadowMapSize = 0, float ShadowDistance = 0f)
{
    public static readonly QualityProfile[] Levels =
    {
        new(140f, false, 0.6f, false, 1, false),
        new(300f, true, 0.85f, true, 3, true),
        new(600f, true, 1f, true, 5, true, 2048, 55f),
    };

    public static QualityProfile For(int level) => Levels[Math.Clamp(level, 0, Levels.Length - 1)];
}
