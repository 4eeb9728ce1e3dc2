/*
 * Drives iterators as timed sequences: each step runs up to its next yield, and the yielded value
 * decides when the following step may run. Starting a sequence puts it in the running list and
 * takes its first step at once through Advance, which records the wait on the sequence itself. The
 * two resume passes read that record once per frame and call Advance again for those that are due.
 * Stopping only marks a sequence as finished; the passes drop marked ones when their loops are
 * over.
 */
using System.Collections;
using System.Reflection;

namespace TruckGame.Host;

/// <summary>Runs timed sequences in the frame order of the host.</summary>
/// <remarks>
/// No wait ends in the frame in which it began, except a wait for the end of the frame, which
/// resumes after drawing in that same frame. Main thread only.
/// </remarks>
public sealed class SequenceRunner
{
    // Waits are compared with a small tolerance so that 600 frames of 1/60 s count as 10 s.
    private const double Tolerance = 1e-7;

    private readonly GameHost _host;
    /// <summary>
    /// Kept in start order, which is also the order of resuming. Finished entries may remain until
    /// the next Compact.
    /// </summary>
    private readonly List<Sequence> _running = [];
    private readonly List<Sequence> _endOfFrame = [];

    internal SequenceRunner(GameHost host) => _host = host;

    /// <summary>Number of sequences alive.</summary>
    public int Count => _running.Count;

    internal Sequence Start(Component owner, IEnumerator routine, string? methodName = null)
    {
        var sequence = new Sequence(owner, routine, methodName);
        if (owner.IsRemoved || !owner.SceneObject.ActiveInHierarchy)
        {
            // A mature engine refuses to start a sequence on an inactive object.
            _host.Log.Warning($"sequence {methodName ?? routine.GetType().Name} not started: '{owner.SceneObject.Name}' is inactive");
            // The caller still gets a sequence, already finished, so another one that yields it is
            // not held up for ever.
            sequence.IsFinished = true;
            return sequence;
        }
        // Listed before its first step, so that Stop can find it if the routine stops itself
        // during that step.
        _running.Add(sequence);
        Advance(sequence);
        return sequence;
    }

    internal Sequence? Start(Component owner, string methodName, object? argument)
    {
        var type = owner.GetType();
        var method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            _host.Log.Error($"{type.Name} on '{owner.SceneObject.Name}' has no sequence method '{methodName}'");
            return null;
        }
        var parameters = method.GetParameters();
        // A method with one parameter receives the argument, even when it is null; a method with
        // none ignores it.
        var args = parameters.Length == 0 ? null : new[] { argument };
        var routine = (IEnumerator)method.Invoke(owner, args)!;
        return Start(owner, routine, methodName);
    }

    /// <summary>
    /// Marks without removing, because a routine may call this while a pass is walking the list.
    /// </summary>
    internal void Stop(Sequence sequence)
    {
        if (_running.Contains(sequence))
        {
            sequence.IsFinished = true;
        }
    }

    internal void Stop(Component owner, string methodName)
    {
        foreach (var s in _running)
        {
            if (s.Owner == owner && s.MethodName == methodName)
            {
                s.IsFinished = true;
            }
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in _running)
        {
            if (s.Owner == owner)
            {
                s.IsFinished = true;
            }
        }
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var s in _running)
        {
            if (s.Owner.SceneObject == obj)
            {
                s.IsFinished = true;
            }
        }
    }

    /// <summary>Frame step 7: resumes sequences whose wait has run out.</summary>
    internal void ResumeDue()
    {
        var time = _host.Time;
        // Steps may start new sequences, which append to the list; the count taken here leaves
        // those out of this pass.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var s = _running[i];
            // A wait begun in frame 10 is first looked at in frame 11, even if its time is zero.
            if (s.IsFinished || s.StartedFrame >= time.FrameCount)
            {
                continue;
            }
            // A sequence waiting on another depends on list order: if the other finishes in frame
            // 20, a waiter later in the list resumes in frame 20, an earlier one in frame 21.
            var due = s.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.GameTime => time.TimeSinceStart + Tolerance >= s.ResumeAt,
                WaitKind.RealTime => time.RealTimeSinceStart + Tolerance >= s.ResumeAt,
                WaitKind.Sequence => s.WaitingOn!.IsFinished,
                _ => false,
            };
            if (due)
            {
                Advance(s);
            }
        }
        Compact();
    }

    /// <summary>Frame step 9: resumes sequences waiting for the end of this frame.</summary>
    internal void ResumeEndOfFrame()
    {
        // Gathered into a separate list first, since a step may add to the running list, which
        // would break a foreach over it. One that yields another end-of-frame wait is not resumed
        // twice here.
        _endOfFrame.Clear();
        foreach (var s in _running)
        {
            if (!s.IsFinished && s.Kind == WaitKind.EndOfFrame)
            {
                _endOfFrame.Add(s);
            }
        }
        foreach (var s in _endOfFrame)
        {
            // An earlier step in this loop may have stopped it.
            if (!s.IsFinished)
            {
                Advance(s);
            }
        }
        _endOfFrame.Clear();
        Compact();
    }

    internal void Clear()
    {
        foreach (var s in _running)
        {
            s.IsFinished = true;
        }
        _running.Clear();
    }

    private void Compact()
    {
        _running.RemoveAll(static s => s.IsFinished);
    }

    private void Advance(Sequence s)
    {
        var time = _host.Time;
        while (!s.IsFinished)
        {
            var top = s.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // A fault in a nested iterator ends the whole sequence; the outer iterators do not
                // get to catch it.
                s.IsFinished = true;
                _host.ReportFault(s.Owner, "sequence " + (s.MethodName ?? top.GetType().Name), ex);
                return;
            }
            // The routine was stopped during its own step, so whatever it yielded is ignored.
            if (s.IsFinished)
            {
                return;
            }
            if (!moved)
            {
                s.Stack.Pop();
                if (s.Stack.Count == 0)
                {
                    s.IsFinished = true;
                    return;
                }
                // A nested iterator has ended, so the one that yielded it goes on in the same
                // frame.
                continue;
            }
            s.StartedFrame = time.FrameCount;
            switch (top.Current)
            {
                case null:
                case WaitForNextFrame:
                    s.Kind = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    s.Kind = WaitKind.GameTime;
                    // An absolute time: a 2-second wait begun at 12.0 is due at 14.0.
                    s.ResumeAt = time.TimeSinceStart + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    s.Kind = WaitKind.RealTime;
                    s.ResumeAt = time.RealTimeSinceStart + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    s.Kind = WaitKind.EndOfFrame;
                    return;
                case Sequence other:
                    s.Kind = WaitKind.Sequence;
                    s.WaitingOn = other;
                    return;
                case IEnumerator nested:
                    // The nested iterator takes its first step at once, without costing a frame.
                    s.Stack.Push(nested);
                    continue;
                default:
                    s.Kind = WaitKind.NextFrame;
                    return;
            }
        }
    }
}
