namespace Vexa.Engine;

/// <summary>Game-code access to the saved game state of the current runtime.</summary>
public static class PlayerPrefs
{
    private static IPreferenceStore S => Runtime.Current.Prefs;

    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static int GetInt(string key) => S.GetInt(key);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static float GetFloat(string key) => S.GetFloat(key);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static string GetString(string key) => S.GetString(key);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void Save() => S.Flush();

    /// <summary>
    /// Starts an update of several keys that must land together: <c>using var tx = PlayerPrefs.BeginTransaction();</c>,
    /// the writes, then <c>tx.Commit()</c>. Leaving the scope without a commit takes the writes back.
    /// </summary>
    public static PrefsTransaction BeginTransaction() => S.BeginTransaction();

    /// <summary>Whether progress is reaching the save now.</summary>
    public static SaveHealth Health => S.Health;
}
