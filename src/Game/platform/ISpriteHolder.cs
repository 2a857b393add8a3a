namespace Vexa.Game.Platform;

/// <summary>A sprite renderer or image whose picture the game logic swaps.</summary>
public interface ISpriteHolder
{
    object? sprite { get; set; }
}
