using TruckGame.Shared;

namespace TruckGame.Tests.App;

/// <summary>The stored drawing settings reach the window at start.</summary>
[Trait("Category", "Window")]
public class RenderSettingsWindowTests
{
    [WindowFact]
    public void StoredHalfScaleAndEdgeFilter_DrawAFullWindowPicture()
    {
        var dir = Path.Combine(Path.GetTempPath(), "truckgame-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "progress.json"),
            $"{{ \"{RenderSettingKeys.RenderScale}\": 50, \"{RenderSettingKeys.Antialiasing}\": {RenderSettingKeys.AntialiasingEdgeFilter}, \"{RenderSettingKeys.VSync}\": {RenderSettingKeys.VSyncOff} }}");
        var shot = Path.Combine(dir, "shot.png");

        var (exit, output) = GameProcess.Run(["--scene", "RenderTest", "--frames", "20", "--screenshot", shot, "--data-dir", dir]);

        Assert.True(exit == 0, output);
        Assert.Contains("3D at 50 %, antialiasing EdgeFilter, vsync off", output, StringComparison.Ordinal);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // Scaled up to the whole window: the sky at the top, the road at the bottom, no black bars.
        var (top, bottom) = (image[640, 10], image[640, 700]);
        Assert.True(top.B > 150 && top.B > top.R, $"the top of the picture is {top}, not sky");
        Assert.True(bottom.R + bottom.G + bottom.B > 60, $"the bottom of the picture is {bottom}: black");
    }
}
