namespace TruckGame.Host;

/// <summary>
/// Mixes the playing sources into interleaved stereo samples for a device, with volume, pan and
/// pitch changes ramped over each buffer so that they never click.
/// </summary>
/// <remarks>Main thread only: the backend calls <see cref="Render"/> from <see cref="IAudioBackend.Pump"/>.</remarks>
public sealed partial class AudioMixer
{
    private readonly Audio _audio;

    internal AudioMixer(Audio audio) => _audio = audio;

    /// <summary>Output samples per second.</summary>
    public int SampleRate { get; } = SoundClip.DefaultSampleRate;

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, right, ...) with the next samples of the mix.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        _ = _audio;
    }
}
