namespace TruckGame.Host;

/// <summary>Passes pointer events on its element to the handlers of its entries, in entry order.</summary>
/// <remarks><see cref="Entries"/> may be null (a relay with no list yet); give it a list before adding entries.</remarks>
public sealed class PointerRelay : Component, IPointerHandler
{
    /// <summary>The entries: which event calls which handler. Null until a list is given.</summary>
    public List<PointerRelayEntry>? Entries { get; set; }

    /// <summary>Adds an entry, making the list first if there is none.</summary>
    public void Add(PointerEventKind kind, Action<PointerEventData> handler) =>
        (Entries ??= []).Add(new PointerRelayEntry(kind, handler));

    /// <inheritdoc />
    public bool Handles(PointerEventKind kind)
    {
        if (Entries == null)
        {
            return false;
        }
        foreach (var e in Entries)
        {
            if (e.Kind == kind)
            {
                return true;
            }
        }
        return false;
    }

    /// <inheritdoc />
    public void OnPointerEvent(PointerEventData data)
    {
        if (Entries == null || !IsActiveAndEnabled)
        {
            return;
        }
        var count = Entries.Count;
        for (var i = 0; i < count && i < Entries.Count; i++)
        {
            var e = Entries[i];
            if (e.Kind != data.Kind)
            {
                continue;
            }
            try
            {
                e.Handler(data);
            }
            catch (Exception ex)
            {
                Host.ReportFault(this, "pointer " + data.Kind, ex);
            }
        }
    }
}

/// <summary>One entry of a pointer relay: an event kind and its handler.</summary>
/// <param name="Kind">The event that calls the handler.</param>
/// <param name="Handler">The handler, given the event's data.</param>
public sealed record PointerRelayEntry(PointerEventKind Kind, Action<PointerEventData> Handler);
