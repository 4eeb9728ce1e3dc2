namespace TruckGame.Host;

/// <summary>A picture drawn in code: RGBA pixels, row by row from the top.</summary>
/// <remarks>After changing <see cref="Pixels"/> call <see cref="MarkChanged"/>. Main thread only.</remarks>
public sealed class Picture
{
    /// <summary>Makes a transparent picture.</summary>
    public Picture(int width, int height, string name = "picture")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Color[width * height];
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Pixels, row by row from the top left.</summary>
    public Color[] Pixels { get; }

    /// <summary>Grows by one on every change, so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Backend-owned data (the uploaded texture).</summary>
    public object? BackendData { get; set; }

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> from the top.</summary>
    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Tells the backend the pixels changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>
    /// A picture whose every pixel comes from <paramref name="shade"/>(u, v), u and v 0..1 from the
    /// top left. <paramref name="shade"/> must depend on u and v alone: a big picture's rows are
    /// shaded on several threads at once (a full-screen picture drawn in code would otherwise hold
    /// up the first frame), and the picture comes out the same either way.
    /// </summary>
    public static Picture FromFunction(int width, int height, Func<float, float, Color> shade, string name = "picture")
    {
        var p = new Picture(width, height, name);
        var pixels = p.Pixels;
        void Row(int y)
        {
            for (var x = 0; x < width; x++)
            {
                pixels[y * width + x] = shade((x + 0.5f) / width, (y + 0.5f) / height);
            }
        }
        if (width * height < 65536)
        {
            for (var y = 0; y < height; y++)
            {
                Row(y);
            }
        }
        else
        {
            Parallel.For(0, height, Row);
        }
        return p;
    }
}
