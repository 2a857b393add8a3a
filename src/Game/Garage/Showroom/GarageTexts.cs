/*
 * Holds the garage screens' texts as Words looked up by key, so that screens pass a Words to
 * labels and buttons instead of a fixed string. Each key is "Garage." followed by the field's own
 * name, but it is a plain string literal: renaming a field does not rename its key, and the
 * compiler does not check that the key has an entry in the language data. The fields are static
 * and readonly, so each lookup by name runs once, when the class is initialised.
 */
using Vexa.Game.UiKit;
namespace Vexa.Game.Garage.Showroom;

/// <summary>Every text of the garage screens, by key; their words are in UiKit/Languages.</summary>
internal static class GarageTexts
{
    public static readonly Words Customize = Words.Named("Garage.Customize");
    /// <summary>
    /// Caption of the button that calls CarOffer.SelectShown; Selected is the badge laid over the
    /// same area of the strip.
    /// </summary>
    public static readonly Words Select = Words.Named("Garage.Select");
    public static readonly Words Selected = Words.Named("Garage.Selected");
    public static readonly Words Owned = Words.Named("Garage.Owned");
    /// <summary>
    /// GalleryStrip uses this for its buy button, so a change shows in both the hub and car
    /// selection.
    /// </summary>
    public static readonly Words Buy = Words.Named("Garage.Buy");
    public static readonly Words DriveIt = Words.Named("Garage.DriveIt");
    public static readonly Words Locked = Words.Named("Garage.Locked");
    public static readonly Words Balance = Words.Named("Garage.Balance");
    public static readonly Words CoinPacks = Words.Named("Garage.CoinPacks");
    /// <summary>
    /// Names the hub button that opens the plate screen; PlateTitle has its own key and can be
    /// worded differently.
    /// </summary>
    public static readonly Words Plate = Words.Named("Garage.Plate");

    public static readonly Words StoreTitle = Words.Named("Garage.StoreTitle");
    public static readonly Words StoreNotice = Words.Named("Garage.StoreNotice");
    public static readonly Words StoreClosedTitle = Words.Named("Garage.StoreClosedTitle");
    public static readonly Words StoreUnavailable = Words.Named("Garage.StoreUnavailable");
    public static readonly Words GetFree = Words.Named("Garage.GetFree");
    public static readonly Words Cancel = Words.Named("Garage.Cancel");
    public static readonly Words Granted = Words.Named("Garage.Granted");
    public static readonly Words GrantedBody = Words.Named("Garage.GrantedBody");
    public static readonly Words UnlockAll = Words.Named("Garage.UnlockAll");

    public static readonly Words PlateTitle = Words.Named("Garage.PlateTitle");
    public static readonly Words PlateBody = Words.Named("Garage.PlateBody");
    public static readonly Words PlateHint = Words.Named("Garage.PlateHint");
    public static readonly Words Confirm = Words.Named("Garage.Confirm");

    public static readonly Words Body = Words.Named("Garage.Body");
    public static readonly Words Wheels = Words.Named("Garage.Wheels");
    public static readonly Words WheelPaint = Words.Named("Garage.WheelPaint");
    public static readonly Words Windows = Words.Named("Garage.Windows");
    public static readonly Words Stickers = Words.Named("Garage.Stickers");
    public static readonly Words StickerPaint = Words.Named("Garage.StickerPaint");
    public static readonly Words Prints = Words.Named("Garage.Prints");
    public static readonly Words Spoilers = Words.Named("Garage.Spoilers");
    public static readonly Words Engine = Words.Named("Garage.Engine");
    public static readonly Words Suspension = Words.Named("Garage.Suspension");
    public static readonly Words Palette = Words.Named("Garage.Palette");
    public static readonly Words Saved = Words.Named("Garage.Saved");
    public static readonly Words New = Words.Named("Garage.New");
    public static readonly Words Front = Words.Named("Garage.Front");
    public static readonly Words Rear = Words.Named("Garage.Rear");
    public static readonly Words BuySetting = Words.Named("Garage.BuySetting");
    public static readonly Words SuspensionHint = Words.Named("Garage.SuspensionHint");
    public static readonly Words QuickModify = Words.Named("Garage.QuickModify");
    public static readonly Words PaletteHint = Words.Named("Garage.PaletteHint");
    public static readonly Words SpoilerHint = Words.Named("Garage.SpoilerHint");
    public static readonly Words Level = Words.Named("Garage.Level");
    public static readonly Words Upgraded = Words.Named("Garage.Upgraded");
    public static readonly Words None = Words.Named("Garage.None");
    /// <summary>
    /// Drawn by GaragePanels in a box 600 wide and 28 high, so translations should stay short.
    /// </summary>
    public static readonly Words DragHint = Words.Named("Garage.DragHint");
}
