namespace Vexa.Engine;

/// <summary>A store that lives in memory only: for tests and for running with saving turned off.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, (PrefKind Kind, object Value)> _values = new(StringComparer.Ordinal);

    public void SetInt(string key, int value) => _values[key] = (PrefKind.Int, value);
    public int GetInt(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? (int)v.Value : 0;
    public void SetFloat(string key, float value) => _values[key] = (PrefKind.Float, value);
    public float GetFloat(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? (float)v.Value : 0f;
    public void SetString(string key, string value) => _values[key] = (PrefKind.String, value ?? "");
    public string GetString(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? (string)v.Value : "";
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void Flush() { }
    public PrefKind? KindOf(string key) => _values.TryGetValue(key, out var v) ? v.Kind : null;
    public IReadOnlyCollection<string> Keys => _values.Keys;
    public void Dispose() { }
}
