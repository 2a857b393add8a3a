namespace Vexa.Game.Menus;

/// <summary>Turns the scene's sky material.</summary>
internal static class SkyRotation
{
    public static void Apply(float degrees) { }
}
