using Vexa.Engine;

namespace Vexa.Game.Platform;

/// <summary>A renderer whose material colour properties ("_Color") the game logic sets.</summary>
public interface IMaterialColor
{
    void SetColor(string property, Color color);
}
