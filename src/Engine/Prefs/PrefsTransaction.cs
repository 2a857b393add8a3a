namespace Vexa.Engine;

/// <summary>
/// Writes that land together or not at all. Writes made while it is open are visible at once; they reach the
/// save only on <see cref="Commit"/>, in one step. Disposed without a commit, it takes every one of them back.
/// </summary>
public sealed class PrefsTransaction : IDisposable
{
    private readonly Action? _commit;
    private readonly Action? _rollback;
    private bool _done;

    public PrefsTransaction(Action? commit, Action? rollback)
    {
        _commit = commit;
        _rollback = rollback;
    }

    /// <summary>For stores that write each value at once and have nothing to group.</summary>
    public static PrefsTransaction Immediate() => new(null, null);

    public void Commit()
    {
        if (_done) throw new InvalidOperationException("This save transaction has already ended.");
        _done = true;
        _commit?.Invoke();
    }

    public void Dispose()
    {
        if (_done) return;
        _done = true;
        _rollback?.Invoke();
    }
}
