/*
 * Gives a test its own data folder and ways to act on the save from outside the store: raw SQL, a
 * held write lock and write protection. The helpers that change the surroundings return an
 * IDisposable that puts things back, so they belong in a using block that ends before the folder
 * itself is disposed. SQL runs over separate connections, which therefore see only what the store
 * has committed.
 */
using Microsoft.Data.Sqlite;

namespace Vexa.Engine.Tests.Prefs;

/// <summary>A fresh data folder under the temp directory, removed afterwards; also runs raw SQL against its save.</summary>
public sealed class TempSaveFolder : IDisposable
{
    public TempSaveFolder()
    {
        Folder = Directory.CreateTempSubdirectory("vexa-save-").FullName;
    }

    public string Folder { get; }
    public string DbPath => DataFolder.DatabasePath(Folder);

    /// <summary>
    /// Opens the database directly; a test that needs the notice or the setting aside of a damaged
    /// save goes through PreferenceStoreOpener instead.
    /// </summary>
    public SqlitePreferenceStore OpenStore() => SqlitePreferenceStore.Open(DbPath, QuietLog());

    public static LogSink QuietLog() => new() { EchoToConsole = false };

    public void Sql(string sql) => Scalar(sql);

    /// <summary>
    /// Gives the first column of the first row, integers as long, or null when there is no row.
    /// </summary>
    public object? Scalar(string sql)
    {
        // Without pooling, disposing really closes the file; a pooled connection would keep it
        // open and could block deleting the folder on Windows.
        using var db = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    /// <summary>Another program holding the save's write lock until disposed.</summary>
    public IDisposable HoldWriteLock()
    {
        var db = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        db.Open();
        using (var cmd = db.CreateCommand())
        {
            // IMMEDIATE takes the write lock at once, where a plain BEGIN would wait for the first
            // write.
            cmd.CommandText = "BEGIN IMMEDIATE";
            cmd.ExecuteNonQuery();
        }
        // The open connection is the lock: disposing it rolls the transaction back and lets other
        // writers in.
        return db;
    }

    /// <summary>
    /// Makes a file or folder unwritable until disposed. Root writes through permission bits, so as root the
    /// file is marked immutable instead.
    /// </summary>
    public static IDisposable WriteProtect(string path)
    {
        if (Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root")
        {
            Run("chattr", "+i", path);
            return new Undo(() => Run("chattr", "-i", path));
        }
        if (OperatingSystem.IsWindows())
        {
            var attributes = File.GetAttributes(path);
            File.SetAttributes(path, attributes | FileAttributes.ReadOnly);
            return new Undo(() => File.SetAttributes(path, attributes));
        }
        var before = File.GetUnixFileMode(path);
        // Clears the three write bits and keeps the rest, so 0644 becomes 0444 and the undo
        // restores 0644.
        File.SetUnixFileMode(path, before & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        return new Undo(() => { if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, before); });
    }

    private static void Run(string tool, params string[] args)
    {
        using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            // Set before the undo runs, so a second Dispose does nothing even if the first one
            // threw.
            _done = true;
            undo();
        }
    }

    public void Dispose()
    {
        // A folder that can't be removed because of an IOException is left behind and does not
        // fail the test.
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
