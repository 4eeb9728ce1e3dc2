namespace TruckGame.Host;

public sealed partial class SoundClip
{
    private static SoundClip? _engine, _gear, _crash, _horn, _airBrake, _beeper;

    /// <summary>
    /// A diesel engine at idle, one second that loops seamlessly: 48 firings of six cylinders, each
    /// a decaying knock through the block's resonances, over a low rumble. Raise the pitch for revs.
    /// </summary>
    public static SoundClip EngineLoop() => _engine ??= new SoundClip("engine loop", SoundSynth.Engine(DefaultSampleRate));

    /// <summary>A short mechanical click of a gear change (about 0.12 s).</summary>
    public static SoundClip GearClick() => _gear ??= new SoundClip("gear click", SoundSynth.GearClick(DefaultSampleRate));

    /// <summary>A crunching metal crash (about 1.3 s).</summary>
    public static SoundClip Crash() => _crash ??= new SoundClip("crash", SoundSynth.Crash(DefaultSampleRate));

    /// <summary>A truck's two-tone air horn (about 1.2 s).</summary>
    public static SoundClip Horn() => _horn ??= new SoundClip("horn", SoundSynth.Horn(DefaultSampleRate));

    /// <summary>The hiss of air brakes releasing (about 0.9 s).</summary>
    public static SoundClip AirBrake() => _airBrake ??= new SoundClip("air brake", SoundSynth.AirBrake(DefaultSampleRate));

    /// <summary>A reversing beeper: one beep and its pause, one second, looping.</summary>
    public static SoundClip ReversingBeeper() => _beeper ??= new SoundClip("reversing beeper", SoundSynth.Beeper(DefaultSampleRate));
}
