namespace TruckGame.Host;

/// <summary>How a host is set up.</summary>
public sealed class HostOptions
{
    /// <summary>Seconds per frame of a headless run; null makes frames follow the wall clock.</summary>
    public double? FixedFrameTime { get; set; } = 1.0 / 60.0;

    /// <summary>Cap on the real time one frame may take, seconds.</summary>
    public float MaximumFrameTime { get; set; } = 1f / 3f;

    /// <summary>Length of one physics step, seconds.</summary>
    public float PhysicsStep { get; set; } = 0.02f;

    /// <summary>At most this many physics steps run in one frame, so a stall cannot spiral.</summary>
    public int MaximumPhysicsStepsPerFrame { get; set; } = 8;

    /// <summary>Where input comes from; a <see cref="ScriptedInput"/> when null.</summary>
    public IInputDevice? Input { get; set; }

    /// <summary>The stored progress; kept in memory when null.</summary>
    public IProgressStore? Progress { get; set; }

    /// <summary>The log; a console log when null.</summary>
    public Log? Log { get; set; }

    /// <summary>Width of the screen before a window reports its size (headless: the screen's width), pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;

    /// <summary>Height of the screen before a window reports its size, pixels.</summary>
    public int ScreenHeight { get; set; } = 720;

    /// <summary>
    /// Makes the advertising service, called once in the host's constructor after its other
    /// systems; none when null. A service that is also a host system takes part in the frame.
    /// </summary>
    public Func<GameHost, Ads.IAdService>? AdService { get; set; }

    /// <summary>Seed of the host's generator (<see cref="GameHost.Random"/>): the same seed gives the same run.</summary>
    public int RandomSeed { get; set; } = 1;

    /// <summary>When set, a component call that throws ends the frame with the exception (for tests).</summary>
    public bool FailOnComponentError { get; set; }
}
