using System.Diagnostics;
using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>
/// The game's font: the system's bold sans-serif (found with fontconfig or at the usual paths)
/// rasterised once at a large size, raylib's own font when none is found. Glyph metrics are kept
/// in managed arrays so that measuring and drawing text allocate nothing.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private const int RasterSize = 96;

    private readonly Rl.Font _font;
    private readonly bool _owned;
    private readonly GlyphMetrics[] _glyphs = new GlyphMetrics[256];
    private readonly Dictionary<int, GlyphMetrics> _extra = [];

    private struct GlyphMetrics
    {
        public bool Present;
        public Rl.Rectangle Source;
        public float OffsetX;
        public float OffsetY;
        public float Advance;
    }

    private FontAtlas(Rl.Font font, bool owned, string name)
    {
        _font = font;
        _owned = owned;
        Name = name;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            var pad = font.GlyphPadding;
            var m = new GlyphMetrics
            {
                Present = true,
                Source = new Rl.Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad),
                OffsetX = g.OffsetX - pad,
                OffsetY = g.OffsetY - pad,
                Advance = g.AdvanceX != 0 ? g.AdvanceX : r.Width,
            };
            if (g.Value is >= 0 and < 256)
            {
                _glyphs[g.Value] = m;
            }
            else
            {
                _extra[g.Value] = m;
            }
        }
    }

    /// <summary>Where the font came from (a file path, or raylib's own).</summary>
    public string Name { get; }

    /// <summary>A font's glyphs rasterised into an atlas image, ready for the GPU: what can be done before the window opens.</summary>
    internal sealed class Prepared(string path, Rl.GlyphInfo* glyphs, Rl.Rectangle* recs, int count, Rl.Image atlas)
    {
        public string Path { get; } = path;

        public Rl.GlyphInfo* Glyphs { get; } = glyphs;

        public Rl.Rectangle* Recs { get; } = recs;

        public int Count { get; } = count;

        public Rl.Image Atlas { get; } = atlas;
    }

    // Raylib's own padding round each glyph of a font it rasterises.
    private const int GlyphPadding = 4;

    /// <summary>
    /// Finds the system's sans-serif font and rasterises its glyphs on a worker thread, so that
    /// the work overlaps the window's opening; no GPU is needed until <see cref="Load"/>.
    /// </summary>
    public static Task<Prepared?> Prepare() => Task.Run(() =>
    {
        var path = FindSystemFont();
        if (path == null)
        {
            return null;
        }
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var codepoints = new List<int>();
        for (var c = 32; c < 127; c++)
        {
            codepoints.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            codepoints.Add(c);
        }
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2713]);
        var cps = codepoints.ToArray();
        Rl.GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = cps)
        {
            glyphs = Rl.Raylib.LoadFontData(bytes, data.Length, RasterSize, points, cps.Length, Rl.FontType.Default);
        }
        if (glyphs == null)
        {
            return null;
        }
        Rl.Rectangle* recs;
        var atlas = Rl.Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, RasterSize, GlyphPadding, 0);
        // The mipmaps too: a software renderer would make them on the main thread, at a tenth of a second.
        Rl.Raylib.ImageMipmaps(ref atlas);
        return new Prepared(path, glyphs, recs, cps.Length, atlas);
    });

    /// <summary>Loads the system's sans-serif font from <paramref name="job"/>, or raylib's when there is none.</summary>
    public static FontAtlas Load(Log log, Task<Prepared?> job)
    {
        var prepared = job.GetAwaiter().GetResult();
        if (prepared != null && prepared.Atlas.Data != null)
        {
            var font = new Rl.Font
            {
                BaseSize = RasterSize,
                GlyphCount = prepared.Count,
                GlyphPadding = GlyphPadding,
                Glyphs = prepared.Glyphs,
                Recs = prepared.Recs,
                Texture = Rl.Raylib.LoadTextureFromImage(prepared.Atlas),
            };
            Rl.Raylib.UnloadImage(prepared.Atlas);
            if (font.Texture.Id != 0)
            {
                Rl.Raylib.SetTextureFilter(font.Texture, Rl.TextureFilter.Trilinear);
                log.Info($"font: {prepared.Path}");
                return new FontAtlas(font, true, prepared.Path);
            }
            Rl.Raylib.UnloadFont(font);
            log.Warning($"font {prepared.Path} could not be loaded; using raylib's own");
        }
        else
        {
            log.Info("font: no system sans-serif found; using raylib's own");
        }
        return new FontAtlas(Rl.Raylib.GetFontDefault(), false, "raylib default");
    }

    /// <summary>The path of the system's bold sans-serif font, or null.</summary>
    public static string? FindSystemFont()
    {
        foreach (var pattern in (ReadOnlySpan<string>)["sans-serif:style=Bold", "sans-serif"])
        {
            var found = AskFontconfig(pattern);
            if (found != null)
            {
                return found;
            }
        }
        foreach (var candidate in KnownPaths)
        {
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    private static readonly string[] KnownPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\segoeuib.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    private static string? AskFontconfig(string pattern)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var p = Process.Start(start);
            if (p == null)
            {
                return null;
            }
            var output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            var ext = Path.GetExtension(output).ToLowerInvariant();
            return p.ExitCode == 0 && File.Exists(output) && ext is ".ttf" or ".otf" ? output : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private bool TryGlyph(char ch, out GlyphMetrics g)
    {
        if (ch < 256)
        {
            g = _glyphs[ch];
            if (g.Present)
            {
                return true;
            }
        }
        else if (_extra.TryGetValue(ch, out g))
        {
            return true;
        }
        g = _glyphs['?'];
        return g.Present;
    }

    /// <summary>Width of one line of <paramref name="text"/> from <paramref name="start"/> to the next '\n', at <paramref name="size"/>.</summary>
    public float LineWidth(string text, int start, float size, out int end)
    {
        var scale = size / _font.BaseSize;
        var spacing = size * 0.02f;
        var width = 0f;
        var i = start;
        for (; i < text.Length && text[i] != '\n'; i++)
        {
            if (TryGlyph(text[i], out var g))
            {
                width += g.Advance * scale + spacing;
            }
        }
        end = i;
        return width > 0f ? width - spacing : 0f;
    }

    /// <summary>Width of the widest line.</summary>
    public float Measure(string text, float size)
    {
        var widest = 0f;
        var start = 0;
        while (true)
        {
            widest = MathF.Max(widest, LineWidth(text, start, size, out var end));
            if (end >= text.Length)
            {
                return widest;
            }
            start = end + 1;
        }
    }

    /// <summary>Draws one line from <paramref name="start"/> with its top left at <paramref name="position"/>.</summary>
    public void DrawLine(string text, int start, int end, Vector2 position, float size, Rl.Color color)
    {
        var scale = size / _font.BaseSize;
        var spacing = size * 0.02f;
        var x = position.X;
        for (var i = start; i < end; i++)
        {
            if (!TryGlyph(text[i], out var g))
            {
                continue;
            }
            if (text[i] != ' ')
            {
                var dest = new Rl.Rectangle(x + g.OffsetX * scale, position.Y + g.OffsetY * scale, g.Source.Width * scale, g.Source.Height * scale);
                Rl.Raylib.DrawTexturePro(_font.Texture, g.Source, dest, Vector2.Zero, 0f, color);
            }
            x += g.Advance * scale + spacing;
        }
    }

    public void Dispose()
    {
        if (_owned)
        {
            Rl.Raylib.UnloadFont(_font);
        }
    }
}
