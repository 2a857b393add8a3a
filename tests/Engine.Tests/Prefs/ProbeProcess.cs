using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Vexa.PrefsProbe;

namespace Vexa.Engine.Tests.Prefs;

/// <summary>Runs a probe program as a child process and collects the lines it prints.</summary>
public sealed class ProbeProcess : IDisposable
{
    private readonly Process _p;
    private readonly List<string> _lines = new();
    private readonly object _gate = new();

    public ProbeProcess(params string[] args)
        : this(typeof(ProbeValues).Assembly, args)
    {
    }

    /// <summary>Runs another probe program of this output folder, named by its assembly.</summary>
    public ProbeProcess(Assembly program, params string[] args)
    {
        var psi = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(program.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        _p = Process.Start(psi)!;
        _p.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (_gate)
            {
                _lines.Add(e.Data);
                Monitor.PulseAll(_gate);
            }
        };
        _p.BeginOutputReadLine();
    }

    public List<string> Lines
    {
        get { lock (_gate) return _lines.ToList(); }
    }

    /// <summary>The numbers the probe printed after <paramref name="prefix"/>, in order.</summary>
    public List<int> Numbered(string prefix) =>
        Lines.Where(l => l.StartsWith(prefix)).Select(l => int.Parse(l[prefix.Length..], CultureInfo.InvariantCulture)).ToList();

    /// <summary>Waits until a printed line satisfies <paramref name="done"/>; false after the timeout or when the probe exits first.</summary>
    public bool WaitFor(Func<List<string>, bool> done, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (!done(_lines))
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || (_p.HasExited && !Monitor.Wait(_gate, 200))) return done(_lines);
                Monitor.Wait(_gate, left < TimeSpan.FromMilliseconds(200) ? left : TimeSpan.FromMilliseconds(200));
            }
            return true;
        }
    }

    /// <summary>SIGKILL on Unix: no handler, no finaliser, no close of the database.</summary>
    public void Kill()
    {
        _p.Kill();
        _p.WaitForExit(); // also drains the lines already printed
    }

    /// <summary>Closes the probe's standard input: a probe started with --hold then lets go and exits.</summary>
    public void Release() => _p.StandardInput.Close();

    public int WaitForExit()
    {
        if (!_p.WaitForExit(TimeSpan.FromSeconds(30))) _p.Kill();
        _p.WaitForExit();
        return _p.ExitCode;
    }

    public string Errors() => _p.HasExited ? _p.StandardError.ReadToEnd() : "";

    public void Dispose()
    {
        if (!_p.HasExited) Kill();
        _p.Dispose();
    }

    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
