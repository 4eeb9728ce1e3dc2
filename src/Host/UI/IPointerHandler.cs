namespace TruckGame.Host;

/// <summary>A component that takes pointer events for the element it is on and the elements below it.</summary>
/// <remarks>
/// The topmost element under the pointer is found first; its object and then its ancestors are
/// searched for the nearest component that handles the event's kind. Press, drag and release go to
/// the handler the press landed on, wherever the pointer is by then.
/// </remarks>
public interface IPointerHandler
{
    /// <summary>Whether this handler takes events of <paramref name="kind"/>.</summary>
    bool Handles(PointerEventKind kind);

    /// <summary>Takes one event.</summary>
    void OnPointerEvent(PointerEventData data);
}
