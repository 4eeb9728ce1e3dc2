namespace TruckGame.Host;

/// <summary>A list of handlers called in the order they were added (a button's click, for one).</summary>
/// <remarks>A handler that throws is reported by the host and the others still run. Main thread only.</remarks>
public sealed class UIEvent
{
    private readonly List<Action> _handlers = [];

    /// <summary>Adds a handler.</summary>
    public void AddListener(Action handler) => _handlers.Add(handler);

    /// <summary>Removes a handler added before.</summary>
    public void RemoveListener(Action handler) => _handlers.Remove(handler);

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners() => _handlers.Clear();

    /// <summary>Number of handlers.</summary>
    public int Count => _handlers.Count;

    /// <summary>Calls every handler; faults go to <paramref name="host"/>'s fault report.</summary>
    public void Invoke(GameHost? host = null)
    {
        var count = _handlers.Count;
        for (var i = 0; i < count && i < _handlers.Count; i++)
        {
            try
            {
                _handlers[i]();
            }
            catch (Exception ex) when (host != null)
            {
                host.ReportFault(_handlers[i].Target ?? this, "UI handler", ex);
            }
        }
    }
}

/// <summary>A list of handlers of one value (a toggle's value change, for one).</summary>
/// <typeparam name="T">The value passed.</typeparam>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _handlers = [];

    /// <summary>Adds a handler.</summary>
    public void AddListener(Action<T> handler) => _handlers.Add(handler);

    /// <summary>Removes a handler added before.</summary>
    public void RemoveListener(Action<T> handler) => _handlers.Remove(handler);

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners() => _handlers.Clear();

    /// <summary>Number of handlers.</summary>
    public int Count => _handlers.Count;

    /// <summary>Calls every handler with <paramref name="value"/>; faults go to <paramref name="host"/>'s fault report.</summary>
    public void Invoke(T value, GameHost? host = null)
    {
        var count = _handlers.Count;
        for (var i = 0; i < count && i < _handlers.Count; i++)
        {
            try
            {
                _handlers[i](value);
            }
            catch (Exception ex) when (host != null)
            {
                host.ReportFault(_handlers[i].Target ?? this, "UI handler", ex);
            }
        }
    }
}
