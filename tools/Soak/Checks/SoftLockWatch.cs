using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Shared;

namespace TruckGame.Soak.Checks;

/// <summary>
/// Watches for a soft-lock: a stretch in which the monkey kept giving input and nothing a player
/// can see or keep changed. What is compared, every <see cref="SampleFrames"/> frames: the scene
/// and its load count, the shown panels (focus scopes) and shown controls, the focused control,
/// the full-screen ad that is up and its countdowns, the main camera, the time scale, where the
/// player's truck is (to half a metre) and the stored values. Unchanged over
/// <see cref="LockFrames"/> frames of input (a game minute; frames in which the monkey only waits
/// do not count) is a soft-lock.
/// </summary>
internal sealed class SoftLockWatch
{
    /// <summary>Frames between two looks.</summary>
    public const int SampleFrames = 60;

    /// <summary>Frames of input without any change that make a soft-lock: one minute at 60 frames a second.</summary>
    public const int LockFrames = 3600;

    private long _last;
    private long _inputFrames;
    private bool _reported;

    /// <summary>Soft-locks seen, with what the screen showed.</summary>
    public List<string> Locks { get; } = [];

    /// <summary>The most frames of input seen without a change.</summary>
    public long LongestStill { get; private set; }

    /// <summary>Whether the last look found a change (a still stretch may start after it).</summary>
    public bool Changed { get; private set; }

    /// <summary>What the screen showed at the end of the longest still stretch.</summary>
    public string LongestStillSeen { get; private set; } = "";

    /// <summary>
    /// Counts frame <paramref name="frame"/> (input given in it or not) and every
    /// <see cref="SampleFrames"/> frames looks at the game; true when a soft-lock has just been found.
    /// </summary>
    public bool Frame(GameHost host, long frame, bool input, FullScreenAd? fullScreenAd)
    {
        if (input)
        {
            _inputFrames++;
        }
        if (frame % SampleFrames != 0)
        {
            return false;
        }
        var print = Fingerprint(host, fullScreenAd);
        Changed = print != _last;
        if (Changed)
        {
            _last = print;
            _inputFrames = 0;
            _reported = false;
            return false;
        }
        if (_inputFrames > LongestStill)
        {
            LongestStill = _inputFrames;
            LongestStillSeen = string.Create(CultureInfo.InvariantCulture, $"frame {frame}: {Describe(host, fullScreenAd)}");
        }
        if (_inputFrames < LockFrames || _reported)
        {
            return false;
        }
        _reported = true;
        Locks.Add(string.Create(CultureInfo.InvariantCulture, $"frame {frame}: {_inputFrames} frames of input changed nothing; {Describe(host, fullScreenAd)}"));
        return true;
    }

    /// <summary>Starts afresh for a new start of the game.</summary>
    public void Restart()
    {
        _last = 0;
        _inputFrames = 0;
        _reported = false;
    }

    private static long Fingerprint(GameHost host, FullScreenAd? ad)
    {
        var hash = new HashCode();
        hash.Add(host.ActiveSceneName);
        hash.Add(host.SceneLoads);
        hash.Add(Id(host.UI.Focused));
        hash.Add(Id(host.UI.ActiveScope));
        hash.Add(Id(ad));
        hash.Add(ad?.SecondsToClose);
        hash.Add(ad?.SecondsToReward);
        hash.Add(Id(host.Graphics.MainCamera));
        hash.Add(host.Time.TimeScale);
        foreach (var scope in host.FindAll<FocusScope>())
        {
            hash.Add(scope.IsActiveAndEnabled ? Id(scope) : 0);
        }
        foreach (var s in host.FindAll<Selectable>())
        {
            hash.Add(s.IsInteractableNow ? Id(s) : 0);
            if (s is Toggle t)
            {
                hash.Add(t.IsOn);
            }
        }
        if (host.FindWithTag(GameTags.Player) is { } truck)
        {
            var p = Vector3.Round(truck.Transform.Position * 2f);
            hash.Add(p);
        }
        foreach (var (key, value) in host.Progress.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            hash.Add(key);
            hash.Add(value);
        }
        // Never 0, so the first look always counts as a change.
        return ((long)hash.ToHashCode() << 1) | 1;
    }

    private static int Id(object? o) => o == null ? 0 : RuntimeHelpers.GetHashCode(o);

    private static string Describe(GameHost host, FullScreenAd? ad)
    {
        var panels = host.FindAll<FocusScope>().Where(s => s.IsActiveAndEnabled).Select(s => s.SceneObject.Name);
        var controls = host.FindAll<Selectable>().Where(s => s.IsInteractableNow).Select(s => s.SceneObject.Name);
        return $"scene \"{host.ActiveSceneName}\", panels [{string.Join(", ", panels)}], focus \"{host.UI.Focused?.SceneObject.Name}\", "
            + $"controls [{string.Join(", ", controls)}], time scale {host.Time.TimeScale.ToString(CultureInfo.InvariantCulture)}, ad {(ad == null ? "none" : "up")}";
    }
}
