using Vexa.Engine;

namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>Marks the settings root; it has no behaviour of its own.</summary>
public sealed class Settings : Behaviour
{
    protected override void Start() { }
}
