using Vexa.Engine;

namespace Vexa.Packages.Character;

/// <summary>The physics layer of walking characters and the layers they stand on and bump into.</summary>
public static class CharacterLayers
{
    public const int Character = 9;
    public const string CharacterName = "Character";

    /// <summary>What counts as solid for a walking character: everything but characters, raycast-ignored objects, water and the interface.</summary>
    public static int SolidObjectLayers => ~((1 << Character) | Physics.IgnoreRaycastLayer | (1 << 4) | (1 << 5));

    /// <summary>Names the character layer (idempotent).</summary>
    public static void Register() => LayerMask.SetLayerName(Character, CharacterName);
}
