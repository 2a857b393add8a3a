using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vexa.Cluster.Tests;

/// <summary>A private Redis from the machine's redis-server on a free loopback port, nothing written to disk.</summary>
public sealed class LocalRedis : IDisposable
{
    private readonly Process _process;

    public LocalRedis()
    {
        Port = FreePort();
        _process = Process.Start(new ProcessStartInfo("redis-server", ["--port", Port.ToString(), "--bind", "127.0.0.1", "--save", "", "--appendonly", "no"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("redis-server did not start");
        _process.BeginOutputReadLine();
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!Answers())
        {
            if (_process.HasExited || DateTime.UtcNow > until) throw new InvalidOperationException("redis-server did not answer on port " + Port);
            Thread.Sleep(20);
        }
    }

    public int Port { get; }
    public string ConnectionString => $"127.0.0.1:{Port}";

    private bool Answers()
    {
        try
        {
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, Port);
            var stream = client.GetStream();
            stream.Write("PING\r\n"u8);
            var buffer = new byte[16];
            return stream.Read(buffer) > 0;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static readonly HashSet<int> HandedOut = [];

    /// <summary>A loopback port free for TCP and UDP alike (a room server's port is UDP, a silo's TCP), and never
    /// one handed out before in this run: the system may offer a port again as soon as it is let go, and a
    /// server given the same port twice (silo and gateway) would not start.</summary>
    public static int FreePort()
    {
        while (true)
        {
            using var tcp = new TcpListener(IPAddress.Loopback, 0);
            tcp.Start();
            int port = ((IPEndPoint)tcp.LocalEndpoint).Port;
            lock (HandedOut)
                if (!HandedOut.Add(port)) continue;
            try
            {
                using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
                return port;
            }
            catch (SocketException)
            {
            }
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}
