namespace Vexa.Game.Platform;

/// <summary>The networked-vehicle component of a car, as far as the local-car test needs it.</summary>
public interface INetworkedCar
{
    bool enabled { get; }
    bool isMine { get; }
}
