using System.Diagnostics;

namespace TruckGame.Soak.Kill;

/// <summary>A program run as a child (dotnet DLL args), its output lines collected as they come.</summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = [];
    private readonly ManualResetEventSlim _ready = new();
    private readonly string? _readyLine;

    private ChildProcess(string dll, IEnumerable<string> args, string? readyLine)
    {
        _readyLine = readyLine;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Take(e.Data);
        _process.ErrorDataReceived += (_, e) => Take(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Starts <c>dotnet <paramref name="dll"/> <paramref name="args"/></c>; <paramref name="readyLine"/> is the line <see cref="WaitReady"/> waits for.</summary>
    public static ChildProcess Start(string dll, IEnumerable<string> args, string? readyLine = null) => new(dll, args, readyLine);

    /// <summary>The lines printed so far (standard output and error), oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>Waits until the ready line came or the child ended; true for the ready line.</summary>
    public bool WaitReady(TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            if (_ready.Wait(20))
            {
                return true;
            }
            if (_process.HasExited)
            {
                return _ready.IsSet;
            }
        }
        return false;
    }

    /// <summary>
    /// Waits until the child has printed <paramref name="count"/> lines starting with
    /// <paramref name="prefix"/>, for at most <paramref name="milliseconds"/> or until it ends; true when they came.
    /// </summary>
    public bool WaitForLines(string prefix, int count, int milliseconds)
    {
        var until = DateTime.UtcNow.AddMilliseconds(milliseconds);
        lock (_lines)
        {
            while (_lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal)) < count)
            {
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || _process.HasExited)
                {
                    return false;
                }
                // Woken by every new line; the time-out only bounds the wait for the child's end.
                Monitor.Wait(_lines, TimeSpan.FromMilliseconds(Math.Min(left.TotalMilliseconds, 50)));
            }
            return true;
        }
    }

    /// <summary>Waits up to <paramref name="milliseconds"/> for the child to end by itself; true when it did.</summary>
    public bool WaitExit(int milliseconds)
    {
        if (!_process.WaitForExit(milliseconds))
        {
            return false;
        }
        // The parameterless wait also waits for the output to be read to its end.
        _process.WaitForExit();
        return true;
    }

    /// <summary>Kill -9 (the runtime sends SIGKILL on Linux and macOS), then waits until it is gone.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill(entireProcessTree: false);
        }
        catch (InvalidOperationException)
        {
            // It ended on its own just now.
        }
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }
        _process.Dispose();
        _ready.Dispose();
    }

    private void Take(string? line)
    {
        if (line == null)
        {
            return;
        }
        lock (_lines)
        {
            _lines.Add(line);
            Monitor.PulseAll(_lines);
        }
        if (line == _readyLine)
        {
            _ready.Set();
        }
    }
}
