using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// The host's sound: every sound source, the master volume, the listener, and the mixer that an
/// audio device plays from.
/// </summary>
/// <remarks>
/// At the end of each frame every playing source advances by the frame's real time, and the
/// backend, if there is a device, is handed the mixer to fill its buffers from. Without a device
/// the same state is kept and nothing is heard. The listener is the main camera (the origin when
/// there is none). Main thread only.
/// </remarks>
public sealed class Audio : IHostSystem
{
    private readonly GameHost _host;
    private readonly List<SoundSource> _sources = [];
    private readonly List<OneShot> _oneShots = [];
    private float _masterVolume = 1f;

    internal Audio(GameHost host)
    {
        _host = host;
        Mixer = new AudioMixer(this);
    }

    /// <summary>The listener volume of the whole game, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = MathUtil.Clamp01(value);
    }

    /// <summary>The audio device; null when there is none (headless, or no sound card).</summary>
    public IAudioBackend? Backend { get; set; }

    /// <summary>Whether sound reaches a device.</summary>
    public bool HasDevice => Backend != null;

    /// <summary>The mixer the device plays from.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>Every source that has come to life and not been removed.</summary>
    public IReadOnlyList<SoundSource> Sources => _sources;

    /// <summary>One-shot sounds still playing.</summary>
    public int OneShotsPlaying => _oneShots.Count;

    /// <summary>Where the listener is.</summary>
    public Vector3 ListenerPosition { get; private set; }

    /// <summary>Which way the listener faces.</summary>
    public Quaternion ListenerRotation { get; private set; } = Quaternion.Identity;

    internal IReadOnlyList<OneShot> OneShots => _oneShots;

    internal void Register(SoundSource s) => _sources.Add(s);

    internal void Unregister(SoundSource s)
    {
        _sources.Remove(s);
        _oneShots.RemoveAll(o => o.Source == s);
    }

    internal void PlayOneShot(SoundSource source, SoundClip clip, float volumeScale)
    {
        if (source.IsActiveAndEnabled)
        {
            _oneShots.Add(new OneShot(source, clip, MathUtil.Clamp01(volumeScale)));
        }
    }

    /// <summary>
    /// The loudness a source plays at now: its volume times the master volume, faded with distance
    /// by its spatial blend (inverse distance beyond its minimum distance, as a mature engine's
    /// logarithmic roll-off).
    /// </summary>
    public float EffectiveVolume(SoundSource s)
    {
        if (!s.IsActiveAndEnabled)
        {
            return 0f;
        }
        var blend = MathUtil.Clamp01(s.SpatialBlend);
        var gain = 1f;
        if (blend > 0f)
        {
            var d = Math.Clamp(Vector3.Distance(ListenerPosition, s.Transform.Position), s.MinDistance, Math.Max(s.MinDistance, s.MaxDistance));
            var fade = s.MinDistance > 0f ? s.MinDistance / d : 1f;
            gain = 1f + (fade - 1f) * blend;
        }
        return s.Volume * _masterVolume * gain;
    }

    /// <summary>Left-right balance of a source, −1 (left) to 1 (right); 0 for flat sources.</summary>
    public float Pan(SoundSource s)
    {
        var blend = MathUtil.Clamp01(s.SpatialBlend);
        if (blend <= 0f)
        {
            return 0f;
        }
        var local = Vector3.Transform(s.Transform.Position - ListenerPosition, Quaternion.Inverse(ListenerRotation));
        var len = local.Length();
        return len < 1e-4f ? 0f : Math.Clamp(local.X / len, -1f, 1f) * 0.8f * blend;
    }

    void IHostSystem.EndFrame()
    {
        var dt = _host.Time.UnscaledDeltaTime;
        var listener = _host.Graphics.MainCamera;
        if (listener != null)
        {
            ListenerPosition = listener.Transform.Position;
            ListenerRotation = listener.Transform.Rotation;
        }
        for (var i = 0; i < _sources.Count; i++)
        {
            _sources[i].Advance(dt);
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var o = _oneShots[i];
            o.Time += dt * o.Source.PlaybackRate;
            if (o.Time >= o.Clip.Length || !o.Source.SceneObject.ActiveInHierarchy)
            {
                _oneShots.RemoveAt(i);
            }
        }
        Backend?.Pump(Mixer);
    }
}

/// <summary>A clip played once over a source's own clip.</summary>
internal sealed class OneShot(SoundSource source, SoundClip clip, float volumeScale)
{
    public SoundSource Source { get; } = source;

    public SoundClip Clip { get; } = clip;

    public float VolumeScale { get; } = volumeScale;

    public double Time { get; set; }

    public int Id { get; } = Interlocked.Increment(ref _next);

    private static int _next;
}
