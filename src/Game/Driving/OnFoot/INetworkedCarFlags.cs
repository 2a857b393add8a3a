using Vexa.Game.Platform;

namespace Vexa.Game.Driving.OnFoot;

/// <summary>What the networked-vehicle component carries for the walking character and the horn.</summary>
public interface INetworkedCarFlags : INetworkedCar
{
    bool isAvatarVisible { get; set; }
    bool isAvatarWalking { get; set; }
    bool carHorn { get; set; }
}
