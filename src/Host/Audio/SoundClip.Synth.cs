namespace TruckGame.Host;

public sealed partial class SoundClip
{
    /// <summary>A diesel engine at idle, looping seamlessly; raise the pitch for revs.</summary>
    public static SoundClip EngineLoop() => throw new NotImplementedException();

    /// <summary>A short mechanical click of a gear change.</summary>
    public static SoundClip GearClick() => throw new NotImplementedException();

    /// <summary>A crunching metal crash.</summary>
    public static SoundClip Crash() => throw new NotImplementedException();

    /// <summary>A truck's two-tone air horn, about a second.</summary>
    public static SoundClip Horn() => throw new NotImplementedException();

    /// <summary>The hiss of air brakes releasing.</summary>
    public static SoundClip AirBrake() => throw new NotImplementedException();

    /// <summary>A reversing beeper: one beep and its pause, looping.</summary>
    public static SoundClip ReversingBeeper() => throw new NotImplementedException();
}
