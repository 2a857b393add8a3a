using Vexa.Engine;
using Vexa.Game.Driving.Highway;
using Vexa.Game.Scenes.Dev;

namespace Vexa.Game.Scenes;

/// <summary>The game's named scenes in build order, and its named resources.</summary>
public static class GameScenes
{
    /// <summary>The scene a normal start opens: the first screen, which moves on to "Menu".</summary>
    public const string FirstScene = FirstScreenScene.Name;

    public static void Register(Runtime rt)
    {
        var r = rt.Scenes.Registry;
        Vexa.Game.Driving.Helpers.ImpactTags.Register();
        r.Register(FirstScreenScene.Name, FirstScreenScene.Build);
        r.Register(MenuScene.Name, MenuScene.Build);
        r.Register(LoadScreenScene.Name, LoadScreenScene.Build);
        r.Register(GameSceneShell.Name, GameSceneShell.Build);
        r.Register(NameScreenScene.Name, NameScreenScene.Build);
        // One highway in three weathers: noon sun, night with the lamps lit, rain on a wet road.
        r.Register(HighwayScenes.Sunny, _ => HighwayScene.Build(HighwayWeather.Sunny));
        r.Register(HighwayScenes.Night, _ => HighwayScene.Build(HighwayWeather.Night));
        r.Register(HighwayScenes.Rainy, _ => HighwayScene.Build(HighwayWeather.Rainy));
        r.Register("Boot", BootScene.Build);
        ShowcaseScene.Register(r);
        r.Register(Vexa.Game.Missions.Careers.LevelScreenPreviewScene.Name, Vexa.Game.Missions.Careers.LevelScreenPreviewScene.Build);
        Vexa.Game.Missions.Careers.LevelCellTemplate.Register(rt);
        r.Register(TestTrackScene.Name, TestTrackScene.Build);
        r.Register(OffRoadScene.Name, OffRoadScene.Build);
        r.Register(ShowCameraScene.Name, ShowCameraScene.Build);
        CarLineupScene.Register(r);
        r.Register(TrafficCrossingScene.Name, TrafficCrossingScene.Build);
        r.Register(HighwayPassingScene.Name, HighwayPassingScene.Build);
        CarResources.Register(rt);
        DevScenarioVerbs.Register(rt);
        using (rt.Enter()) UiKit.SaveNotice.Install();
        UiKit.Keyboard.PadKeyboard.Install(rt);
    }
}
