using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// The host's drawing: cameras, lights, renderers, particle effects, the sky and fog, visibility
/// notices and the 2D painter. Works headless (visibility, particles and a recording painter) and
/// through an <see cref="IGraphicsBackend"/> in a window.
/// </summary>
/// <remarks>
/// In the drawing phase of each frame: particles advance by the frame time; every renderer on an
/// active object is tested against the view of every enabled camera, and the components of objects
/// whose renderers entered or left the view of all cameras get their visibility calls; then each
/// enabled camera is drawn by depth and 2D drawing begins. The frame is shown at the end of the
/// frame. Main thread only.
/// </remarks>
public sealed partial class Graphics : IHostSystem
{
    /// <summary>The most point and spot lights that light one view.</summary>
    public const int MaximumLocalLights = 8;

    /// <summary>
    /// Metres from the eye to the nearest point of a renderer's (or batch's) box beyond which its
    /// <see cref="MeshRenderer.FarMesh"/> is drawn: there a metre spans under 8 pixels of a 720-line picture.
    /// </summary>
    public const float FarDetailDistance = 90f;

    /// <summary>
    /// Metres beyond which a renderer's (or batch's) <see cref="MeshRenderer.FarthestMesh"/> is drawn:
    /// there a metre spans under 4 pixels, and a tree's crown a dozen or so.
    /// </summary>
    public const float FarthestDetailDistance = 180f;

    private readonly GameHost _host;
    private readonly List<Camera> _cameras = [];
    private readonly List<Light> _lights = [];
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<ParticleEffect> _particles = [];
    private readonly RecordingPainter _recorder;
    private IGraphicsBackend? _backend;
    private bool _painting;
    private bool _batchesPending;
    private bool _brokenSinceMerge;

    internal Graphics(GameHost host)
    {
        _host = host;
        _recorder = new RecordingPainter(host.Screen);
        _onBatchedMoved = OnBatchedMoved;
    }

    /// <summary>The sky, ambient light and fog of the scene.</summary>
    public RenderEnvironment Environment { get; } = RenderEnvironment.Day();

    /// <summary>What draws the frame; null headless.</summary>
    public IGraphicsBackend? Backend
    {
        get => _backend;
        set => _backend = value;
    }

    /// <summary>The 2D painter of the frame: the backend's, or the headless recorder.</summary>
    public IPainter2D Painter => (IPainter2D?)_backend?.Painter ?? _recorder;

    /// <summary>The headless recorder (what was painted this frame when there is no backend).</summary>
    public RecordingPainter Recorder => _recorder;

    /// <summary>Gizmo shapes for the debug view.</summary>
    public Gizmos Gizmos { get; } = new();

    /// <summary>
    /// Where the ground is under a world point, for the blob shadows beneath vehicles (the physics
    /// layer can answer with a ray cast); unset, a shadow lies at the bottom of its renderer's box.
    /// </summary>
    public Func<Vector3, float?>? GroundHeight { get; set; }

    /// <summary>Whether the debug view (markers and gizmos) is on.</summary>
    public bool DebugView { get; set; }

    /// <summary>Every camera that has come to life and not been removed.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Every light that has come to life and not been removed.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>Every renderer that has come to life and not been removed.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Every particle effect that has come to life and not been removed.</summary>
    public IReadOnlyList<ParticleEffect> ParticleEffects => _particles;

    /// <summary>The main camera: the first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
            {
                if (c.IsActiveAndEnabled && c.SceneObject.Tag == Camera.MainCameraTag)
                {
                    return c;
                }
            }
            return null;
        }
    }

    /// <summary>Where the frame's time goes, when a measurement turns it on.</summary>
    public FrameBudget Budget { get; } = new();

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

    internal void Register(Camera c) => _cameras.Add(c);

    internal void Unregister(Camera c) => _cameras.Remove(c);

    internal void Register(Light l) => _lights.Add(l);

    internal void Unregister(Light l) => _lights.Remove(l);

    internal void Register(MeshRenderer r) => _renderers.Add(r);

    internal void Unregister(MeshRenderer r)
    {
        if (r.Batch != null)
        {
            BreakUp(r.Batch);
        }
        if (r.ShadowBatch != null)
        {
            BreakUp(r.ShadowBatch);
        }
        _renderers.Remove(r);
    }

    internal void Register(ParticleEffect p) => _particles.Add(p);

    internal void Unregister(ParticleEffect p) => _particles.Remove(p);

    void IHostSystem.BeforeSceneUnload()
    {
        BreakAllStaticBatches();
        Environment.CopyFrom(RenderEnvironment.Day());
    }

    void IHostSystem.AfterSceneBuilt()
    {
        _batchesPending = StaticBatching;
        _brokenSinceMerge = false;
    }

    void IHostSystem.Draw()
    {
        FramesDrawn++;
        _recorder.Reset();
        Budget.Enter(FramePhase.View);
        var dt = _host.Time.DeltaTime;
        foreach (var p in _particles)
        {
            p.Simulate(dt);
        }
        CheckStaticBatches();
        if (_batchesPending)
        {
            // Merged at the new scene's first drawing, once its first-frame calls have switched on
            // what the scene shows (a level's own props are switched on by then, not at the build);
            // and again without what changed after a batch broke up.
            _batchesPending = false;
            BuildStaticBatches(afterBreakUp: _brokenSinceMerge);
            _brokenSinceMerge = false;
        }
        UpdateVisibility();
        if (DebugView)
        {
            _host.SendMarkerDraws();
        }
        if (_backend != null)
        {
            Budget.Enter(FramePhase.Scene);
            _backend.BeginFrame(_host.Screen);
            DrawCameras(_backend);
            _backend.BeginPainting();
        }
        Budget.Enter(FramePhase.Interface);
        _painting = true;
        Gizmos.Clear();
    }

    void IHostSystem.EndFrame()
    {
        if (_painting)
        {
            _painting = false;
            // The backend moves the budget on to presenting once the painting is flushed.
            Budget.Enter(FramePhase.Interface);
            _backend?.Present();
            Budget.Enter(FramePhase.Game);
        }
    }

    /// <summary>
    /// Starts a frame while the game is suspended: the last 3D picture held still; paint on top
    /// through <see cref="Painter"/>, then call <see cref="EndHeldFrame"/>.
    /// </summary>
    /// <remarks>For a full-screen ad; call it from <see cref="IGameSuspender.RunSuspendedFrame"/>.</remarks>
    public void BeginHeldFrame()
    {
        _recorder.Reset();
        if (_backend is not { } backend)
        {
            return;
        }
        if (backend.KeepsLastPicture)
        {
            backend.BeginHeldFrame(_host.Screen);
            return;
        }
        // The game is held still, so the views drawn again from the poses of the last frame are its picture.
        backend.BeginFrame(_host.Screen);
        DrawCameras(backend);
        backend.BeginPainting();
    }

    /// <summary>Shows a frame started by <see cref="BeginHeldFrame"/>.</summary>
    public void EndHeldFrame() => _backend?.Present();
}
