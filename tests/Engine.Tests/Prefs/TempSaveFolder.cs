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

    public SqlitePreferenceStore OpenStore() => SqlitePreferenceStore.Open(DbPath, QuietLog());

    public static LogSink QuietLog() => new() { EchoToConsole = false };

    public void Sql(string sql) => Scalar(sql);

    public object? Scalar(string sql)
    {
        using var db = new SqliteConnection($"Data Source={DbPath};Pooling=False");
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
