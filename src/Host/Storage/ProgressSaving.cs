using System.Globalization;

namespace TruckGame.Host;

/// <summary>
/// Writes the host's stored progress: at the end of a frame with changes and on quit, and keeps
/// track of saves that fail.
/// </summary>
/// <remarks>
/// A save that fails keeps the values in memory and is tried again after a pause that doubles from
/// <see cref="FirstRetryDelay"/> to <see cref="MaximumRetryDelay"/> seconds of real time (host time:
/// frames × step when headless); the quit save is always tried. Each kind of failure is logged once
/// until a save succeeds again, which is logged once too. While saving fails, <see cref="Problem"/>
/// says so and the host shows it on screen. Main thread only.
/// </remarks>
public sealed class ProgressSaving
{
    /// <summary>Pause after the first failed save, seconds.</summary>
    public const double FirstRetryDelay = 1.0;

    /// <summary>Longest pause between tries, seconds.</summary>
    public const double MaximumRetryDelay = 60.0;

    private readonly IProgressStore _store;
    private readonly Log _log;
    private readonly HashSet<string> _loggedReasons = new(StringComparer.Ordinal);
    private double _delay;
    private double _retryAt;

    internal ProgressSaving(IProgressStore store, Log log)
    {
        _store = store;
        _log = log;
    }

    /// <summary>Why progress is not being saved, in plain words, or null while saving works.</summary>
    public string? Reason { get; private set; }

    /// <summary>Where the progress is kept: the store's file.</summary>
    public string Location => _store.Location ?? "memory";

    /// <summary>"not saving: &lt;reason&gt;, &lt;path&gt;" while saving fails, else null.</summary>
    public string? Problem => Reason == null ? null : $"not saving: {Reason}, {Location}";

    /// <summary>Tries made that failed, in this run.</summary>
    public int FailedTries { get; private set; }

    /// <summary>Marks progress as not being saved before any try (a read-only data folder found at start).</summary>
    public void ReportNotSaving(string reason, double now)
    {
        Fail(reason, detail: null, now);
    }

    /// <summary>Writes the changes, if any, unless a failed save's pause is still running.</summary>
    public void SaveIfDue(double now)
    {
        if (!_store.HasUnsavedChanges || (Reason != null && now < _retryAt))
        {
            return;
        }
        Try(now);
    }

    /// <summary>Writes the changes, if any, now (quitting).</summary>
    public void SaveNow(double now)
    {
        if (_store.HasUnsavedChanges)
        {
            Try(now);
        }
    }

    private void Try(double now)
    {
        try
        {
            _store.Save();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            FailedTries++;
            Fail(Describe(ex), ex.Message, now);
            return;
        }
        if (Reason != null)
        {
            _log.Info($"stored progress is being saved again to {Location}");
            Reason = null;
            _loggedReasons.Clear();
            _delay = 0;
        }
    }

    private void Fail(string reason, string? detail, double now)
    {
        Reason = reason;
        if (_loggedReasons.Add(reason))
        {
            var why = detail == null || detail == reason ? reason : $"{reason} ({detail})";
            _log.Error($"stored progress could not be written to {Location}: {why}; it is kept in memory and tried again from time to time");
        }
        _delay = _delay == 0 ? FirstRetryDelay : Math.Min(_delay * 2, MaximumRetryDelay);
        _retryAt = now + _delay;
    }

    /// <summary>A file system failure in words a player can act on.</summary>
    internal static string Describe(Exception ex) => ex switch
    {
        UnauthorizedAccessException => "the data folder may not be written",
        IOException { HResult: 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => "the disk is full",
        IOException { HResult: 30 } => "the disk is read-only",
        IOException { HResult: 21 } => "a folder is in the way",
        _ => ex.Message.Length > 0 ? ex.Message : string.Create(CultureInfo.InvariantCulture, $"error {ex.HResult}"),
    };
}
