/*
 * Checks how the render settings travel between the progress store and the host's renderer. One
 * test fills the store, calls RenderSettings.Apply and reads host.Render; the other uses the
 * setters, disturbs the live values and applies again, so that the store has to bring them back.
 */
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Tests.Menus;

public class RenderSettingsTests
{
    /// <summary>
    /// The first three columns are the stored scale in percent, vertical sync and smoothing, and
    /// the rest is what the host must show. A stored 75 gives 0.75; 10 is raised to 50 percent and
    /// 250 is cut to 100.
    /// </summary>
    public static TheoryData<int?, int?, int?, float, bool, Antialiasing> Stored => new()
    {
        // Nothing stored: full scale, vertical sync on, no smoothing.
        { null, null, null, 1f, true, Antialiasing.Off },
        { 75, RenderSettingKeys.VSyncOff, RenderSettingKeys.AntialiasingEdgeFilter, 0.75f, false, Antialiasing.EdgeFilter },
        { 50, RenderSettingKeys.VSyncOn, RenderSettingKeys.AntialiasingMultisample, 0.5f, true, Antialiasing.Multisample },
        // Out of range or unknown: clamped, or the default.
        { 10, 7, 9, 0.5f, true, Antialiasing.Off },
        { 250, -1, -1, 1f, true, Antialiasing.Off },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void Apply_PutsTheStoredSettingsIntoTheHost(int? scale, int? vsync, int? antialiasing, float expectedScale, bool expectedVSync, Antialiasing expectedAntialiasing)
    {
        using var game = GameTestKit.Create();
        var host = game.Host;
        // A null leaves the key unwritten instead of storing 0, so the defaults for absent keys
        // are what gets tested.
        if (scale is int s)
        {
            host.Progress.SetInt(RenderSettingKeys.RenderScale, s);
        }
        if (vsync is int v)
        {
            host.Progress.SetInt(RenderSettingKeys.VSync, v);
        }
        if (antialiasing is int a)
        {
            host.Progress.SetInt(RenderSettingKeys.Antialiasing, a);
        }

        RenderSettings.Apply(host);

        Assert.Equal((expectedScale, expectedVSync, expectedAntialiasing), (host.Render.RenderScale, host.Render.VSync, host.Render.Antialiasing));
    }

    [Fact]
    public void Setters_StoreAndApplyAtOnce_SoTheNextStartReadsTheSame()
    {
        using var game = GameTestKit.Create();
        var host = game.Host;

        RenderSettings.SetScalePercent(host, 30);
        RenderSettings.SetVSync(host, false);
        RenderSettings.SetAntialiasing(host, Antialiasing.EdgeFilter);

        // The 30 percent asked for is below the floor, so the host gets 0.5 and the store 50: the
        // value is clamped before it is stored.
        Assert.Equal((0.5f, false, Antialiasing.EdgeFilter), (host.Render.RenderScale, host.Render.VSync, host.Render.Antialiasing));
        Assert.Equal((50, RenderSettingKeys.VSyncOff, RenderSettingKeys.AntialiasingEdgeFilter),
            (host.Progress.GetInt(RenderSettingKeys.RenderScale), host.Progress.GetInt(RenderSettingKeys.VSync), host.Progress.GetInt(RenderSettingKeys.Antialiasing)));
        // Without moving the live values away from the stored ones, an Apply that did nothing
        // would pass. Smoothing is not disturbed, so it is not compared again.
        host.Render.RenderScale = 1f;
        host.Render.VSync = true;
        RenderSettings.Apply(host);
        Assert.Equal((0.5f, false), (host.Render.RenderScale, host.Render.VSync));
    }
}
