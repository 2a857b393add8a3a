using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Missions.Boards;

/// <summary>One place of the board on screen: rank, name, car and result, and a band when it is the player's own.</summary>
public sealed class BoardRow : Behaviour
{
    public Image? band;
    public Text? rank, player, car, result;
}
