/*
 * Forwards messages to the log of whichever runtime is current at the moment of the call, writing
 * a null message as "Null" instead of failing on it.
 */
namespace Vexa.Engine;

/// <summary>The debug log the game writes its fixed diagnostic texts to.</summary>
public static class Debug
{
    public static void Log(object? message) => Runtime.Current.Log.Write(LogLevel.Info, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => Runtime.Current.Log.Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => Runtime.Current.Log.Write(LogLevel.Error, message?.ToString() ?? "Null");

    /// <summary>
    /// Appending the exception itself, not just its message, brings its type and stack trace into
    /// the log.
    /// </summary>
    public static void LogException(Exception e, string? context = null) =>
        Runtime.Current.Log.Write(LogLevel.Error, (context != null ? $"exception in {context}: " : "exception: ") + e);
}
