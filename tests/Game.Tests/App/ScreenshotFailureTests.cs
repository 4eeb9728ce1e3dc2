namespace TruckGame.Tests.App;

/// <summary>A screenshot that cannot be written fails the run instead of reporting success.</summary>
[Trait("Category", "Window")]
public sealed class ScreenshotFailureTests
{
    [WindowFact]
    public void UnwritableScreenshot_ExitsOne_AndSaysSo()
    {
        var dir = Path.Combine(Path.GetTempPath(), "truckgame-noshot-" + Guid.NewGuid().ToString("N"));
        try
        {
            // No folder can be made inside /proc, not even by the superuser.
            var (exit, output) = GameProcess.Run(["--frames", "3", "--scene", "Empty", "--screenshot", "/proc/no-such/shot.png", "--data-dir", dir]);
            Assert.True(exit == 1, output);
            Assert.Contains("The screenshot could not be written to /proc/no-such/shot.png", output, StringComparison.Ordinal);
        }
        finally
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, recursive: true);
            }
        }
    }
}
