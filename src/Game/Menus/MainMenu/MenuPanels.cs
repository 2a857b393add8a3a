namespace Vexa.Game.Menus.MainMenu;

/// <summary>The main menu's panels that the panel switches of <see cref="AnaMenu"/> show and hide together.</summary>
[Flags]
public enum MenuPanels
{
    None = 0,
    AnaMenu1 = 1 << 0,
    GarajAC = 1 << 1,
    GarajAcMenu = 1 << 2,
    ArabaSecimMenusu = 1 << 3,
    Market = 1 << 4,
    GorevlerMenu = 1 << 5,
    AyarlarMenu = 1 << 6,
    YetersizParaPanel = 1 << 7,
}
