/*
 * Runs frames and reads the recorded paint commands to check what reaches the painter, in what
 * order and in which units. Canvas elements and overlay labels both end up in reference pixels
 * with the origin at the top left, whatever the screen size. Further tests cover text alignment on
 * its own, systems that paint over the game, and frames painted while the game is held.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.UI;

public class OverlayAndPainterTests
{
    /// <summary>
    /// Draws a fixed text from the overlay callback, giving its rectangle and font size in screen
    /// pixels, so the test can see them converted to reference pixels.
    /// </summary>
    private sealed class Readout : Component
    {
        public TextStyle style = new() { FontSize = 72, TextColor = Color.Yellow };

        protected internal override void OnOverlayDraw() =>
            OverlayLabel.Draw(Host, new Rect(0f, 0f, Host.Screen.Width, 72f), "16.7 ms (60 fps)", style);
    }

    [Fact]
    public void OverlayLabel_DrawsInScreenPixels_ThroughThePainter()
    {
        using var game = UiFixture.Game(1920, 1080);
        var host = game.Host;
        host.CreateObject("FPS").AddComponent<Readout>();
        host.RunFrame();
        var text = Assert.Single(host.Graphics.Recorder.Commands, c => c.Kind == PaintKind.Text);
        Assert.Equal("16.7 ms (60 fps)", text.Text);
        // 72 screen pixels are 48 reference pixels at a scale of 1.5; upper left in the strip.
        Assert.Equal(48f, text.Size, 3);
        Assert.Equal(0f, text.Rect.X);
        Assert.Equal(0f, text.Rect.Y);
        Assert.Equal(Color.Yellow, text.Color);
    }

    [Fact]
    public void Canvas_IsPaintedInReferencePixels_TopLeftOrigin()
    {
        using var game = UiFixture.Game(1920, 1080);
        var host = game.Host;
        var canvas = UiFixture.Canvas(host);
        // Anchored at the top-left corner of the screen, 20 reference pixels in.
        var obj = host.CreateObject("Badge", canvas);
        // The first argument serves as both anchor and pivot, so the badge's own top-left corner
        // sits at the offset. Its y of -20 points down from the top in canvas space and becomes
        // +20 for the painter.
        obj.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(100f, 50f));
        obj.AddComponent<Image>(i =>
        {
            i.Color = Color.Red;
            i.CornerRadius = 8f;
        });
        host.RunFrame();
        var panel = Assert.Single(host.Graphics.Recorder.Commands);
        Assert.Equal(PaintKind.FillRoundedRect, panel.Kind);
        Assert.Equal(new Rect(20f, 20f, 100f, 50f), Round(panel.Rect));
        // 1920 by 1080 at a scale of 1.5 is 1280 by 720 reference pixels.
        Assert.Equal(new Vector2(1920f / 1.5f, 720f), host.Graphics.Painter.Size);
    }

    [Fact]
    public void Label_WithAnOutline_PaintsItsEdgeOnFourSides_UnderTheText()
    {
        using var game = UiFixture.Game(1280, 720);
        var host = game.Host;
        var obj = host.CreateObject("Caption", UiFixture.Canvas(host));
        obj.AddComponent<RectTransform>().Place(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(200f, 40f));
        obj.AddComponent<TextLabel>(l =>
        {
            l.Text = "CAMERA";
            l.FontSize = 20f;
            l.Color = Color.White;
            l.OutlineColor = Color.Black;
        });
        host.RunFrame();
        var texts = host.Graphics.Recorder.Commands.Where(c => c.Kind == PaintKind.Text).ToArray();
        // Four copies in the outline colour, then the text itself.
        Assert.Equal(5, texts.Length);
        // The text itself last, over its edge.
        Assert.Equal(Color.White, texts[^1].Color);
        var main = texts[^1].Rect;
        var offsets = texts[..4].Select(t => (MathF.Round(t.Rect.X - main.X, 2), MathF.Round(t.Rect.Y - main.Y, 2))).ToArray();
        // Left, right, up and down, as the painter's y grows downwards. The order is part of the
        // check, so painting the sides in another sequence fails here.
        Assert.Equal([(-1.4f, 0f), (1.4f, 0f), (0f, -1.4f), (0f, 1.4f)], offsets);
        Assert.All(texts[..4], t => Assert.Equal(Color.Black, t.Color));
    }

    [Theory]
    [InlineData(TextAlign.UpperLeft, 10f, 20f)]
    [InlineData(TextAlign.MiddleCenter, 10f + (200f - 55f) / 2f, 20f + (100f - 20f) / 2f)]
    [InlineData(TextAlign.LowerRight, 210f - 55f, 120f - 20f)]
    public void TextLayout_AlignsTheBlockInItsRectangle(TextAlign align, float x, float y)
    {
        // A block of 55 by 20 in this rectangle leaves 145 by 80 spare. Centring takes half of
        // that, giving (82.5, 60), and lower right takes it all, giving (155, 100).
        var block = TextLayout.Align(new Rect(10f, 20f, 200f, 100f), 55f, 20f, align);
        Assert.Equal(new Rect(x, y, 55f, 20f), block);
    }

    /// <summary>
    /// Rounds to two decimals, since the rectangles are compared exactly and scaling can leave tiny
    /// float errors.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));

    /// <summary>
    /// Stands for a system that paints above the game. Host must be set before the first frame,
    /// because DrawOnTop reads it without a check.
    /// </summary>
    private sealed class AdOnTop : IHostSystem
    {
        public GameHost Host = null!;

        public void DrawOnTop() => Host.Graphics.Painter.FillRect(new Rect(0f, 0f, 1280f, 90f), Color.Black);
    }

    [Fact]
    public void SystemsPaintOnTop_AndHeldFramesPaintAlone()
    {
        using var game = UiFixture.Game();
        var host = game.Host;
        host.AddSystem(new AdOnTop { Host = host });
        host.RunFrame();
        // The scene has no canvas, so the system's strip is the only command.
        Assert.Equal(PaintKind.FillRect, Assert.Single(host.Graphics.Recorder.Commands).Kind);

        // While the game is held still, only what the held frame paints is drawn.
        host.Graphics.BeginHeldFrame();
        host.Graphics.Painter.Text("Close", new Vector2(10f, 10f), 24f, Color.White);
        host.Graphics.EndHeldFrame();
        // A single command means that the held frame neither keeps the strip from the last frame
        // nor calls the system again.
        Assert.Equal("Close", Assert.Single(host.Graphics.Recorder.Commands).Text);
    }
}
