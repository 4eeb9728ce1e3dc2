using System.Numerics;

namespace TruckGame.Host;

/// <summary>What a pointer event carries: where the pointer is and where it went down.</summary>
/// <remarks>Positions are screen pixels of the drawing resolution, origin at the bottom left, y up.</remarks>
public sealed class PointerEventData
{
    /// <summary>The pointer's position now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last event, pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The element the press landed on (the handler's object), or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>Which event this is.</summary>
    public PointerEventKind Kind { get; internal set; }

    /// <summary>A copy for a test or a handler that keeps it.</summary>
    public PointerEventData Clone() => (PointerEventData)MemberwiseClone();

    /// <summary>Event data for tests and scripted input.</summary>
    public static PointerEventData At(Vector2 position, PointerEventKind kind = PointerEventKind.Press) =>
        new() { Position = position, PressPosition = position, Kind = kind };
}

/// <summary>The pointer events a relay can pass on.</summary>
public enum PointerEventKind
{
    /// <summary>The pointer went down on the element.</summary>
    Press,
    /// <summary>The pointer moved while held, after going down on the element.</summary>
    Drag,
    /// <summary>The pointer went up after going down on the element (wherever it is now).</summary>
    Release,
    /// <summary>The pointer went up over the element it went down on.</summary>
    Click,
    /// <summary>The pointer came over the element.</summary>
    Enter,
    /// <summary>The pointer left the element.</summary>
    Exit,
}
