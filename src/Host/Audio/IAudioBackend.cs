namespace TruckGame.Host;

/// <summary>An audio device that plays what the host's mixer makes.</summary>
/// <remarks>Called on the main thread at the end of each frame; the backend fills as many of its buffers as are free.</remarks>
public interface IAudioBackend : IDisposable
{
    /// <summary>Fills the device's free buffers from <paramref name="mixer"/>.</summary>
    void Pump(AudioMixer mixer);
}
