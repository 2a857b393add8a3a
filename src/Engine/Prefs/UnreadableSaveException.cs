namespace Vexa.Engine;

/// <summary>The save file exists but is not a database this game can read (garbage, damaged, foreign schema).</summary>
public sealed class UnreadableSaveException(string reason, Exception? inner = null) : Exception(reason, inner);
