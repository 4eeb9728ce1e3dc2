using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>
/// Draws the frame with raylib: the 3D views into an off-screen target at the drawing resolution,
/// 2D on top, then the target scaled into the window (letterboxed to keep its shape) with a light
/// edge smoothing.
/// </summary>
internal sealed partial class RaylibRenderer : IGraphicsBackend
{
    private readonly Screen _screen;
    private readonly GpuMeshes _meshes = new();
    private readonly GpuTextures _textures = new();
    private readonly FontAtlas _font;
    private readonly RaylibPainter _painter;
    private readonly SceneShaders _shaders;
    private Rl.RenderTexture2D _target;
    private Rl.RenderTexture2D _held;
    private bool _heldValid;
    private long _frames;
    private string? _screenshotPath;

    public RaylibRenderer(Screen screen, Log log)
    {
        _screen = screen;
        _font = FontAtlas.Load(log);
        _painter = new RaylibPainter(screen, _font, _textures);
        _shaders = new SceneShaders();
        Log = log;
    }

    private Log Log { get; }

    public IPainter2D Painter => _painter;

    /// <summary>The font in use (a path, or raylib's own).</summary>
    public string FontName => _font.Name;

    /// <summary>Called after a frame was shown when the player has asked the window to close (held frames included).</summary>
    public Action? CloseRequested { get; set; }

    /// <summary>Writes the next presented frame to <paramref name="path"/> as a PNG.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    /// <summary>Set after a screenshot was written; the path, or null.</summary>
    public string? LastScreenshot { get; private set; }

    public void BeginFrame(Screen screen)
    {
        _frames++;
        if (_frames % 600 == 0)
        {
            _meshes.Collect();
            _textures.Collect();
        }
        EnsureTarget(ref _target, screen.Width, screen.Height);
        _heldValid = false;
        Rl.Raylib.BeginTextureMode(_target);
        Rl.Raylib.ClearBackground(Rl.Color.Black);
    }

    public void BeginPainting() => _painter.Begin();

    public void BeginHeldFrame(Screen screen)
    {
        EnsureTarget(ref _target, screen.Width, screen.Height);
        EnsureTarget(ref _held, screen.Width, screen.Height);
        if (!_heldValid)
        {
            // Keep a copy of the last game frame, so the held picture does not collect overlays.
            Rl.Raylib.BeginTextureMode(_held);
            Blit(_target, new Rl.Rectangle(0, 0, screen.Width, screen.Height));
            Rl.Raylib.EndTextureMode();
            _heldValid = true;
        }
        Rl.Raylib.BeginTextureMode(_target);
        Blit(_held, new Rl.Rectangle(0, 0, screen.Width, screen.Height));
        _painter.Begin();
    }

    public void Present()
    {
        _painter.End();
        Rl.Raylib.EndTextureMode();
        Rl.Raylib.BeginDrawing();
        Rl.Raylib.ClearBackground(Rl.Color.Black);
        var dest = _screen.PresentRect;
        _shaders.BeginBlit(_target.Texture.Width, _target.Texture.Height);
        Blit(_target, dest.ToRaylib());
        Rl.Raylib.EndShaderMode();
        if (_screenshotPath is string path)
        {
            _screenshotPath = null;
            Rl.Rlgl.DrawRenderBatchActive();
            WriteScreenshot(path);
        }
        Rl.Raylib.EndDrawing();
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
        if (_held.Id != 0)
        {
            Rl.Raylib.UnloadRenderTexture(_held);
        }
    }
}
