using System.Diagnostics;

namespace TruckGame.Host;

/// <summary>The parts a frame's time is split into by <see cref="FrameBudget"/>.</summary>
public enum FramePhase
{
    /// <summary>The game's own CPU work: input, physics, per-frame calls, sequences, saving.</summary>
    Game,

    /// <summary>Building the views: visibility, culling, sorting, lamp choice.</summary>
    View,

    /// <summary>Drawing the 3D views (the backend's draw calls and the pixels they cost).</summary>
    Scene,

    /// <summary>The user interface and overlays painted on top.</summary>
    Interface,

    /// <summary>The picture scaled into the window and shown.</summary>
    Present,
}

/// <summary>
/// Where a frame's time goes: each phase's share, and the whole frame's times for percentiles.
/// Off unless a measurement turns it on; then the host and the backend mark each phase change.
/// </summary>
/// <remarks>
/// A GPU queues its work, so the time a draw call returns in is not the time its pixels cost. With
/// <see cref="WaitForGpu"/> set, every phase change first waits for the queued drawing, so each phase
/// pays for its own pixels; that costs the overlap of CPU and GPU, so measure frame times without it
/// and shares with it. Main thread only.
/// </remarks>
public sealed class FrameBudget
{
    private const int PhaseCount = 5;
    private readonly long[] _phaseTicks = new long[PhaseCount];
    private long[] _frameTicks = new long[4096];
    private long _frameStart;
    private long _mark;
    private FramePhase _current;
    private bool _inFrame;
    private long _draws;
    private long _triangles;

    /// <summary>Whether frames are being measured.</summary>
    public bool Enabled { get; private set; }

    /// <summary>When set and measuring, called at every phase change to wait for the queued drawing.</summary>
    public Action? WaitForGpu { get; set; }

    /// <summary>Whether phase changes wait for the GPU (the backend must have set <see cref="WaitForGpu"/>).</summary>
    public bool Synchronous { get; private set; }

    /// <summary>Frames measured since <see cref="Start"/>.</summary>
    public int Frames { get; private set; }

    /// <summary>Starts a measurement from the next frame, forgetting the last one.</summary>
    public void Start(bool synchronous)
    {
        Array.Clear(_phaseTicks);
        Frames = 0;
        _draws = 0;
        _triangles = 0;
        Synchronous = synchronous;
        Enabled = true;
        _inFrame = false;
    }

    /// <summary>Stops measuring; the figures stay readable.</summary>
    public void Stop()
    {
        Enabled = false;
        _inFrame = false;
    }

    /// <summary>Marks the start of a frame (the host, first thing in the frame).</summary>
    public void BeginFrame()
    {
        if (!Enabled)
        {
            return;
        }
        _frameStart = _mark = Stopwatch.GetTimestamp();
        _current = FramePhase.Game;
        _inFrame = true;
    }

    /// <summary>Marks that the frame moves on to <paramref name="next"/>.</summary>
    public void Enter(FramePhase next)
    {
        if (!_inFrame || next == _current)
        {
            return;
        }
        if (Synchronous)
        {
            WaitForGpu?.Invoke();
        }
        var now = Stopwatch.GetTimestamp();
        _phaseTicks[(int)_current] += now - _mark;
        _mark = now;
        _current = next;
    }

    /// <summary>Marks the end of a frame (the host, last thing in the frame).</summary>
    public void EndFrame()
    {
        if (!_inFrame)
        {
            return;
        }
        var now = Stopwatch.GetTimestamp();
        _phaseTicks[(int)_current] += now - _mark;
        if (Frames == _frameTicks.Length)
        {
            Array.Resize(ref _frameTicks, Frames * 2);
        }
        _frameTicks[Frames++] = now - _frameStart;
        _inFrame = false;
    }

    /// <summary>Counts draw calls of the 3D views (the backend, once per view).</summary>
    public void CountDraws(int draws, int triangles)
    {
        if (_inFrame)
        {
            _draws += draws;
            _triangles += triangles;
        }
    }

    /// <summary>Draw calls of the 3D views per measured frame.</summary>
    public double DrawsPerFrame => Frames == 0 ? 0 : (double)_draws / Frames;

    /// <summary>Triangles sent by the 3D views per measured frame.</summary>
    public double TrianglesPerFrame => Frames == 0 ? 0 : (double)_triangles / Frames;

    /// <summary>The share of the measured time spent in <paramref name="phase"/>, 0 to 1.</summary>
    public double Share(FramePhase phase)
    {
        long total = 0;
        foreach (var t in _phaseTicks)
        {
            total += t;
        }
        return total == 0 ? 0 : (double)_phaseTicks[(int)phase] / total;
    }

    /// <summary>The measured frames' times in milliseconds, in the order they ran.</summary>
    public double[] FrameMilliseconds()
    {
        var ms = new double[Frames];
        for (var i = 0; i < Frames; i++)
        {
            ms[i] = _frameTicks[i] * 1000.0 / Stopwatch.Frequency;
        }
        return ms;
    }
}
