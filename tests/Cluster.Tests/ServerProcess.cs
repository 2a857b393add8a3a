/*
 * Launches vexa-server.dll through dotnet on free loopback ports and gathers both of its output
 * streams in one queue. Tests learn the server's progress by searching that queue, and end the
 * process through Signal or Dispose.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Vexa.Cluster.Tests;

/// <summary>A vexa-server of a cluster in its own process, on loopback ports of its own, with its log kept.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process _process;
    /// <summary>
    /// Filled by the process's output callbacks on other threads while a test reads it.
    /// </summary>
    private readonly ConcurrentQueue<string> _log = new();

    public ServerProcess(LocalRedis redis, string version)
    {
        Port = LocalRedis.FreePort();
        string dll = Path.Combine(AppContext.BaseDirectory, "vexa-server.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { dll, "--port", Port.ToString(), "--loopback", "--game-version", version, "--cluster-redis", redis.ConnectionString,
            "--silo-port", LocalRedis.FreePort().ToString(), "--gateway-port", LocalRedis.FreePort().ToString() })
            start.ArgumentList.Add(a);
        _process = Process.Start(start) ?? throw new InvalidOperationException("vexa-server did not start");
        // Null data marks the end of a stream. Both handlers are attached before reading begins,
        // so no line is missed, and both streams are drained, so a full pipe cannot block the
        // server.
        _process.OutputDataReceived += (_, e) => { if (e.Data != null) _log.Enqueue(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data != null) _log.Enqueue(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Port { get; }
    public int Pid => _process.Id;
    public bool Alive => !_process.HasExited;

    public bool Logged(string text) => _log.Any(l => l.Contains(text, StringComparison.Ordinal));

    public string LastLines => string.Join("\n", _log.TakeLast(5));

    /// <summary>
    /// Needs a system with a kill command. It waits for that command to finish, not for the server
    /// to react.
    /// </summary>
    public void Signal(string name) => Process.Start("kill", ["-" + name, Pid.ToString()])!.WaitForExit();

    /// <summary>
    /// A server that has already ended, for instance by a test's KILL, is only waited for and
    /// released.
    /// </summary>
    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Signal("CONT");
            _process.Kill();
        }
        _process.WaitForExit(5000);
        _process.Dispose();
    }
}
