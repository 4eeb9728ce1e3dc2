namespace TruckGame.Host;

/// <summary>Plays a sound clip at its object: once or looping, at a volume and pitch, flat or in 3D.</summary>
/// <remarks>
/// Playback advances with real time (a paused game's sounds go on, as on a phone), at the size of
/// the pitch: a one-shot clip stops playing when its length divided by that has passed. The same state
/// is kept without an audio device. Deactivating the object or removing it stops the sound;
/// disabling the source silences it. Main thread only.
/// </remarks>
public sealed class SoundSource : Component
{
    private float _pitch = 1f;
    private float _volume = 1f;

    /// <summary>The clip played by <see cref="Play"/>.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>Whether the clip starts again from its start when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the clip starts playing when the source comes to life.</summary>
    public bool PlayOnCreate { get; set; }

    /// <summary>0 plays flat (same loudness everywhere); 1 fades with distance from the listener and pans.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Loudness, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = MathUtil.Clamp01(value);
    }

    /// <summary>
    /// Playback speed and pitch; 1 is as recorded, 2 an octave up, 6 two and a half octaves up.
    /// Any size is played: the mixer resamples at any rate.
    /// </summary>
    /// <remarks>
    /// A negative pitch plays as its size, forwards (−2 sounds as 2): the clips are synthesised
    /// loops and one-shots with nothing to hear backwards, and an engine note that dips below
    /// zero should not jump. A pitch of 0 holds the clip where it is, silent, until the pitch
    /// moves again (a one-shot at 0 does not end). A value that is not a finite number is
    /// ignored and the pitch keeps its last value.
    /// </remarks>
    public float Pitch
    {
        get => _pitch;
        set
        {
            if (float.IsFinite(value))
            {
                _pitch = value;
            }
        }
    }

    /// <summary>How fast the clip plays, in clip seconds per real second: the size of <see cref="Pitch"/>.</summary>
    public float PlaybackRate => MathF.Abs(_pitch);

    /// <summary>Distance within which a spatial sound plays at full loudness, metres.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Distance beyond which a spatial sound gets no quieter, metres.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>Whether the clip is playing.</summary>
    public bool IsPlaying { get; private set; }

    private double _time;

    /// <summary>Playback position in the clip, seconds.</summary>
    public float PlaybackTime
    {
        get => (float)_time;
        set => _time = Math.Max(0f, value);
    }

    /// <summary>Grows by one each time the clip is started, so the backend restarts its voice.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Starts the clip from its start (again, if it was playing).</summary>
    public void Play()
    {
        if (Clip == null)
        {
            return;
        }
        PlaybackTime = 0f;
        IsPlaying = true;
        PlayCount++;
    }

    /// <summary>Stops the clip and rewinds it.</summary>
    public void Stop()
    {
        IsPlaying = false;
        PlaybackTime = 0f;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(SoundClip clip, float volumeScale = 1f) => Host.Audio.PlayOneShot(this, clip, volumeScale);

    /// <summary>Advances playback by <paramref name="realSeconds"/>.</summary>
    internal void Advance(float realSeconds)
    {
        if (!IsPlaying || Clip == null)
        {
            return;
        }
        // Kept in double so that a clip stops exactly when its length over its pitch has passed.
        var length = (double)Clip.Samples.Length / Clip.SampleRate;
        _time += realSeconds * (double)PlaybackRate;
        if (_time < length - 1e-9)
        {
            return;
        }
        if (Loop)
        {
            _time %= length;
        }
        else
        {
            IsPlaying = false;
            _time = 0;
        }
    }

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        Host.Audio.Register(this);
        if (PlayOnCreate)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabledInHost()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            Stop();
        }
    }

    /// <inheritdoc />
    protected internal override void OnRemovedFromHost()
    {
        Stop();
        Host.Audio.Unregister(this);
    }
}
