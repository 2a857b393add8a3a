using System.Diagnostics;

namespace Vexa.Game.Tests.App;

/// <summary>Runs the built game executable as a child process, headless, in its own data folder.</summary>
public static class HostProcess
{
    public static string ExecutablePath => Path.Combine(AppContext.BaseDirectory, "vexa-drive.dll");

    public static (int Code, string Output) Run(string dataDir, params string[] args)
    {
        using var p = Process.Start(StartInfo(dataDir, args))!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(true);
            throw new TimeoutException("the game did not stop within a minute");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Starts the game without waiting for it; the caller stops it.</summary>
    public static Process Start(string dataDir, params string[] args)
    {
        var p = Process.Start(StartInfo(dataDir, args))!;
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    private static ProcessStartInfo StartInfo(string dataDir, string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(ExecutablePath);
        psi.ArgumentList.Add("--headless");
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(dataDir);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>Whether the save of a running game holds the integer, read beside it.</summary>
    public static bool SaveHolds(string save, string key, int value)
    {
        if (!File.Exists(save)) return false;
        try
        {
            using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={save};Mode=ReadOnly;Pooling=False");
            db.Open();
            using var cmd = db.CreateCommand();
            cmd.CommandText = "SELECT int_value FROM prefs WHERE key = $k";
            cmd.Parameters.AddWithValue("$k", key);
            return cmd.ExecuteScalar() is long v && v == value;
        }
        catch (Microsoft.Data.Sqlite.SqliteException)
        {
            return false;
        }
    }

    public static string Script(string dir, string name, string text)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Whether this process ignores SIGINT (its ignored-signal mask in /proc), so that processes it starts do too.</summary>
    public static bool IgnoresSigInt()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return false;
        var line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line != null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << 1)) != 0;
    }
}
