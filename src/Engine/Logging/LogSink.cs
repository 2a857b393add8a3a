namespace Vexa.Engine;

/// <summary>
/// Where log lines go: the console, an optional file, and a bounded in-memory history that tests
/// and scenario scripts read. Safe to call from any thread. The file rolls over at
/// <see cref="DefaultMaxFileBytes"/>, keeping the previous one as NAME.1. Logging never throws: a full
/// disk or a closed console loses lines, not the game.
/// </summary>
public sealed class LogSink : IDisposable
{
    public const long DefaultMaxFileBytes = 4 * 1024 * 1024;
    private const int HistoryLimit = 20000;
    private readonly object _gate = new();
    private readonly LinkedList<LogLine> _history = new();
    private StreamWriter? _file;
    private string? _path;
    private long _maxFileBytes = DefaultMaxFileBytes;
    private long _sequence;

    public bool EchoToConsole { get; set; } = true;

    /// <summary>Raised for every line (on the logging thread).</summary>
    public event Action<LogLine>? LineWritten;

    public long Sequence { get { lock (_gate) return _sequence; } }

    /// <summary>The previous file kept beside a log that rolled over.</summary>
    public static string PreviousPath(string path) => path + ".1";

    /// <summary>Appends to the file at <paramref name="path"/>; once it passes <paramref name="maxBytes"/> it starts over.</summary>
    public void OpenFile(string path, long maxBytes = DefaultMaxFileBytes)
    {
        lock (_gate)
        {
            CloseFile();
            _path = path;
            _maxFileBytes = maxBytes;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                if (File.Exists(path) && new FileInfo(path).Length >= maxBytes) File.Move(path, PreviousPath(path), overwrite: true);
                _file = OpenWriter(path);
            }
            catch (Exception e)
            {
                _file = null;
                WriteConsole(Console.Error, $"Log file {path} could not be opened: {e.Message}");
            }
        }
    }

    public void Write(LogLevel level, string text)
    {
        LogLine line;
        lock (_gate)
        {
            line = new LogLine(++_sequence, level, text, DateTime.Now);
            _history.AddLast(line);
            if (_history.Count > HistoryLimit) _history.RemoveFirst();
            WriteFile($"{line.At:HH:mm:ss.fff} {Prefix(level)}{text}");
        }
        if (EchoToConsole)
        {
            if (level == LogLevel.Info) WriteConsole(Console.Out, text);
            else WriteConsole(Console.Error, Prefix(level) + text);
        }
        LineWritten?.Invoke(line);
    }

    private void WriteFile(string text)
    {
        if (_file == null) return;
        try
        {
            _file.WriteLine(text);
            if (_file.BaseStream.Length >= _maxFileBytes) RollOver();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
    }

    private void RollOver()
    {
        CloseFile();
        try
        {
            File.Move(_path!, PreviousPath(_path!), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        try
        {
            _file = OpenWriter(_path!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _file = null; }
    }

    private static StreamWriter OpenWriter(string path) =>
        new(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    private static void WriteConsole(TextWriter w, string text)
    {
        try { w.WriteLine(text); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }

    // A writer that failed on a full disk still holds the failed bytes and throws again while disposing.
    private void CloseFile()
    {
        var f = _file;
        _file = null;
        if (f == null) return;
        try { f.Dispose(); }
        catch (Exception e) when (e is IOException or ObjectDisposedException or NotSupportedException) { }
    }

    /// <summary>Lines written after the given sequence number.</summary>
    public List<LogLine> Since(long sequence)
    {
        lock (_gate) return _history.Where(l => l.Sequence > sequence).ToList();
    }

    public bool Contains(string text, long sinceSequence = 0)
    {
        lock (_gate) return _history.Any(l => l.Sequence > sinceSequence && l.Text.Contains(text, StringComparison.Ordinal));
    }

    private static string Prefix(LogLevel l) => l switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };

    public void Dispose()
    {
        lock (_gate) CloseFile();
    }
}
