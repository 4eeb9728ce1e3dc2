namespace TruckGame.Shared;

/// <summary>
/// Stored drawing settings for slow machines, keys of this game's own. Like every stored key they
/// are 32-bit integers that read 0 when absent, and absent means the default.
/// </summary>
public static class RenderSettingKeys
{
    /// <summary>The 3D's size as a percentage of the window's, 50 to 100; absent or 0: 100. Values outside are clamped.</summary>
    public const string RenderScale = "RenderScale";

    /// <summary>Vertical sync: <see cref="VSyncOff"/> turns it off; absent or anything else: on.</summary>
    public const string VSync = "VSync";

    /// <summary>Edge smoothing: <see cref="AntialiasingEdgeFilter"/> or <see cref="AntialiasingMultisample"/>; absent or anything else: off.</summary>
    public const string Antialiasing = "Antialiasing";

    /// <summary>The stored value of <see cref="VSync"/> for on.</summary>
    public const int VSyncOn = 1;

    /// <summary>The stored value of <see cref="VSync"/> for off.</summary>
    public const int VSyncOff = 2;

    /// <summary>The stored value of <see cref="Antialiasing"/> for no smoothing.</summary>
    public const int AntialiasingOff = 0;

    /// <summary>The stored value of <see cref="Antialiasing"/> for the light edge filter (one extra pass over the screen).</summary>
    public const int AntialiasingEdgeFilter = 1;

    /// <summary>The stored value of <see cref="Antialiasing"/> for four samples per pixel (from the next start).</summary>
    public const int AntialiasingMultisample = 2;
}
