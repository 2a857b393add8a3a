namespace Vexa.Engine;

/// <summary>Log lines of the save code, which also runs before any runtime exists (the host opens the save first).</summary>
internal static class PrefsLog
{
    public static void Write(LogSink? log, LogLevel level, string text)
    {
        var sink = log ?? (Runtime.HasCurrent ? Runtime.Current.Log : null);
        if (sink != null) sink.Write(level, text);
        else Console.Error.WriteLine(text);
    }
}
