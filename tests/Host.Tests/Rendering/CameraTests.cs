/*
 * Checks the camera's mapping between world and screen, and the view rectangle it uses when its
 * aspect is forced. MakeCamera gives each test a camera on a screen of known size, unmoved unless
 * the test moves it. Expected pixels then follow from that size alone.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(int width, int height)
    {
        var host = TestGame.Create(new TestGameOptions { ScreenWidth = width, ScreenHeight = height }).Host;
        return host.CreateObject("Camera").AddComponent<Camera>();
    }

    [Fact]
    public void WorldToScreen_PutsPlusXOnTheRight_AndPlusYAbove()
    {
        var camera = MakeCamera(1280, 720);
        var right = camera.WorldToScreenPoint(new Vector3(3f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 3f, 10f));
        // The screen's centre is (640, 360), and Y grows upwards. Z carries the depth in world
        // units, which the way back to world space needs.
        Assert.True(right.X > 640f);
        Assert.Equal(360f, right.Y, 2);
        Assert.True(up.Y > 360f);
        Assert.Equal(10f, right.Z, 4);
    }

    [Fact]
    public void ScreenToWorld_UndoesWorldToScreen()
    {
        var camera = MakeCamera(1280, 720);
        camera.Transform.Position = new Vector3(5f, 2f, -3f);
        camera.Transform.Rotation = MathUtil.FromEuler(10f, 35f, 0f);
        var p = new Vector3(7f, 1f, 12f);
        // Position, yaw and pitch are all off zero, so an error in any of them shows up in the
        // round trip.
        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(p));
        Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{back}");
    }

    [Theory]
    [InlineData(1280, 720, 0f, 0f, 1280f, 720f)]
    [InlineData(1280, 1024, 0f, 152f, 1280f, 720f)]
    [InlineData(2560, 1080, 320f, 0f, 1920f, 1080f)]
    public void ForcedAspect_LetterboxesTheView(int width, int height, float x, float y, float w, float h)
    {
        var camera = MakeCamera(width, height);
        // 16:9 on 1280x1024 keeps the width: 1280 / 1.7778 = 720, leaving (1024 - 720) / 2 = 152
        // above and below. On 2560x1080 the height stays and 320 is left at each side.
        camera.Aspect = 1.7777778f;
        Assert.Equal(new Rect(x, y, w, h), Round(camera.PixelRect));
        camera.ResetAspect();
        Assert.Equal(new Rect(0f, 0f, width, height), camera.PixelRect);
    }

    /// <summary>
    /// The aspect is a rounded fraction, so the computed edges may miss whole pixels by a hair.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
}
