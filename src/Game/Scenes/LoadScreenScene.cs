using Vexa.Engine;
using Vexa.Game.Menus.Loading;

namespace Vexa.Game.Scenes;

/// <summary>"LoadScreen": shown while another scene loads behind it.</summary>
public static class LoadScreenScene
{
    public const string Name = "LoadScreen";

    public static void Build(Scene scene) => LoadScreen.Build();
}
