using Vexa.Engine;
using Vexa.Game.Driving.OnFoot;

namespace Vexa.Game.Tests.Driving.OnFoot;

/// <summary>Stands in for the networked-vehicle component: on or off, ours or another player's.</summary>
public sealed class FakeNetworkedCar : Behaviour, INetworkedCarFlags
{
    public bool mine = true;
    public bool isMine => mine;
    public bool isAvatarVisible { get; set; }
    public bool isAvatarWalking { get; set; }
    public bool carHorn { get; set; }
}
