using Vexa.Engine;

namespace Vexa.Game.Scenes;

/// <summary>The game's named scenes in build order, and its named resources.</summary>
public static class GameScenes
{
    /// <summary>The scene a normal start opens: the first screen, which moves on to "Menu".</summary>
    public const string FirstScene = FirstScreenScene.Name;

    public static void Register(Runtime rt)
    {
        var r = rt.Scenes.Registry;
        r.Register(FirstScreenScene.Name, FirstScreenScene.Build);
        r.Register(MenuScene.Name, MenuScene.Build);
        r.Register(LoadScreenScene.Name, LoadScreenScene.Build);
        r.Register(GameSceneShell.Name, GameSceneShell.Build);
        r.Register(NameScreenScene.Name, NameScreenScene.Build);
        r.Register("Boot", BootScene.Build);
        ShowcaseScene.Register(r);
        r.Register(Content.Levels.LevelScreenPreviewScene.Name, Content.Levels.LevelScreenPreviewScene.Build);
        Content.Levels.LevelCellTemplate.Register(rt);
        r.Register(TestTrackScene.Name, TestTrackScene.Build);
        CarLineupScene.Register(r);
        Content.Cars.CarResources.Register(rt);
    }
}
