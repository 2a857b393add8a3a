using Vexa.Engine;
using Vexa.Packages.Networking;

namespace Vexa.Fuzz;

/// <summary>A streamed component with a number and a flag, beside a pose sync on the record target's object.</summary>
internal sealed class Probe : Behaviour, INetworkObserved
{
    public int Number;
    public bool Flag;

    public void OnSerializeNetworkView(NetworkStream stream, NetworkMessageInfo info)
    {
        stream.Serialize(ref Number);
        stream.Serialize(ref Flag);
    }
}
