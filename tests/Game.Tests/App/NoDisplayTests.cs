namespace TruckGame.Tests.App;

public class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void WindowedLaunch_WithoutADisplay_SaysSoAndExitsThree(string? display)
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
                env.Remove("WAYLAND_DISPLAY");
                if (display == null)
                {
                    env.Remove("DISPLAY");
                }
                else
                {
                    // A display no server answers on: raylib would take the process down with it.
                    env["DISPLAY"] = display;
                }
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
