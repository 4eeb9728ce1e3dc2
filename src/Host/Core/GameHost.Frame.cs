namespace TruckGame.Host;

public sealed partial class GameHost
{
    private readonly List<Component> _pendingFirstFrame = [];
    private readonly List<Component> _firstFrameBatch = [];
    private readonly List<Component> _frameCalls = [];
    private readonly List<Component> _physicsCalls = [];
    private readonly List<Component> _overlayCalls = [];
    private bool _listsNeedCompaction;
    private double _physicsAccumulator;

    /// <summary>Physics steps run in the last frame.</summary>
    public int PhysicsStepsLastFrame { get; private set; }

    /// <summary>Runs <paramref name="frames"/> frames, stopping early if the game quits.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames && !QuitRequested; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs whole frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var end = Time.RealTimeSinceStart + seconds - 1e-9;
        while (Time.RealTimeSinceStart < end && !QuitRequested)
        {
            RunFrame();
        }
    }

    /// <summary>Runs one frame in the host's fixed order.</summary>
    public void RunFrame()
    {
        double now, delta;
        if (Time.FixedFrameTime is double step)
        {
            now = 0;
            delta = step;
        }
        else
        {
            (now, delta) = ReadWallClock();
        }

        if (Suspender is { IsSuspending: true } suspender)
        {
            // Held still as a phone holds an app under an ad: no game frame, no game or real time.
            if (Time.FixedFrameTime == null)
            {
                _suspendedWall += delta;
                _lastWall -= delta;
            }
            suspender.RunSuspendedFrame((float)delta);
            return;
        }

        Time.BeginFrame(now, delta);
        Graphics.Budget.BeginFrame();

        // 1. A pending scene load.
        RunPendingSceneLoad();

        // 2. Input, then the work handed over from other threads.
        Input.Sample(Time.UnscaledDeltaTime);
        Dispatcher.RunPending();

        // 3. First-frame calls, repeated while they activate further objects.
        RunFirstFrames();

        // 4. Physics steps.
        RunPhysicsSteps();

        // 5. UI pointer events.
        foreach (var s in _systems)
        {
            s.PointerEvents();
        }

        // 6. Per-frame calls.
        var count = _frameCalls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _frameCalls[i];
            if (c.IsActiveAndEnabled)
            {
                Call(c, ComponentCalls.Frame);
            }
        }

        // 7. Timed sequences whose wait is over.
        Sequences.ResumeDue();

        // 8. Drawing, then the overlay calls, then what draws on top.
        foreach (var s in _systems)
        {
            s.Draw();
        }
        RunOverlayCalls();
        foreach (var s in _systems)
        {
            s.DrawOnTop();
        }

        // 9. End of frame: sequences waiting for it, removals, saving.
        Graphics.Budget.Enter(FramePhase.Game);
        Sequences.ResumeEndOfFrame();
        ReleaseRemoved();
        if (_listsNeedCompaction)
        {
            CompactCallLists();
        }
        Saving.SaveIfDue(Time.RealTimeSinceStart);
        foreach (var s in _systems)
        {
            s.EndFrame();
        }
        Graphics.Budget.EndFrame();
    }

    private void RunFirstFrames()
    {
        while (_pendingFirstFrame.Count > 0)
        {
            _firstFrameBatch.Clear();
            for (var i = _pendingFirstFrame.Count - 1; i >= 0; i--)
            {
                var c = _pendingFirstFrame[i];
                if (c.IsRemoved)
                {
                    _pendingFirstFrame.RemoveAt(i);
                }
                else if (c.IsActiveAndEnabled)
                {
                    _firstFrameBatch.Add(c);
                    _pendingFirstFrame.RemoveAt(i);
                }
            }
            if (_firstFrameBatch.Count == 0)
            {
                return;
            }
            _firstFrameBatch.Reverse();
            foreach (var c in _firstFrameBatch)
            {
                if (c.IsRemoved || c.StartedFirstFrame)
                {
                    continue;
                }
                if (!c.IsActiveAndEnabled)
                {
                    // Hidden by an earlier first-frame call of this batch (a panel hiding its controls):
                    // it waits, first frame and all, until it is shown again, so no per-frame call comes first.
                    _pendingFirstFrame.Add(c);
                    continue;
                }
                c.StartedFirstFrame = true;
                if ((c.Calls & ComponentCalls.FirstFrame) != 0)
                {
                    Call(c, ComponentCalls.FirstFrame);
                }
                if (c.IsRemoved)
                {
                    continue;
                }
                if ((c.Calls & ComponentCalls.Frame) != 0)
                {
                    _frameCalls.Add(c);
                }
                if ((c.Calls & ComponentCalls.PhysicsStep) != 0)
                {
                    _physicsCalls.Add(c);
                }
                if ((c.Calls & ComponentCalls.OverlayDraw) != 0)
                {
                    _overlayCalls.Add(c);
                }
            }
        }
    }

    private void RunPhysicsSteps()
    {
        PhysicsStepsLastFrame = 0;
        var step = Time.PhysicsStep;
        if (Time.DeltaTime <= 0f)
        {
            foreach (var s in _systems)
            {
                s.AfterPhysics((float)(_physicsAccumulator / step));
            }
            return;
        }
        _physicsAccumulator += Time.DeltaTime;
        var max = Options.MaximumPhysicsStepsPerFrame;
        // A small tolerance so that a frame of exactly one step is not lost to rounding.
        while (_physicsAccumulator + 1e-7 >= step && PhysicsStepsLastFrame < max)
        {
            _physicsAccumulator -= step;
            PhysicsStepsLastFrame++;
            Time.EnterPhysics();
            try
            {
                var count = _physicsCalls.Count;
                for (var i = 0; i < count; i++)
                {
                    var c = _physicsCalls[i];
                    if (c.IsActiveAndEnabled)
                    {
                        Call(c, ComponentCalls.PhysicsStep);
                    }
                }
                foreach (var s in _systems)
                {
                    s.Simulate(step);
                }
                foreach (var s in _systems)
                {
                    s.DispatchPhysicsEvents();
                }
            }
            finally
            {
                Time.LeavePhysics();
            }
        }
        if (PhysicsStepsLastFrame == max && _physicsAccumulator > step)
        {
            // Behind by more than the cap allows: drop the backlog rather than spiral.
            _physicsAccumulator = 0;
        }
        if (_physicsAccumulator < 0)
        {
            _physicsAccumulator = 0;
        }
        foreach (var s in _systems)
        {
            s.AfterPhysics((float)(_physicsAccumulator / step));
        }
    }

    /// <summary>Runs the overlay-draw calls, between the systems' drawing and what they draw on top.</summary>
    private void RunOverlayCalls()
    {
        var count = _overlayCalls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _overlayCalls[i];
            if (c.IsActiveAndEnabled)
            {
                Call(c, ComponentCalls.OverlayDraw);
            }
        }
    }

    /// <summary>Delivers a contact call to a component (the physics layer's way in).</summary>
    public void SendContact(Component c, in Contact contact)
    {
        if ((c.Calls & ComponentCalls.Contact) == 0 || !c.Created || c.IsRemoved || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        try
        {
            c.OnContact(contact);
        }
        catch (Exception ex)
        {
            ReportFault(c, "contact", ex);
        }
    }

    /// <summary>Delivers a trigger-entry call to a component.</summary>
    public void SendTriggerEntry(Component c, Collider other)
    {
        if ((c.Calls & ComponentCalls.TriggerEntry) == 0 || !c.Created || c.IsRemoved || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        try
        {
            c.OnTriggerEntry(other);
        }
        catch (Exception ex)
        {
            ReportFault(c, "trigger entry", ex);
        }
    }

    /// <summary>Delivers became-visible or became-invisible calls to every component of <paramref name="obj"/>.</summary>
    public void SendVisibility(SceneObject obj, bool visible)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        var call = visible ? ComponentCalls.BecameVisible : ComponentCalls.BecameInvisible;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if ((c.Calls & call) != 0 && c.Created && !c.IsRemoved)
            {
                Call(c, call);
            }
        }
    }

    /// <summary>Runs the design-time marker draws of every live component (the debug view only).</summary>
    public void SendMarkerDraws()
    {
        foreach (var root in _roots)
        {
            SendMarkerDraws(root);
        }
    }

    private void SendMarkerDraws(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        foreach (var c in obj.Components)
        {
            if ((c.Calls & ComponentCalls.DrawMarkers) != 0 && c.Created && !c.IsRemoved)
            {
                Call(c, ComponentCalls.DrawMarkers);
            }
        }
        foreach (var child in obj.Transform.Children)
        {
            SendMarkerDraws(child.SceneObject);
        }
    }

    private void Call(Component c, ComponentCalls call)
    {
        try
        {
            switch (call)
            {
                case ComponentCalls.FirstFrame:
                    c.OnFirstFrame();
                    break;
                case ComponentCalls.Frame:
                    c.OnFrame();
                    break;
                case ComponentCalls.PhysicsStep:
                    c.OnPhysicsStep();
                    break;
                case ComponentCalls.OverlayDraw:
                    c.OnOverlayDraw();
                    break;
                case ComponentCalls.BecameVisible:
                    c.OnBecameVisible();
                    break;
                case ComponentCalls.BecameInvisible:
                    c.OnBecameInvisible();
                    break;
                case ComponentCalls.DrawMarkers:
                    c.OnDrawMarkers();
                    break;
            }
        }
        catch (Exception ex)
        {
            ReportFault(c, CallName(call), ex);
        }
    }

    private static string CallName(ComponentCalls call) => call switch
    {
        ComponentCalls.FirstFrame => "first frame",
        ComponentCalls.Frame => "frame",
        ComponentCalls.PhysicsStep => "physics step",
        ComponentCalls.OverlayDraw => "overlay draw",
        ComponentCalls.BecameVisible => "became visible",
        ComponentCalls.BecameInvisible => "became invisible",
        ComponentCalls.DrawMarkers => "marker draw",
        _ => call.ToString(),
    };

    private void CompactCallLists()
    {
        _listsNeedCompaction = false;
        _frameCalls.RemoveAll(static c => c.IsRemoved);
        _physicsCalls.RemoveAll(static c => c.IsRemoved);
        _overlayCalls.RemoveAll(static c => c.IsRemoved);
        _pendingFirstFrame.RemoveAll(static c => c.IsRemoved);
    }
}
