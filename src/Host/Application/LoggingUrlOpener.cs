namespace TruckGame.Host;

/// <summary>The headless opener: records the addresses it was asked to open and opens nothing.</summary>
public sealed class LoggingUrlOpener : IUrlOpener
{
    private readonly List<Uri> _opened = [];

    /// <summary>The addresses asked for, in order.</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    /// <inheritdoc />
    public bool Open(Uri address)
    {
        _opened.Add(address);
        return true;
    }
}
