namespace TruckGame.Tests.App;

public class NoDisplayTests
{
    [Fact]
    public void WindowedLaunch_WithoutADisplay_SaysSoAndExitsThree()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var dir = Path.Combine(Path.GetTempPath(), "truckgame-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (exit, output) = GameProcess.Run(["--frames", "5", "--data-dir", dir], env =>
            {
                env.Remove("DISPLAY");
                env.Remove("WAYLAND_DISPLAY");
            });
            Assert.Equal(3, exit);
            Assert.Contains("--headless", output, StringComparison.Ordinal);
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
