using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// Plays a keyframed clip of its object's local position, rotation and scale, once or looping,
/// while enabled; disabled, the object holds its pose.
/// </summary>
/// <remarks>Advances with the frame time (so it halts while game time stands still). Main thread only.</remarks>
public sealed class Animation : Component
{
    /// <summary>The clip.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Whether the clip starts again from its start when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float ClipTime { get; set; }

    /// <summary>Whether the clip is playing (false once a one-shot clip has ended).</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>Starts the clip from its start.</summary>
    public void Play()
    {
        ClipTime = 0f;
        IsPlaying = true;
        Enabled = true;
    }

    /// <inheritdoc />
    protected internal override void OnFrame()
    {
        if (Clip == null || !IsPlaying || Clip.Length <= 0f)
        {
            return;
        }
        ClipTime += Time.DeltaTime;
        if (ClipTime >= Clip.Length)
        {
            if (Loop)
            {
                ClipTime %= Clip.Length;
            }
            else
            {
                ClipTime = Clip.Length;
                IsPlaying = false;
            }
        }
        Clip.Sample(ClipTime, out var position, out var rotation, out var scale);
        Transform.LocalPosition = position;
        Transform.LocalRotation = rotation;
        Transform.LocalScale = scale;
    }
}

/// <summary>Keyframes of a local pose, sampled by linear interpolation (rotation by spherical interpolation).</summary>
public sealed class AnimationClip
{
    private readonly List<PoseKey> _keys = [];

    /// <summary>The keyframes in time order.</summary>
    public IReadOnlyList<PoseKey> Keys => _keys;

    /// <summary>Time of the last keyframe, seconds.</summary>
    public float Length => _keys.Count == 0 ? 0f : _keys[^1].Time;

    /// <summary>Adds a keyframe (kept in time order).</summary>
    public AnimationClip Add(float time, Vector3 position, Quaternion rotation, Vector3? scale = null)
    {
        var key = new PoseKey(time, position, rotation, scale ?? Vector3.One);
        var i = _keys.FindIndex(k => k.Time > time);
        if (i < 0)
        {
            _keys.Add(key);
        }
        else
        {
            _keys.Insert(i, key);
        }
        return this;
    }

    /// <summary>The pose at <paramref name="time"/> seconds (held at the ends).</summary>
    public void Sample(float time, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        if (_keys.Count == 0)
        {
            position = Vector3.Zero;
            rotation = Quaternion.Identity;
            scale = Vector3.One;
            return;
        }
        var next = 0;
        while (next < _keys.Count && _keys[next].Time <= time)
        {
            next++;
        }
        if (next == 0 || next == _keys.Count)
        {
            var k = _keys[next == 0 ? 0 : _keys.Count - 1];
            (position, rotation, scale) = (k.Position, k.Rotation, k.Scale);
            return;
        }
        var a = _keys[next - 1];
        var b = _keys[next];
        var t = b.Time > a.Time ? (time - a.Time) / (b.Time - a.Time) : 1f;
        position = Vector3.Lerp(a.Position, b.Position, t);
        rotation = Quaternion.Slerp(a.Rotation, b.Rotation, t);
        scale = Vector3.Lerp(a.Scale, b.Scale, t);
    }
}

/// <summary>One keyframe of a local pose.</summary>
/// <param name="Time">Seconds from the clip's start.</param>
/// <param name="Position">Local position.</param>
/// <param name="Rotation">Local rotation.</param>
/// <param name="Scale">Local scale.</param>
public readonly record struct PoseKey(float Time, Vector3 Position, Quaternion Rotation, Vector3 Scale);
