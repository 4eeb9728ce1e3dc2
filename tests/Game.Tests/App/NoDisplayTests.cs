namespace TruckGame.Tests.App;

public class NoDisplayTests
{
    // Each of these once crashed raylib (exit 139) or hung it: the probe turns them all away first.
    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    [InlineData("unix:987")]
    [InlineData("localhost:987")]
    [InlineData("127.0.0.1:987")]
    [InlineData("garbage")]
    [InlineData("host::0")]
    public void WindowedLaunch_WithoutADisplay_SaysSo_ExitsThree_AndWritesNothing(string? display)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var dir = Path.Combine(Path.GetTempPath(), "truckgame-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (exit, output) = GameProcess.Run(["--frames", "5", "--truck", "3", "--data-dir", dir], env =>
            {
                env.Remove("WAYLAND_DISPLAY");
                if (display == null)
                {
                    env.Remove("DISPLAY");
                }
                else
                {
                    env["DISPLAY"] = display;
                }
            });
            Assert.Equal(3, exit);
            Assert.Contains("--headless", output, StringComparison.Ordinal);
            // Turned away before anything was written: no folder, no log, no stored truck.
            Assert.False(Directory.Exists(dir));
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
