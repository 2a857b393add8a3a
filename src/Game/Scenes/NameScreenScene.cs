using Vexa.Engine;
using Vexa.Game.Menus.PlayerName;

using Vexa.Game.Platform;
namespace Vexa.Game.Scenes;

/// <summary>"NameScreen": the player's name, returning to "Menu".</summary>
public static class NameScreenScene
{
    public const string Name = SceneLoading.NameScreen;

    public static void Build(Scene scene) => NameScreen.Build();
}
