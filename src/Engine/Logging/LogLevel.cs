namespace Vexa.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>One line of the debug log.</summary>
public readonly record struct LogLine(long Sequence, LogLevel Level, string Text, DateTime At);
