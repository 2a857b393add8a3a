/*
 * Gives each main menu text a named Words value, so the code that builds the menu passes these
 * fields instead of raw keys. The fields are created once, when the class is first used, and
 * shared by every reader. Most are single captions, while the two arrays at the end hold the
 * titles of the car menus and their submenus. A key must match its entry in the language files
 * exactly, since the compiler cannot check it.
 */
using Vexa.Game.UiKit;
namespace Vexa.Game.Menus.MainMenu;

/// <summary>Every text of the main menu, by key; their words are in UiKit/Languages.</summary>
internal static class MenuTexts
{
    /// <summary>The main menu's highway button reads as the highway menu's title.</summary>
    public static readonly Words Highway = Words.Named("Highway.Highway");
    public static readonly Words TestDrive = Words.Named("Menu.TestDrive");
    public static readonly Words Missions = Words.Named("Menu.Missions");
    public static readonly Words Career = Words.Named("Menu.Career");
    public static readonly Words Garage = Words.Named("Menu.Garage");
    public static readonly Words Settings = Words.Named("Menu.Settings");
    public static readonly Words About = Words.Named("Menu.About");
    public static readonly Words Quit = Words.Named("Menu.Quit");
    public static readonly Words Tagline = Words.Named("Menu.Tagline");
    /// <summary>
    /// Caption the name button is built with, before PlayerNameTag takes over its text component.
    /// </summary>
    public static readonly Words PlayerName = Words.Named("Menu.PlayerName");

    /// <summary>
    /// Titles have keys separate from the button captions above, so the wording of GarageTitle can
    /// differ from Garage.
    /// </summary>
    public static readonly Words GarageTitle = Words.Named("Menu.GarageTitle");
    public static readonly Words ChooseCar = Words.Named("Menu.ChooseCar");
    public static readonly Words Shop = Words.Named("Menu.Shop");
    /// <summary>
    /// Also the body of the unlock-all box, so a change to these words shows there too.
    /// </summary>
    public static readonly Words GarageEntry = Words.Named("Menu.GarageEntry");
    public static readonly Words CarSelectionTitle = Words.Named("Menu.CarSelectionTitle");
    public static readonly Words ShopTitle = Words.Named("Menu.ShopTitle");
    public static readonly Words MissionsTitle = Words.Named("Menu.MissionsTitle");
    public static readonly Words SettingsTitle = Words.Named("Menu.SettingsTitle");

    /// <summary>
    /// Used together in the about box: title, body and the small version line in its lower corner.
    /// </summary>
    public static readonly Words AboutTitle = Words.Named("Menu.AboutTitle");
    public static readonly Words AboutBody = Words.Named("Menu.AboutBody");
    public static readonly Words Version = Words.Named("Menu.Version");

    public static readonly Words NoCoinsTitle = Words.Named("Menu.NoCoinsTitle");
    public static readonly Words NoCoinsBody = Words.Named("Menu.NoCoinsBody");
    public static readonly Words ToShop = Words.Named("Menu.ToShop");
    /// <summary>
    /// Title and body of the notice AnaMenu shows when play or missions are chosen without a usable
    /// car; ChooseCar above is the caption of its main button.
    /// </summary>
    public static readonly Words NoCarTitle = Words.Named("Menu.NoCarTitle");
    public static readonly Words NoCarBody = Words.Named("Menu.NoCarBody");

    public static readonly Words ModifyTitle = Words.Named("Menu.ModifyTitle");
    public static readonly Words Paint = Words.Named("Menu.Paint");
    public static readonly Words Plate = Words.Named("Menu.Plate");
    public static readonly Words Spoiler = Words.Named("Menu.Spoiler");
    public static readonly Words UnlockAll = Words.Named("Menu.UnlockAll");

    /// <summary>
    /// Keys count from 1 but the array from 0, so CarUiMenus[0] holds "Menu.CarUiMenus.1". The
    /// readonly keyword protects only the reference, so treat the entries of both arrays as fixed,
    /// because all readers share them.
    /// </summary>
    public static readonly Words[] CarUiMenus =
    [
        Words.Named("Menu.CarUiMenus.1"),
        Words.Named("Menu.CarUiMenus.2"),
        Words.Named("Menu.CarUiMenus.3"),
        Words.Named("Menu.CarUiMenus.4"),
    ];

    /// <summary>
    /// Each Field is spelled exactly like a public panel field of AnaMenu, and its key ends in the
    /// same word. These are plain strings, so renaming a field there does not change them here.
    /// They are the same eight submenus that BackToCarSelect hides, so a new one belongs in both
    /// places.
    /// </summary>
    public static readonly (string Field, Words Title)[] SubMenus =
    [
        ("MiniSubCateg", Words.Named("Menu.SubMenus.MiniSubCateg")),
        ("BodyPaintMini", Words.Named("Menu.SubMenus.BodyPaintMini")),
        ("WheelsPaintMini", Words.Named("Menu.SubMenus.WheelsPaintMini")),
        ("WindowsPaintMini", Words.Named("Menu.SubMenus.WindowsPaintMini")),
        ("StickersPaintMini", Words.Named("Menu.SubMenus.StickersPaintMini")),
        ("EngineMini", Words.Named("Menu.SubMenus.EngineMini")),
        ("SuspensionMini", Words.Named("Menu.SubMenus.SuspensionMini")),
        ("SpoilersMini", Words.Named("Menu.SubMenus.SpoilersMini")),
    ];
}
