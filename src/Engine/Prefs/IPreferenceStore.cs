namespace Vexa.Engine;

/// <summary>The kind a stored value has.</summary>
public enum PrefKind { Int = 1, Float = 2, String = 3 }

/// <summary>
/// The persistent key-value store behind the saved game state. Absent keys read 0, 0.0 and "";
/// reading a key of another kind than asked also reads the default. Writes are visible at once. A write of a key
/// over <see cref="PrefLimits.MaxKeyLength"/> characters throws <see cref="ArgumentException"/> and stores nothing.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    void SetInt(string key, int value);
    int GetInt(string key);
    void SetFloat(string key, float value);
    float GetFloat(string key);

    /// <summary>Throws <see cref="ArgumentException"/> for a text over <see cref="PrefLimits.MaxStringBytes"/>.</summary>
    void SetString(string key, string value);
    string GetString(string key);
    bool HasKey(string key);

    /// <summary>Makes every write so far durable on disk.</summary>
    void Flush();

    /// <summary>The kind of a stored key, or null when absent.</summary>
    PrefKind? KindOf(string key);

    IReadOnlyCollection<string> Keys { get; }

    /// <summary>Groups the writes of one logical update so they land together or not at all.</summary>
    PrefsTransaction BeginTransaction() => PrefsTransaction.Immediate();

    /// <summary>Whether writes are reaching the save now.</summary>
    SaveHealth Health => SaveHealth.Ok;

    /// <summary>Writes again what failed earlier and syncs recent writes to disk, when either is due; cheap to call every frame.</summary>
    void WriteDue() { }
}
