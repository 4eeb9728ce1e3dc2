using System.Globalization;

namespace TruckGame.Host;

/// <summary>
/// The game's log: one line per call, to standard output and to a log file, with capture for tests.
/// </summary>
/// <remarks>Safe to call from any thread: ad events log off the main thread.</remarks>
public sealed class Log : IDisposable
{
    private readonly object _gate = new();
    private readonly List<LogCapture> _captures = [];
    private TextWriter? _file;
    private bool _toConsole;

    /// <summary>Creates a log that writes to standard output when <paramref name="toConsole"/> is set.</summary>
    public Log(bool toConsole = true)
    {
        _toConsole = toConsole;
    }

    /// <summary>Whether lines go to standard output.</summary>
    public bool ToConsole
    {
        get { lock (_gate) { return _toConsole; } }
        set { lock (_gate) { _toConsole = value; } }
    }

    /// <summary>Also writes every line to <paramref name="path"/>, replacing an earlier file.</summary>
    public void OpenFile(string path)
    {
        var writer = new StreamWriter(path, append: false) { AutoFlush = true };
        lock (_gate)
        {
            _file?.Dispose();
            _file = writer;
        }
    }

    /// <summary>Writes one line.</summary>
    public void Info(string line) => Write(LogLevel.Info, line);

    /// <summary>Writes one warning line.</summary>
    public void Warning(string line) => Write(LogLevel.Warning, line);

    /// <summary>Writes one error line.</summary>
    public void Error(string line) => Write(LogLevel.Error, line);

    /// <summary>Starts capturing lines until the returned capture is disposed.</summary>
    public LogCapture Capture()
    {
        var capture = new LogCapture(this);
        lock (_gate)
        {
            _captures.Add(capture);
        }
        return capture;
    }

    internal void EndCapture(LogCapture capture)
    {
        lock (_gate)
        {
            _captures.Remove(capture);
        }
    }

    private void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            foreach (var capture in _captures)
            {
                capture.Add(level, line);
            }
            var text = level switch
            {
                LogLevel.Warning => "warning: " + line,
                LogLevel.Error => "error: " + line,
                _ => line,
            };
            if (_toConsole)
            {
                Console.Out.WriteLine(text);
            }
            _file?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} {text}"));
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>An ordinary line, such as the game's fixed debug lines.</summary>
    Info,
    /// <summary>Something went wrong but the game goes on.</summary>
    Warning,
    /// <summary>A set-up error or a component fault.</summary>
    Error,
}

/// <summary>Lines captured from a <see cref="Log"/> while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Log _log;
    private readonly List<(LogLevel Level, string Line)> _entries = [];

    internal LogCapture(Log log) => _log = log;

    /// <summary>The captured lines, oldest first (a copy).</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_entries)
            {
                return _entries.Select(e => e.Line).ToArray();
            }
        }
    }

    /// <summary>The captured lines of one level, oldest first (a copy).</summary>
    public IReadOnlyList<string> LinesAt(LogLevel level)
    {
        lock (_entries)
        {
            return _entries.Where(e => e.Level == level).Select(e => e.Line).ToArray();
        }
    }

    /// <summary>How many captured lines equal <paramref name="line"/>.</summary>
    public int Count(string line)
    {
        lock (_entries)
        {
            return _entries.Count(e => e.Line == line);
        }
    }

    internal void Add(LogLevel level, string line)
    {
        lock (_entries)
        {
            _entries.Add((level, line));
        }
    }

    /// <inheritdoc />
    public void Dispose() => _log.EndCapture(this);
}
