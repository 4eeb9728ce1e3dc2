namespace TruckGame.Host;

/// <summary>
/// Mixes the playing sources into interleaved stereo samples for a device, with volume, pan and
/// pitch changes ramped over each buffer so that they never click.
/// </summary>
/// <remarks>
/// Each source has a voice that follows the source's state: a new start restarts it, a stop fades
/// it out over one buffer, a change of pitch moves its playback rate smoothly from the old rate to
/// the new across the buffer, so a rising engine note glides. Any playback rate resamples (linear
/// interpolation); a voice at a pitch of 0 fades to silence and holds its place. Main thread only: the backend calls
/// <see cref="Render"/> from <see cref="IAudioBackend.Pump"/>.
/// </remarks>
public sealed class AudioMixer
{
    private readonly Audio _audio;
    private readonly List<Voice> _voices = [];
    private readonly Stack<Voice> _spare = new();

    internal AudioMixer(Audio audio) => _audio = audio;

    /// <summary>Output samples per second.</summary>
    public int SampleRate { get; } = SoundClip.DefaultSampleRate;

    /// <summary>Voices sounding (including ones fading out).</summary>
    public int ActiveVoices => _voices.Count;

    private sealed class Voice
    {
        public object Owner = null!;
        public SoundClip Clip = null!;
        public bool Loop;
        public int PlayCount;
        public double Position;
        public float Rate;
        public float GainLeft;
        public float GainRight;
        public float TargetRate;
        public float TargetLeft;
        public float TargetRight;
        public bool Seen;
        public bool Stopping;
        public bool Fresh;
    }

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, right, ...) with the next samples of the mix.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        Sync();
        var frames = stereo.Length / 2;
        if (frames == 0)
        {
            return;
        }
        for (var v = _voices.Count - 1; v >= 0; v--)
        {
            var voice = _voices[v];
            if (!Mix(voice, stereo, frames))
            {
                _voices.RemoveAt(v);
                _spare.Push(voice);
            }
        }
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
    }

    private void Sync()
    {
        foreach (var v in _voices)
        {
            v.Seen = false;
        }
        var sources = _audio.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (!s.IsPlaying || s.Clip == null)
            {
                continue;
            }
            var voice = Find(s);
            if (voice == null || voice.PlayCount != s.PlayCount || voice.Clip != s.Clip || voice.Stopping)
            {
                if (voice != null)
                {
                    // A restart: the old sound fades out while the new one fades in.
                    voice.Stopping = true;
                }
                voice = Start(s, s.Clip, s.PlayCount, s.Loop, s.PlaybackTime);
            }
            voice.Seen = true;
            voice.Loop = s.Loop;
            SetTargets(voice, s, _audio.EffectiveVolume(s), s.PlaybackRate);
        }
        var shots = _audio.OneShots;
        for (var i = 0; i < shots.Count; i++)
        {
            var o = shots[i];
            var voice = Find(o) ?? Start(o, o.Clip, 0, false, 0f);
            voice.Seen = true;
            SetTargets(voice, o.Source, _audio.EffectiveVolume(o.Source) * o.VolumeScale, o.Source.PlaybackRate);
        }
        foreach (var v in _voices)
        {
            if (!v.Seen)
            {
                v.Stopping = true;
            }
            if (v.Stopping)
            {
                v.TargetLeft = 0f;
                v.TargetRight = 0f;
            }
        }
    }

    private void SetTargets(Voice voice, SoundSource s, float gain, float playbackRate)
    {
        var pan = _audio.Pan(s);
        // Held still at a pitch of 0 the voice would sound one sample as a steady offset: silent instead.
        if (playbackRate == 0f)
        {
            gain = 0f;
        }
        voice.TargetLeft = gain * MathF.Min(1f, 1f - pan);
        voice.TargetRight = gain * MathF.Min(1f, 1f + pan);
        voice.TargetRate = playbackRate * voice.Clip.SampleRate / SampleRate;
        if (voice.Fresh)
        {
            // A new voice starts at its pitch at once; only its loudness ramps up.
            voice.Rate = voice.TargetRate;
            voice.Fresh = false;
        }
    }

    private Voice? Find(object owner)
    {
        foreach (var v in _voices)
        {
            if (v.Owner == owner && !v.Stopping)
            {
                return v;
            }
        }
        return null;
    }

    private Voice Start(object owner, SoundClip clip, int playCount, bool loop, float startSeconds)
    {
        var v = _spare.Count > 0 ? _spare.Pop() : new Voice();
        v.Owner = owner;
        v.Clip = clip;
        v.PlayCount = playCount;
        v.Loop = loop;
        v.Position = Math.Min(startSeconds * clip.SampleRate, clip.Samples.Length - 1);
        v.GainLeft = 0f;
        v.GainRight = 0f;
        v.Rate = 0f;
        v.Stopping = false;
        v.Fresh = true;
        _voices.Add(v);
        return v;
    }

    // Returns false when the voice has ended.
    private static bool Mix(Voice v, Span<float> stereo, int frames)
    {
        var samples = v.Clip.Samples;
        var length = samples.Length;
        var inv = 1f / frames;
        var dl = (v.TargetLeft - v.GainLeft) * inv;
        var dr = (v.TargetRight - v.GainRight) * inv;
        var dRate = (v.TargetRate - v.Rate) * inv;
        float gl = v.GainLeft, gr = v.GainRight, rate = v.Rate;
        var pos = v.Position;
        var ended = false;
        for (var i = 0; i < frames; i++)
        {
            gl += dl;
            gr += dr;
            rate += dRate;
            var index = (int)pos;
            if (index >= length)
            {
                if (!v.Loop)
                {
                    ended = true;
                    break;
                }
                // At a high pitch one step may pass the loop's end by more than a loop.
                pos %= length;
                index = (int)pos;
            }
            var next = index + 1 < length ? samples[index + 1] : v.Loop ? samples[0] : 0f;
            var frac = (float)(pos - index);
            var sample = samples[index] + (next - samples[index]) * frac;
            stereo[2 * i] += sample * gl;
            stereo[2 * i + 1] += sample * gr;
            pos += rate;
        }
        v.GainLeft = v.TargetLeft;
        v.GainRight = v.TargetRight;
        v.Rate = v.TargetRate;
        v.Position = pos;
        // A stopping voice has faded to silence over this buffer and goes.
        return !ended && !v.Stopping;
    }
}
