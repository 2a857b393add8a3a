namespace Vexa.Engine;

/// <summary>A store that lives in memory only: for tests and for running with saving turned off.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PrefEntry> _values = new(StringComparer.Ordinal);
    private OpenTransaction? _tx;

    public void SetInt(string key, int value) => Write(key, PrefEntry.OfInt(value));
    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : 0;
    public void SetFloat(string key, float value) => Write(key, PrefEntry.OfFloat(value));
    public float GetFloat(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : 0f;
    public void SetString(string key, string value)
    {
        value ??= "";
        PrefLimits.CheckKey(key);
        PrefLimits.CheckString(key, value);
        Write(key, PrefEntry.OfString(value));
    }
    public string GetString(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.Text ?? "" : "";
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void Flush() { }
    public PrefKind? KindOf(string key) => _values.TryGetValue(key, out var v) ? v.Kind : null;
    public IReadOnlyCollection<string> Keys => _values.Keys;

    /// <summary>What this store tells the game about saving; a stand-in for a save that could not be opened says so.</summary>
    public SaveHealth Health { get; init; } = SaveHealth.Ok;

    public PrefsTransaction BeginTransaction() =>
        (_tx ??= new OpenTransaction(_values, t => _tx = t, _ => { })).Scope();

    private void Write(string key, PrefEntry entry)
    {
        PrefLimits.CheckKey(key);
        _tx?.Record(key, _values.TryGetValue(key, out var old) ? old : null, entry);
        _values[key] = entry;
    }

    public void Dispose() { }
}
