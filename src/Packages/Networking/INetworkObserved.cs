namespace Vexa.Packages.Networking;

/// <summary>A component whose state a <see cref="NetworkView"/> streams each send tick: the owner's
/// copy writes, every other copy reads, with the same code in the same order.</summary>
public interface INetworkObserved
{
    void OnSerializeNetworkView(NetworkStream stream, NetworkMessageInfo info);
}
