namespace TruckGame.Host.Ads;

/// <summary>Whether a mediation adapter is ready to serve.</summary>
public enum AdapterState
{
    /// <summary>The adapter did not initialise.</summary>
    NotReady = 0,
    /// <summary>The adapter is ready.</summary>
    Ready = 1,
}

/// <summary>One adapter's state after initialisation.</summary>
public sealed record AdapterStatus(AdapterState InitializationState, string Description, int LatencyMillis);

/// <summary>What initialisation reports: the adapters by name, in the service's own order.</summary>
public sealed class InitializationStatus
{
    private readonly KeyValuePair<string, AdapterStatus>[] _adapters;

    /// <summary>Creates a status from adapters in the order the service lists them.</summary>
    public InitializationStatus(IEnumerable<KeyValuePair<string, AdapterStatus>> adapters) => _adapters = [.. adapters];

    /// <summary>The adapter map, in the service's order.</summary>
    public IReadOnlyList<KeyValuePair<string, AdapterStatus>> AdapterStatusMap => _adapters;
}
