using System.Collections.Concurrent;

namespace TruckGame.Host;

/// <summary>Hands work from any thread to the main thread.</summary>
/// <remarks>
/// <see cref="Enqueue"/> is safe from any thread. The actions queued since the last frame run in
/// order at the start of the next frame, after input is sampled; an action queued while they run
/// waits for the frame after.
/// </remarks>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();
    private readonly Action<Exception> _onFault;

    internal MainThreadDispatcher(Action<Exception> onFault) => _onFault = onFault;

    /// <summary>Actions waiting for the main thread.</summary>
    public int Pending => _queue.Count;

    /// <summary>Queues <paramref name="action"/> for the main thread.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    internal void RunPending()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                _onFault(ex);
            }
        }
    }
}
