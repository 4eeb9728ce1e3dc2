namespace TruckGame.Host;

/// <summary>Waits a number of seconds of game time; halts while the time scale is 0.</summary>
/// <remarks>A wait of 0 resumes on a later frame. Cache an instance to yield it again without allocating.</remarks>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>Seconds of game time to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of seconds of real time; goes on while the time scale is 0.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    /// <summary>Seconds of real time to wait.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes at the end of the current frame, after drawing.</summary>
public sealed class WaitForEndOfFrame
{
    /// <summary>The shared instance.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes on the next frame (yielding null does the same).</summary>
public sealed class WaitForNextFrame
{
    /// <summary>The shared instance.</summary>
    public static readonly WaitForNextFrame Instance = new();
}
