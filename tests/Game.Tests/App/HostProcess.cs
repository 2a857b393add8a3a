/*
 * Starts the game with dotnet exec, waits for it to stop, and hands back its exit code with all it
 * printed; Script writes the scenario file whose path goes into the arguments.
 */
using System.Diagnostics;

namespace Vexa.Game.Tests.App;

/// <summary>Runs the built game executable as a child process, headless, in its own data folder.</summary>
public static class HostProcess
{
    public static string ExecutablePath => Path.Combine(AppContext.BaseDirectory, "vexa-drive.dll");

    public static (int Code, string Output) Run(string dataDir, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(ExecutablePath);
        psi.ArgumentList.Add("--headless");
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(dataDir);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both pipes are read while the child runs; a full pipe nobody empties would block it
        // until the timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            // Takes child processes down too, so none keeps the data folder busy.
            p.Kill(true);
            throw new TimeoutException("the game did not stop within a minute");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    public static string Script(string dir, string name, string text)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllText(path, text);
        return path;
    }
}
