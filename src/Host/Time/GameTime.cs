namespace TruckGame.Host;

/// <summary>
/// The host's clocks: frame time (capped, scaled), time since start, real time, the time scale
/// and the physics step.
/// </summary>
/// <remarks>
/// A change of <see cref="TimeScale"/> takes effect from the next frame's frame time. Headless,
/// both clocks advance by exactly the fixed frame time per frame, computed from frame counts.
/// </remarks>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private double _gameTimeBase;
    private long _framesAtBase;
    private float _scaleAtBase = 1f;

    internal GameTime(double? fixedFrameTime, float maximumFrameTime, float physicsStep)
    {
        FixedFrameTime = fixedFrameTime;
        MaximumFrameTime = maximumFrameTime;
        PhysicsStep = physicsStep;
    }

    /// <summary>The fixed frame time of a headless run, or null when frames follow the wall clock.</summary>
    public double? FixedFrameTime { get; }

    /// <summary>The cap on real time per frame, seconds (so a stall cannot spiral).</summary>
    public float MaximumFrameTime { get; }

    /// <summary>Length of one physics step, seconds.</summary>
    public float PhysicsStep { get; set; }

    /// <summary>Game seconds of this frame (the physics step inside physics-step calls).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, capped, not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start; stands still while the time scale is 0.</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Game seconds since start as a float.</summary>
    public float TimeF => (float)TimeSinceStart;

    /// <summary>Real seconds since start (pauses only while a full-screen ad suspends the game).</summary>
    public double RealTimeSinceStart { get; private set; }

    /// <summary>Frames begun since start.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True inside physics-step calls.</summary>
    public bool InPhysicsStep { get; private set; }

    /// <summary>0 stops game time; 1 is normal speed. Global, survives scene loads.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }

    internal void BeginFrame(double realNow, double realDelta)
    {
        FrameCount++;
        var scale = _timeScale;
        if (FixedFrameTime is double step)
        {
            UnscaledDeltaTime = (float)step;
            RealTimeSinceStart = FrameCount * step;
            if (scale != _scaleAtBase)
            {
                _gameTimeBase += (FrameCount - 1 - _framesAtBase) * step * _scaleAtBase;
                _framesAtBase = FrameCount - 1;
                _scaleAtBase = scale;
            }
            TimeSinceStart = _gameTimeBase + (FrameCount - _framesAtBase) * step * scale;
        }
        else
        {
            var capped = Math.Min(realDelta, MaximumFrameTime);
            UnscaledDeltaTime = (float)capped;
            RealTimeSinceStart = realNow;
            TimeSinceStart += capped * scale;
        }
        DeltaTime = UnscaledDeltaTime * scale;
    }

    internal float FrameDeltaOutsidePhysics { get; private set; }

    internal void EnterPhysics()
    {
        FrameDeltaOutsidePhysics = DeltaTime;
        DeltaTime = PhysicsStep;
        InPhysicsStep = true;
    }

    internal void LeavePhysics()
    {
        DeltaTime = FrameDeltaOutsidePhysics;
        InPhysicsStep = false;
    }
}
