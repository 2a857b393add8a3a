/*
 * Writes an angle in degrees to the skybox material, doing nothing without a skybox.
 */
using Vexa.Engine.Rendering;

namespace Vexa.Game.Menus.MainMenu;

/// <summary>Turns the scene's sky material.</summary>
internal static class SkyRotation
{
    public const string Property = "_Rotation";

    public static void Apply(float degrees) => RenderSettings.skybox?.SetFloat(Property, degrees);
}
