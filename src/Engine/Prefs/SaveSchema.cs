using Microsoft.Data.Sqlite;

namespace Vexa.Engine;

/// <summary>The one table of the save file: checking a file before use, and creating the table in a new one.</summary>
internal static class SaveSchema
{
    public const string Table = "prefs";

    /// <summary>
    /// The layout this game writes, kept in the file's user_version so a later layout can be migrated. A file of a
    /// higher number comes from a newer game: it is read, never written.
    /// </summary>
    public const int Version = 1;
    private static readonly string[] Columns = ["key", "kind", "int_value", "float_value", "string_value"];

    private const string CreateSql =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, " +
        "int_value INTEGER, float_value REAL, string_value TEXT) WITHOUT ROWID";

    /// <summary>
    /// Throws <see cref="UnreadableSaveException"/> for a damaged file or one with another layout; creates the table
    /// in an empty file. Two games starting on one new folder may both get here: the creation is idempotent and
    /// runs under the write lock, so the second finds the table the first made.
    /// </summary>
    public static void CheckOrCreate(SqliteConnection db)
    {
        var tables = TableNames(db);
        CheckIntegrity(db);
        if (tables.Count == 0)
        {
            Execute(db, "BEGIN IMMEDIATE");
            try
            {
                Execute(db, CreateSql);
                Execute(db, $"PRAGMA user_version = {Version}");
                Execute(db, "COMMIT");
            }
            catch
            {
                if (SQLitePCL.raw.sqlite3_get_autocommit(db.Handle) == 0) Execute(db, "ROLLBACK");
                throw;
            }
            tables = TableNames(db);
        }
        CheckLayout(db, tables);
    }

    /// <summary>The checks of <see cref="CheckOrCreate"/> for a file that can only be read.</summary>
    public static void Check(SqliteConnection db)
    {
        var tables = TableNames(db);
        CheckIntegrity(db);
        if (tables.Count == 0) throw new IOException("the save is empty and cannot be written");
        CheckLayout(db, tables);
    }

    private static void CheckLayout(SqliteConnection db, List<string> tables)
    {
        if (!tables.Contains(Table))
            throw new UnreadableSaveException($"no {Table} table (found: {string.Join(", ", tables)})");
        var found = ColumnNames(db);
        if (!Columns.All(found.Contains))
            throw new UnreadableSaveException($"the {Table} table has columns {string.Join(", ", found)}");
        // Writes upsert on the key, which needs it to be the primary key.
        if (Strings(db, $"SELECT name FROM pragma_table_info('{Table}') WHERE pk = 1 AND name = 'key'").Count == 0
            || Strings(db, $"SELECT name FROM pragma_table_info('{Table}') WHERE pk > 0").Count != 1)
            throw new UnreadableSaveException($"the {Table} table is not keyed by key");
    }

    public static void CheckIntegrity(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check(5)";
        using var r = cmd.ExecuteReader();
        var problems = new List<string>();
        while (r.Read()) problems.Add(r.IsDBNull(0) ? "" : r.GetString(0));
        if (problems is not ["ok"])
            throw new UnreadableSaveException("integrity check failed: " + string.Join("; ", problems));
    }

    /// <summary>The layout number written in the file (0 for saves from before it was written).</summary>
    public static int VersionOf(SqliteConnection db)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = "PRAGMA user_version";
        return Convert.ToInt32(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static List<string> TableNames(SqliteConnection db) =>
        Strings(db, "SELECT name FROM sqlite_master WHERE type = 'table'");

    private static List<string> ColumnNames(SqliteConnection db) =>
        Strings(db, $"SELECT name FROM pragma_table_info('{Table}')");

    private static List<string> Strings(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        using var r = cmd.ExecuteReader();
        var list = new List<string>();
        while (r.Read()) if (!r.IsDBNull(0)) list.Add(r.GetString(0));
        return list;
    }

    public static void Execute(SqliteConnection db, string sql)
    {
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
