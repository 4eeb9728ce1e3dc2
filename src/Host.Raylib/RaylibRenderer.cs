using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>
/// Draws the frame with raylib: the 3D views into an off-screen target at the render scale, that
/// target scaled into the window (letterboxed to keep its shape, with an optional edge smoothing),
/// and the 2D painted straight into the window on top at the window's own sharpness.
/// </summary>
/// <remarks>
/// On a software renderer every full-screen pass is paid per pixel, so a frame has just two: the
/// 3D (sky included, which fills what the scene leaves) and the one scaled copy into the window.
/// The window is cleared only where letterbox bars show; the target needs no clear of its own when
/// the views cover it, as each view clears its rectangle.
/// </remarks>
internal sealed partial class RaylibRenderer : IGraphicsBackend
{
    private readonly Screen _screen;
    private readonly GpuMeshes _meshes = new();
    private readonly GpuTextures _textures = new();
    private readonly FontAtlas _font;
    private readonly RaylibPainter _painter;
    private readonly SceneShaders _shaders;
    private bool _prewarmed;
    private long _prewarmTicks;
    private readonly FrameBudget _budget;
    private Rl.RenderTexture2D _target;
    private bool _inTarget;
    private bool _inWindow;
    private bool _targetCleared;
    private bool _direct;
    private int _drawWidth;
    private int _drawHeight;
    private long _frames;
    private string? _screenshotPath;
    private float _renderScale = 1f;

    public RaylibRenderer(Screen screen, Log log, FrameBudget budget, Task<FontAtlas.Prepared?> font)
    {
        _screen = screen;
        _font = FontAtlas.Load(log, font);
        _painter = new RaylibPainter(screen, _font, _textures);
        _shaders = new SceneShaders();
        _budget = budget;
        Log = log;
    }

    private Log Log { get; }

    public IPainter2D Painter => _painter;

    /// <summary>The font in use (a path, or raylib's own).</summary>
    public string FontName => _font.Name;

    /// <summary>Called after a frame was shown when the player has asked the window to close (held frames included).</summary>
    public Action? CloseRequested { get; set; }

    /// <summary>The 3D is drawn at this fraction of the drawing resolution (0.5 to 1) and scaled up.</summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, RenderOptions.MinimumScale, 1f) : 1f;
    }

    /// <summary>Whether edges are smoothed where the picture is scaled into the window.</summary>
    public bool EdgeSmoothing { get; set; }

    /// <summary>Writes the next presented frame to <paramref name="path"/> as a PNG.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>Set after a screenshot was written; the path, or null.</summary>
    public string? LastScreenshot { get; private set; }

    /// <summary>The size of the 3D target for a drawing of the screen's size at the render scale.</summary>
    private (int Width, int Height) TargetSize(Screen screen) =>
        (Math.Max(1, (int)MathF.Round(screen.Width * _renderScale)), Math.Max(1, (int)MathF.Round(screen.Height * _renderScale)));

    /// <summary>Whether the last frame went into the off-screen target, which then still holds its 3D picture.</summary>
    public bool KeepsLastPicture => !_direct && _target.Id != 0;

    /// <summary>
    /// Whether this frame draws its 3D straight into the window: at full scale, unsmoothed and not
    /// letterboxed, a copy through a target would only cost a full-screen pass.
    /// </summary>
    private static bool DrawsDirect(Screen screen, float scale, bool smoothing) =>
        scale >= 1f && !smoothing && screen.Width == screen.WindowWidth && screen.Height == screen.WindowHeight;

    public void BeginFrame(Screen screen)
    {
        _frames++;
        if (_frames > 1 && !_prewarmed)
        {
            PrewarmProgram();
        }
        if (_frames % 600 == 0)
        {
            _meshes.Collect();
            _textures.Collect();
        }
        _targetCleared = false;
        _direct = DrawsDirect(screen, _renderScale, EdgeSmoothing);
        if (_direct)
        {
            (_drawWidth, _drawHeight) = (screen.Width, screen.Height);
            Rl.Raylib.BeginDrawing();
            _inWindow = true;
            return;
        }
        (_drawWidth, _drawHeight) = TargetSize(screen);
        EnsureTarget(ref _target, _drawWidth, _drawHeight);
        Rl.Raylib.BeginTextureMode(_target);
        _inTarget = true;
    }

    private void PrewarmProgram()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        _prewarmed = !_shaders.PrewarmNext();
        _prewarmTicks += System.Diagnostics.Stopwatch.GetTimestamp() - start;
        if (_prewarmed)
        {
            Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"scene programs ready: the rest compiled in {_prewarmTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency:0} ms, one a frame from the second frame"));
        }
    }

    public void BeginPainting()
    {
        if (!_targetCleared)
        {
            // No view drew this frame: show black, not the last frame's picture.
            Rl.Raylib.ClearBackground(Rl.Color.Black);
        }
        if (_inTarget)
        {
            Rl.Raylib.EndTextureMode();
            _inTarget = false;
            _budget.Enter(FramePhase.Present);
            BeginWindow();
        }
        _budget.Enter(FramePhase.Interface);
        _painter.Begin(WindowViewport());
    }

    public void BeginHeldFrame(Screen screen)
    {
        // The target still holds the last 3D picture: nothing is painted into it but the views.
        var (w, h) = TargetSize(screen);
        if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            EnsureTarget(ref _target, w, h);
            Rl.Raylib.BeginTextureMode(_target);
            Rl.Raylib.ClearBackground(Rl.Color.Black);
            Rl.Raylib.EndTextureMode();
        }
        BeginWindow();
        _painter.Begin(WindowViewport());
    }

    /// <summary>Starts the window's frame with the 3D picture scaled into the present rectangle.</summary>
    private void BeginWindow()
    {
        Rl.Raylib.BeginDrawing();
        _inWindow = true;
        var dest = _screen.PresentRect;
        if (dest.X >= 0.5f || dest.Y >= 0.5f)
        {
            // Only the letterbox bars need it: the picture covers the rest.
            Rl.Raylib.ClearBackground(Rl.Color.Black);
        }
        if (EdgeSmoothing)
        {
            _shaders.BeginBlit(_target.Texture.Width, _target.Texture.Height);
            Blit(_target, dest.ToRaylib());
            Rl.Raylib.EndShaderMode();
        }
        else
        {
            Blit(_target, dest.ToRaylib());
        }
        // Sent now, so that a measurement counts its pixels here and not with the painting.
        Rl.Rlgl.DrawRenderBatchActive();
    }

    /// <summary>The present rectangle as a GL viewport (bottom-left origin) in the window.</summary>
    private Rect WindowViewport()
    {
        var r = _screen.PresentRect;
        int x = (int)MathF.Round(r.X), w = Math.Max(1, (int)MathF.Round(r.Width)), h = Math.Max(1, (int)MathF.Round(r.Height));
        var y = _screen.WindowHeight - (int)MathF.Round(r.Y) - h;
        return new Rect(x, y, w, h);
    }

    public void Present()
    {
        if (!_inWindow)
        {
            BeginPainting();
        }
        _painter.End();
        _budget.Enter(FramePhase.Present);
        if (_screenshotPath is string path)
        {
            _screenshotPath = null;
            Rl.Rlgl.DrawRenderBatchActive();
            WriteScreenshot(path);
        }
        Rl.Raylib.EndDrawing();
        _inWindow = false;
        // Raylib takes in the window's events while ending the frame.
        if (Rl.Raylib.WindowShouldClose())
        {
            CloseRequested?.Invoke();
        }
    }

    private void WriteScreenshot(string path)
    {
        var image = Rl.Raylib.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder != null)
            {
                Directory.CreateDirectory(folder);
            }
            if (Rl.Raylib.ExportImage(image, path))
            {
                LastScreenshot = path;
                Log.Info($"screenshot {image.Width}x{image.Height} written to {path}");
            }
            else
            {
                Log.Error($"screenshot could not be written to {path}");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"screenshot could not be written to {path}: {ex.Message}");
        }
        finally
        {
            Rl.Raylib.UnloadImage(image);
        }
    }

    private static void Blit(Rl.RenderTexture2D source, Rl.Rectangle dest)
    {
        var t = source.Texture;
        // Render targets are stored bottom-up; a negative height draws them upright.
        Rl.Raylib.DrawTexturePro(t, new Rl.Rectangle(0, 0, t.Width, -t.Height), dest, Vector2.Zero, 0f, Rl.Color.White);
    }

    private static void EnsureTarget(ref Rl.RenderTexture2D target, int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height)
        {
            return;
        }
        if (target.Id != 0)
        {
            Rl.Raylib.UnloadRenderTexture(target);
        }
        target = Rl.Raylib.LoadRenderTexture(width, height);
        Rl.Raylib.SetTextureFilter(target.Texture, Rl.TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        _font.Dispose();
        _shaders.Dispose();
        if (_target.Id != 0)
        {
            Rl.Raylib.UnloadRenderTexture(_target);
        }
    }
}
