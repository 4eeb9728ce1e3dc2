using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>The rows of the settings panel, top to bottom. Add a row here and the panel shows it.</summary>
public static class SettingRows
{
    private static readonly string[] OffOn = ["Off", "On"];

    /// <summary>Sound: the main menu's sound toggle, whose own handler writes "Sound" and the master volume.</summary>
    public static readonly SettingRow Sound = new(
        "Sound",
        OffOn,
        // The toggle itself is the truth: the main menu sets it from "Sound" on its first frame,
        // and its handler writes "Sound" and the master volume.
        static _ => -1,
        Write: null);

    /// <summary>Full screen: the window fills the desktop (F11 does the same).</summary>
    public static readonly SettingRow FullScreen = new(
        "Full screen",
        OffOn,
        static host => host.Screen.FullScreen ? 1 : 0,
        static (host, i) => host.Screen.FullScreen = i == 1,
        "F11 switches it any time");

    /// <summary>The input family the level's controls start in: keyboard and gamepad, or the on-screen touch controls.</summary>
    public static readonly SettingRow Controls = new(
        "Driving controls",
        ["Keyboard & gamepad", "On-screen touch"],
        static host => host.Progress.GetInt(GameSettingKeys.TouchControls) == GameSettingKeys.TouchOn ? 1 : 0,
        static (host, i) => host.Progress.SetInt(GameSettingKeys.TouchControls, i == 1 ? GameSettingKeys.TouchOn : 0),
        "Touch steering style is picked in the showroom");

    /// <summary>The frame-rate readout: "ShowFPS" 3 shows it, 0 hides it.</summary>
    public static readonly SettingRow FrameRate = new(
        "Frame-rate readout",
        OffOn,
        static host => host.Progress.GetInt(ProgressKeys.ShowFPS) == ProgressKeys.Set3 ? 1 : 0,
        static (host, i) => host.Progress.SetInt(ProgressKeys.ShowFPS, i == 1 ? ProgressKeys.Set3 : 0),
        "Shown from the next level on");

    /// <summary>The 3D's size against the window's, in the render settings' steps; smaller is faster on a slow machine.</summary>
    public static readonly SettingRow RenderScale = new(
        "Render scale",
        [.. RenderSettings.ScaleSteps.Select(static p => $"{p} %")],
        static host => IndexOfStep(RenderSettings.ScalePercent(host.Progress)),
        static (host, i) => RenderSettings.SetScalePercent(host, RenderSettings.ScaleSteps[i]),
        "Lower draws the 3D smaller and scales it up");

    /// <summary>Vertical sync: frames wait for the screen's refresh (on by default).</summary>
    public static readonly SettingRow VSync = new(
        "Vertical sync",
        OffOn,
        static host => RenderSettings.VSync(host.Progress) ? 1 : 0,
        static (host, i) => RenderSettings.SetVSync(host, i == 1),
        "Off can tear the picture but answers sooner");

    private static readonly Antialiasing[] SmoothingChoices = [Antialiasing.Off, Antialiasing.EdgeFilter, Antialiasing.Multisample];

    /// <summary>Edge smoothing: off, the light edge filter, or four samples per pixel (from the next start).</summary>
    public static readonly SettingRow Smoothing = new(
        "Edge smoothing",
        ["Off", "Edge filter", "4x multisample"],
        static host => Array.IndexOf(SmoothingChoices, RenderSettings.Antialiasing(host.Progress)),
        static (host, i) => RenderSettings.SetAntialiasing(host, SmoothingChoices[i]),
        "4x multisample takes effect from the next start");

    /// <summary>Every row, top to bottom.</summary>
    public static IReadOnlyList<SettingRow> All { get; } = [Sound, FullScreen, Controls, FrameRate, RenderScale, VSync, Smoothing];

    // A stored scale between two steps shows as the step below it.
    private static int IndexOfStep(int percent)
    {
        var index = 0;
        for (var i = 0; i < RenderSettings.ScaleSteps.Count; i++)
        {
            if (RenderSettings.ScaleSteps[i] <= percent)
            {
                index = i;
            }
        }
        return index;
    }
}
