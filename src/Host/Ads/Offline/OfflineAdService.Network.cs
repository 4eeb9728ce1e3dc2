namespace TruckGame.Host.Ads;

public sealed partial class OfflineAdService
{
    private readonly List<(double Due, Action Action)> _pending = [];
    private readonly List<Action> _dueNow = [];
    private readonly object _raiseGate = new();
    private Task _raised = Task.CompletedTask;
    private double _clock;

    /// <summary>Real seconds the network has run: game frames and suspended frames alike.</summary>
    public double NetworkTime => _clock;

    /// <summary>Network answers not yet due.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>
    /// Blocks until every event handed to the thread pool so far has been raised (for tests and
    /// tools: the game never waits on the network).
    /// </summary>
    public void WaitForRaisedEvents()
    {
        Task last;
        lock (_raiseGate)
        {
            last = _raised;
        }
        // Through the wait handle, so the waiting thread never runs an event itself.
        ((IAsyncResult)last).AsyncWaitHandle.WaitOne();
    }

    /// <summary>Runs <paramref name="action"/> on the main thread once the network clock is <paramref name="delay"/> seconds on.</summary>
    internal void Schedule(double delay, Action action) => _pending.Add((_clock + Math.Max(0, delay), action));

    /// <summary>Answers a load after the network's delay: fills it with a creative, or fails it.</summary>
    internal void ScheduleLoad(string adUnitId, Action<AdCreative> fill, Action<AdError> fail)
    {
        // Decided now, on the main thread, so a seeded run gives the same answers whatever the threads do.
        AdError? error = string.IsNullOrWhiteSpace(adUnitId)
            ? new AdError(AdError.InvalidRequestCode, "Invalid ad unit identifier.")
            : _random.NextDouble() < Options.FillRate ? null : AdError.NoFill;
        var creative = error == null ? NextCreative() : null;
        Schedule(Options.LoadDelaySeconds, () =>
        {
            if (creative != null)
            {
                fill(creative);
            }
            else
            {
                fail(error!);
            }
        });
    }

    /// <summary>
    /// Raises an event on a thread-pool thread, as a real network would: one after another, in
    /// the order they were raised, like a network's callback thread.
    /// </summary>
    internal void Raise(Action raise)
    {
        lock (_raiseGate)
        {
            _raised = _raised.ContinueWith(_ =>
            {
                try
                {
                    raise();
                }
                catch (Exception ex)
                {
                    // A handler that throws must not stop the events behind it; the log says whose it was.
                    _host.Log.Error($"ad event handler failed: {ex}");
                }
            }, CancellationToken.None, TaskContinuationOptions.DenyChildAttach, TaskScheduler.Default);
        }
    }

    private void AdvanceNetwork(double realDelta)
    {
        _clock += realDelta;
        if (_pending.Count == 0)
        {
            return;
        }
        // Answers in the order they were asked for; those an answer schedules wait for a later frame.
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due <= _clock + 1e-9)
            {
                _dueNow.Add(_pending[i].Action);
                _pending.RemoveAt(i);
                i--;
            }
        }
        foreach (var action in _dueNow)
        {
            action();
        }
        _dueNow.Clear();
    }
}
