using System.Collections;

namespace TruckGame.Host;

/// <summary>A running timed sequence: an iterator of waits owned by a component.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Sequence(Component owner, IEnumerator routine, string? methodName)
    {
        Owner = owner;
        MethodName = methodName;
        _stack.Push(routine);
    }

    /// <summary>The component the sequence belongs to.</summary>
    public Component Owner { get; }

    /// <summary>The method name it was started by, if any.</summary>
    public string? MethodName { get; }

    /// <summary>True once the sequence has run to its end or been stopped.</summary>
    public bool IsFinished { get; internal set; }

    internal WaitKind Kind { get; set; }

    internal double ResumeAt { get; set; }

    internal long StartedFrame { get; set; }

    internal Sequence? WaitingOn { get; set; }

    internal Stack<IEnumerator> Stack => _stack;
}

internal enum WaitKind
{
    None,
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    Sequence,
}
