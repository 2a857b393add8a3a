using Vexa.Engine;

namespace Vexa.Game.Garage.Catalogues;

/// <summary>What an item button shows: its selected marker, its price (or "USE") with the coin, and its picture.</summary>
public readonly record struct ItemDisplay(bool Selected, string PriceText, bool ShowPicture, Color? NoneTint, bool Upgraded = false)
{
    public const string Use = "USE";

    /// <summary>The tint of the "none" item's empty picture.</summary>
    public static readonly Color NoneItemTint = Color.FromBytes(255, 255, 225, 50);

    public bool ShowPrice => !Selected && !Upgraded;
}
