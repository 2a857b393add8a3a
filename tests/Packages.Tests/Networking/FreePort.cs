using System.Net;
using System.Net.Sockets;

namespace Vexa.Packages.Tests.Networking;

internal static class FreePort
{
    /// <summary>A loopback UDP port nothing listens on at the moment.</summary>
    public static int Udp()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }
}
