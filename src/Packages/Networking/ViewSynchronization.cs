namespace Vexa.Packages.Networking;

/// <summary>Whether a view streams its observed components, and how.</summary>
public enum ViewSynchronization
{
    Off,

    /// <summary>Every send tick, unreliably: a lost record is replaced by the next one.</summary>
    Unreliable,
}
