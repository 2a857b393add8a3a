using Vexa.Engine;
using Vexa.Game.Ads;
using Vexa.Game.Garage.Adverts;
using Vexa.Game.Menus.FirstLaunch;

namespace Vexa.Game.Scenes;

/// <summary>"FirstScreen", the scene the game opens on: the language choice, moving on to "Menu".</summary>
public static class FirstScreenScene
{
    public const string Name = "FirstScreen";

    public static void Build(Scene scene)
    {
        AdPlaces.Manager(HouseAdverts.Install);
        FirstScreen.Build(MenuScene.Name);
    }
}
