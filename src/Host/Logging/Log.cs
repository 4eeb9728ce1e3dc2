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
    private string? _filePath;
    private bool _toConsole;
    private List<string>? _held;

    /// <summary>Most lines kept for a file not yet open; later ones reach standard output only.</summary>
    public const int MaximumHeldLines = 1000;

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

    /// <summary>The log file, or null when lines go to standard output only.</summary>
    public string? FilePath
    {
        get { lock (_gate) { return _filePath; } }
    }

    /// <summary>
    /// Keeps the lines written from now on (up to <see cref="MaximumHeldLines"/>) for the file that
    /// <see cref="OpenFile"/> opens later, so that a start which checks everything before writing
    /// anything still has its first lines in the file.
    /// </summary>
    public void HoldLinesForFile()
    {
        lock (_gate)
        {
            _held ??= [];
        }
    }

    /// <summary>
    /// Also writes every line to a new file at <paramref name="path"/>, held lines first. The file there from the
    /// last run is kept as <paramref name="path"/>.1 (replacing an older one), so the log of a
    /// crash survives the next start.
    /// </summary>
    /// <remarks>
    /// The new file is created exclusively: whatever is found at <paramref name="path"/> (a file,
    /// or a link planted there) is renamed, never followed or written through.
    /// </remarks>
    /// <exception cref="IOException">The file could not be made; the log goes on without it.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public void OpenFile(string path)
    {
        var previous = path + ".1";
        try
        {
            File.Move(path, previous, overwrite: true);
        }
        catch (FileNotFoundException)
        {
            // The first run: nothing to keep.
        }
        var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
        UseFile(new StreamWriter(stream) { AutoFlush = true }, path);
    }

    /// <summary>Writes every line to <paramref name="writer"/> as the log file at <paramref name="path"/> (tests).</summary>
    internal void UseFile(TextWriter writer, string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = writer;
            _filePath = path;
            var held = _held;
            _held = null;
            foreach (var line in held ?? [])
            {
                if (!TryWriteFile(line))
                {
                    break;
                }
            }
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
            // Nothing the log does may end the game: a closed standard output or a full disk
            // loses lines, never the run.
            if (_toConsole)
            {
                TryConsole(text);
            }
            if (_file != null || _held?.Count < MaximumHeldLines)
            {
                var stamped = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:HH:mm:ss.fff} {text}");
                if (_file == null)
                {
                    _held!.Add(stamped);
                }
                else
                {
                    TryWriteFile(stamped);
                }
            }
        }
    }

    // Called with the gate held; false when the file failed and was given up.
    private bool TryWriteFile(string line)
    {
        try
        {
            _file!.WriteLine(line);
            return true;
        }
        catch (Exception ex)
        {
            DropFile(ex);
            return false;
        }
    }

    // Called with the gate held. The file is given up for the rest of the run: a writer whose
    // flush failed holds a half-written buffer, and retrying every line would repeat the failure
    // (a full disk) at the cost of each line.
    private void DropFile(Exception ex)
    {
        var path = _filePath;
        try
        {
            _file?.Dispose();
        }
        catch (Exception)
        {
            // Disposing flushes again, which fails again on a full disk.
        }
        _file = null;
        _filePath = null;
        var note = $"the log file {path} could not be written ({ex.Message}); the log goes on in standard output only";
        foreach (var capture in _captures)
        {
            capture.Add(LogLevel.Warning, note);
        }
        TryConsole("warning: " + note);
    }

    private static void TryConsole(string text)
    {
        try
        {
            Console.Out.WriteLine(text);
        }
        catch (Exception)
        {
            // A closed or broken standard output must not end the game.
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _file?.Dispose();
            }
            catch (Exception)
            {
                // The last flush may fail on a full disk; the game is ending anyway.
            }
            _file = null;
            _filePath = null;
            _held = null;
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
