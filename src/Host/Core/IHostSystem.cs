namespace TruckGame.Host;

/// <summary>
/// A part of the host that takes part in the frame: physics, UI, drawing, audio, ads.
/// Every phase is optional.
/// </summary>
/// <remarks>Phases run on the main thread, for each system in the order the systems were added.</remarks>
public interface IHostSystem
{
    /// <summary>Before the objects of the old scene are removed by a scene load.</summary>
    void BeforeSceneUnload()
    {
    }

    /// <summary>After a new scene has been built and its creation calls have run.</summary>
    void AfterSceneBuilt()
    {
    }

    /// <summary>In a physics step, after the components' physics-step calls: wheels and the world step.</summary>
    void Simulate(float step)
    {
    }

    /// <summary>In a physics step, after the world step: contact and trigger-entry calls.</summary>
    void DispatchPhysicsEvents()
    {
    }

    /// <summary>After the frame's physics steps, with the fraction of a step left in the accumulator.</summary>
    void AfterPhysics(float interpolation)
    {
    }

    /// <summary>UI pointer events on the topmost element under the pointer.</summary>
    void PointerEvents()
    {
    }

    /// <summary>Drawing: cameras, renderers, visibility notices, UI. Overlay calls follow.</summary>
    void Draw()
    {
    }

    /// <summary>Drawing on top of everything, after the overlay calls (ads), then presenting the frame.</summary>
    void DrawOnTop()
    {
    }

    /// <summary>At the very end of the frame, after removals and saving.</summary>
    void EndFrame()
    {
    }
}

/// <summary>Something that can hold the game still, as a phone does under a full-screen ad.</summary>
public interface IGameSuspender
{
    /// <summary>True while no game frames may run.</summary>
    bool IsSuspending { get; }

    /// <summary>Runs one frame of the suspending thing alone (draw it, take its input).</summary>
    void RunSuspendedFrame(float realDeltaTime);
}
