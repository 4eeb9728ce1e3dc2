namespace TruckGame.Host;

/// <summary>A sound made in code: mono samples at a sample rate.</summary>
/// <remarks>
/// The game's clips come from the synthesisers below; each is made once and cached, so asking
/// again returns the same clip. A looping clip's end joins its start without a step, so it loops
/// without a click. Samples are never changed after creation, so clips are safe to share.
/// </remarks>
public sealed partial class SoundClip
{
    /// <summary>The sample rate of the synthesised clips, samples per second.</summary>
    public const int DefaultSampleRate = 44100;

    /// <summary>Makes a clip from samples in −1..1.</summary>
    public SoundClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length == 0)
        {
            throw new ArgumentException("A clip needs at least one sample.", nameof(samples));
        }
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Mono samples, −1..1.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in seconds at pitch 1.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>Backend-owned data.</summary>
    public object? BackendData { get; set; }

    /// <inheritdoc />
    public override string ToString() => Name;
}
