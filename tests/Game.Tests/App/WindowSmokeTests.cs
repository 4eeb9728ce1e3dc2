/*
 * Runs the built game in a window, has it save a screenshot and judges the pixels. RunGame gives
 * each run its own folder and returns the exit code, the output and the picture's path, which
 * PngImage then decodes. One test measures how varied the picture is, with DistinctColours and
 * LumaSpread; the other finds three coloured boxes with Centroid and compares their positions. The
 * exit code is asserted before the picture is read, so a failed run reports its own output.
 */
namespace TruckGame.Tests.App;

/// <summary>The game in a real window (under Xvfb in CI): it runs for a few seconds and its screenshot shows a picture.</summary>
[Trait("Category", "Window")]
public class WindowSmokeTests
{
    [WindowFact]
    public void Game_RunsInAWindow_AndItsScreenshotIsAFullNonBlankPicture()
    {
        var (exit, output, shot) = RunGame("--seconds", "3");
        Assert.True(exit == 0, output);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The loading screen: many colours and real contrast, not a cleared window.
        Assert.True(DistinctColours(image) > 200, "the screenshot is nearly flat");
        Assert.True(LumaSpread(image) > 20.0, "the screenshot has no contrast");
        Assert.Contains("window 1280x720", output, StringComparison.Ordinal);
    }

    [WindowFact]
    public void Picture_KeepsTheWorldsAxes_PlusXRightAndPlusYUp()
    {
        var (exit, output, shot) = RunGame("--frames", "5", "--scene", "AxisCheck");
        Assert.True(exit == 0, output);
        var image = PngImage.Read(shot);
        // The thresholds leave room for shading and smoothed edges, yet no pixel can match two of
        // the boxes.
        var (red, blue, green) = (Centroid(image, p => p.R > 200 && p.G < 60 && p.B < 60), Centroid(image, p => p.B > 200 && p.R < 60 && p.G < 60), Centroid(image, p => p.G > 200 && p.R < 60 && p.B < 60));
        // 640 is the middle of the 1280-pixel window.
        Assert.True(red.X > 640 && blue.X < 640, $"red at {red}, blue at {blue}: +X must be on the right");
        // Image rows grow downwards: the box above the others has the smallest row.
        Assert.True(green.Y < red.Y && green.Y < blue.Y, $"green at {green}: +Y must be up");
    }

    private static (int Exit, string Output, string Screenshot) RunGame(params string[] args)
    {
        var dir = Path.Combine(Path.GetTempPath(), "truckgame-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var shot = Path.Combine(dir, "shot.png");
        var (exit, output) = GameProcess.Run([.. args, "--screenshot", shot, "--data-dir", dir]);
        return (exit, output, shot);
    }

    private static int DistinctColours(PngImage image)
    {
        var seen = new HashSet<int>();
        // Samples every seventh pixel; the step must stay a multiple of 3, or the reads would mix
        // channels of neighbouring pixels.
        for (var i = 0; i < image.Rgb.Length; i += 3 * 7)
        {
            seen.Add(image.Rgb[i] << 16 | image.Rgb[i + 1] << 8 | image.Rgb[i + 2]);
        }
        return seen.Count;
    }

    /// <summary>
    /// The standard deviation of brightness, from the running sums of l and its square. A flat
    /// picture gives 0; half black and half white gives 127.5.
    /// </summary>
    private static double LumaSpread(PngImage image)
    {
        var sum = 0.0;
        var sum2 = 0.0;
        var n = image.Rgb.Length / 3;
        for (var i = 0; i < image.Rgb.Length; i += 3)
        {
            var l = 0.299 * image.Rgb[i] + 0.587 * image.Rgb[i + 1] + 0.114 * image.Rgb[i + 2];
            sum += l;
            sum2 += l * l;
        }
        var mean = sum / n;
        // Rounding can push the variance of a flat picture just below zero, and the square root
        // would then be NaN.
        return Math.Sqrt(Math.Max(0.0, sum2 / n - mean * mean));
    }

    private static (double X, double Y) Centroid(PngImage image, Func<(byte R, byte G, byte B), bool> match)
    {
        double x = 0, y = 0;
        var count = 0;
        for (var py = 0; py < image.Height; py++)
        {
            for (var px = 0; px < image.Width; px++)
            {
                if (match(image[px, py]))
                {
                    x += px;
                    y += py;
                    count++;
                }
            }
        }
        // More than 100 matching pixels are needed, so a few stray ones do not pass for a box;
        // this also keeps the division below from having a zero count.
        Assert.True(count > 100, "a box is missing from the picture");
        return (x / count, y / count);
    }
}
