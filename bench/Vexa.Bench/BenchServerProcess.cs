using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Vexa.Bench;

/// <summary>A dedicated server, the one players run, in its own process on one core.</summary>
internal sealed class BenchServerProcess : IDisposable
{
    public const string Version = "VXDbench";
    private readonly Process _process;

    private BenchServerProcess(Process process, int port)
    {
        _process = process;
        Port = port;
    }

    public int Port { get; }
    public int Pid => _process.Id;

    /// <summary>The server's resident memory in MB, read from /proc.</summary>
    public double ResidentMegabytes
    {
        get
        {
            foreach (var line in File.ReadLines($"/proc/{Pid}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return double.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
            return double.NaN;
        }
    }

    private List<string> _lines = new();

    /// <summary>The server's log lines so far.</summary>
    public List<string> Lines
    {
        get
        {
            lock (_lines) return _lines.ToList();
        }
    }

    public static BenchServerProcess Start(int core, int players, bool realtime, string extra = "")
    {
        int port = FreeUdpPort();
        string dll = Path.Combine(AppContext.BaseDirectory, "vexa-server.dll");
        string limits = string.Create(CultureInfo.InvariantCulture,
            $"--port {port} --loopback --game-version {Version} --max-per-address {players + 16} --max-connections {players + 16} --max-rooms {players / 12 + 8} {extra}");
        // taskset and chrt run the server in their own place, so the process id is the server's. On a shared
        // machine the server's core is its own only with a real-time priority: others' work would take turns on it.
        string priority = realtime ? "chrt -f 10 " : "";
        bool pin = File.Exists("/usr/bin/taskset");
        if (!pin) Console.WriteLine("taskset not found: the server is not pinned");
        var info = new ProcessStartInfo(pin ? "taskset" : Environment.ProcessPath!, pin ? $"-c {core} {priority}\"{Environment.ProcessPath}\" \"{dll}\" {limits}" : $"\"{dll}\" {limits}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = Process.Start(info) ?? throw new InvalidOperationException("could not start the server");
        var listening = new ManualResetEventSlim();
        var lines = new List<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (lines) lines.Add(e.Data);
            if (e.Data.Contains("listening", StringComparison.Ordinal)) listening.Set();
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!listening.Wait(15_000))
        {
            process.Kill();
            throw new InvalidOperationException("the bench server did not start");
        }
        var server = new BenchServerProcess(process, port);
        server._lines = lines;
        return server;
    }

    private static int FreeUdpPort()
    {
        using var probe = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        probe.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.LocalEndPoint!).Port;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}
