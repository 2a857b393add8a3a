using Vexa.Engine;

namespace Vexa.Game.Scenes;

/// <summary>The game's named scenes in build order, and its named resources.</summary>
public static class GameScenes
{
    /// <summary>The scene a normal start opens.</summary>
    public const string FirstScene = "Boot";

    public static void Register(Runtime rt)
    {
        rt.Scenes.Registry.Register(FirstScene, BootScene.Build);
        Content.Levels.LevelPreviewScene.Register(rt);
    }
}
