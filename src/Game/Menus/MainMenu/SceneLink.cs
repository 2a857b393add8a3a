using Vexa.Engine;

namespace Vexa.Game.Menus.MainMenu;

/// <summary>A button's way into another scene, loaded directly.</summary>
public sealed class SceneLink : Behaviour
{
    public string scene = "";

    public void Open() => SceneManager.LoadScene(scene);
}
