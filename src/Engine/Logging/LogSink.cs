namespace Vexa.Engine;

/// <summary>
/// Where log lines go: the console, an optional file, and a bounded in-memory history that tests
/// and scenario scripts read. Safe to call from any thread.
/// </summary>
public sealed class LogSink : IDisposable
{
    private const int HistoryLimit = 20000;
    private readonly object _gate = new();
    private readonly LinkedList<LogLine> _history = new();
    private StreamWriter? _file;
    private long _sequence;

    public bool EchoToConsole { get; set; } = true;

    /// <summary>Raised for every line (on the logging thread).</summary>
    public event Action<LogLine>? LineWritten;

    public long Sequence { get { lock (_gate) return _sequence; } }

    public void OpenFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e)
            {
                _file = null;
                Console.Error.WriteLine($"Log file {path} could not be opened: {e.Message}");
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
            try
            {
                _file?.WriteLine($"{line.At:HH:mm:ss.fff} {Prefix(level)}{text}");
            }
            catch (IOException) { }
        }
        if (EchoToConsole)
        {
            if (level == LogLevel.Info) Console.Out.WriteLine(text);
            else Console.Error.WriteLine(Prefix(level) + text);
        }
        LineWritten?.Invoke(line);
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
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
