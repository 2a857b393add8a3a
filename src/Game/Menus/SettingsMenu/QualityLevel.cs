namespace Vexa.Game.Menus.SettingsMenu;

/// <summary>One row of the graphics-quality table: stored value, engine level and camera view distance.</summary>
public readonly record struct QualityLevel(int Stored, int EngineLevel, float FarClip)
{
    public static readonly QualityLevel Low = new(1, 0, 100f);
    public static readonly QualityLevel Medium = new(2, 1, 150f);
    public static readonly QualityLevel High = new(3, 2, 200f);

    /// <summary>The row of a stored "kalite", or null for values outside 1 … 3.</summary>
    public static QualityLevel? ForStored(int stored) => stored switch
    {
        1 => Low,
        2 => Medium,
        3 => High,
        _ => null,
    };
}
