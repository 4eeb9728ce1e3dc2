using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>
/// The stored drawing settings (render scale, vertical sync, antialiasing): read with their
/// defaults, put into the host's <see cref="RenderOptions"/> at start, and changed by the settings
/// panel, which stores a value and applies it at once.
/// </summary>
public static class RenderSettings
{
    /// <summary>The render scale's steps offered to the player, percent.</summary>
    public static readonly IReadOnlyList<int> ScaleSteps = [50, 60, 70, 80, 90, 100];

    /// <summary>The render scale a fresh install draws at, percent.</summary>
    public const int DefaultScalePercent = 100;

    /// <summary>The smallest render scale, percent.</summary>
    public const int MinimumScalePercent = 50;

    /// <summary>The stored render scale, percent, 50 to 100 (absent: the default).</summary>
    public static int ScalePercent(IProgressStore store)
    {
        var stored = store.GetInt(RenderSettingKeys.RenderScale);
        return stored == 0 ? DefaultScalePercent : Math.Clamp(stored, MinimumScalePercent, 100);
    }

    /// <summary>Whether vertical sync is on (absent: on).</summary>
    public static bool VSync(IProgressStore store) => store.GetInt(RenderSettingKeys.VSync) != RenderSettingKeys.VSyncOff;

    /// <summary>The stored antialiasing (absent or unknown: off).</summary>
    public static Antialiasing Antialiasing(IProgressStore store) => store.GetInt(RenderSettingKeys.Antialiasing) switch
    {
        RenderSettingKeys.AntialiasingEdgeFilter => Host.Antialiasing.EdgeFilter,
        RenderSettingKeys.AntialiasingMultisample => Host.Antialiasing.Multisample,
        _ => Host.Antialiasing.Off,
    };

    /// <summary>Puts the stored settings into <paramref name="host"/>'s drawing settings (at start, before the window opens).</summary>
    public static void Apply(GameHost host)
    {
        var store = host.Progress;
        host.Render.RenderScale = ScalePercent(store) / 100f;
        host.Render.VSync = VSync(store);
        host.Render.Antialiasing = Antialiasing(store);
    }

    /// <summary>Stores and applies a render scale, percent (clamped to 50–100).</summary>
    public static void SetScalePercent(GameHost host, int percent)
    {
        percent = Math.Clamp(percent, MinimumScalePercent, 100);
        host.Progress.SetInt(RenderSettingKeys.RenderScale, percent);
        host.Render.RenderScale = percent / 100f;
    }

    /// <summary>Stores and applies vertical sync on or off.</summary>
    public static void SetVSync(GameHost host, bool on)
    {
        host.Progress.SetInt(RenderSettingKeys.VSync, on ? RenderSettingKeys.VSyncOn : RenderSettingKeys.VSyncOff);
        host.Render.VSync = on;
    }

    /// <summary>Stores and applies an antialiasing choice (multisampling takes effect from the next start).</summary>
    public static void SetAntialiasing(GameHost host, Antialiasing choice)
    {
        host.Progress.SetInt(RenderSettingKeys.Antialiasing, choice switch
        {
            Host.Antialiasing.EdgeFilter => RenderSettingKeys.AntialiasingEdgeFilter,
            Host.Antialiasing.Multisample => RenderSettingKeys.AntialiasingMultisample,
            _ => RenderSettingKeys.AntialiasingOff,
        });
        host.Render.Antialiasing = choice;
    }
}
