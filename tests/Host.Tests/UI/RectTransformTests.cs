/*
 * Checks how rectangles given in reference pixels become corners in screen pixels, with y up and
 * the origin at the bottom left. Each test builds a canvas on a screen of a chosen size, places
 * elements on it and reads their world corners. The reference screen is 1280 by 720.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Width, height and expected scale. In each row the scale is the smaller of width / 1280 and
    /// height / 720: for 2560 by 1080 these are 2 and 1.5, so 1.5.
    /// </summary>
    public static TheoryData<int, int, float> Screens => new()
    {
        { 1280, 720, 1f },
        { 1920, 1080, 1.5f },
        { 640, 360, 0.5f },
        // Wider than 16:9: the height decides, the reference area grows sideways.
        { 2560, 1080, 1.5f },
        // Taller: the width decides.
        { 1280, 1024, 1f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void WorldCorners_ScaleFromReference_WithTheScreen(int width, int height, float scale)
    {
        using var game = UiFixture.Game(width, height);
        var host = game.Host;
        var image = UiFixture.Image(UiFixture.Canvas(host), "Panel", new Vector2(100f, 50f), new Vector2(200f, 100f));
        var corners = new Vector3[4];
        image.RectTransform.GetWorldCorners(corners);

        Assert.Equal(scale, host.Screen.UIScale, 4);
        // At 1920 by 1080 the offset (100, 50) becomes (150, 75), so the centre is (1110, 615) and
        // the bottom-left corner (960, 540).
        var centre = new Vector2(width * 0.5f + 100f * scale, height * 0.5f + 50f * scale);
        var half = new Vector2(100f, 50f) * scale;
        // Bottom left, top left, top right, bottom right; screen pixels with y up.
        AssertNear(new Vector3(centre.X - half.X, centre.Y - half.Y, 0f), corners[0]);
        AssertNear(new Vector3(centre.X - half.X, centre.Y + half.Y, 0f), corners[1]);
        AssertNear(new Vector3(centre.X + half.X, centre.Y + half.Y, 0f), corners[2]);
        AssertNear(new Vector3(centre.X + half.X, centre.Y - half.Y, 0f), corners[3]);
    }

    [Fact]
    public void WorldCorners_TurnCounterclockwise_ForPositiveZ()
    {
        using var game = UiFixture.Game(1920, 1080);
        var host = game.Host;
        var image = UiFixture.Image(UiFixture.Canvas(host), "Wheel", Vector2.Zero, new Vector2(200f, 100f), rotationDegrees: 90f);
        var corners = new Vector3[4];
        image.RectTransform.GetWorldCorners(corners);

        // Turned a quarter counter-clockwise about the centre, the bottom-left corner lands at the bottom right.
        AssertNear(new Vector3(960f + 75f, 540f - 150f, 0f), corners[0]);
        AssertNear(new Vector3(960f - 75f, 540f + 150f, 0f), corners[2]);
    }

    [Fact]
    public void Anchors_StretchAndPin_InTheParent()
    {
        using var game = UiFixture.Game(1920, 1080);
        var host = game.Host;
        var canvas = UiFixture.Canvas(host);
        var bar = host.CreateObject("Bar", canvas);
        bar.AddComponent<RectTransform>().Stretch(10f);
        var corner = host.CreateObject("Corner", bar);
        // Pinned to the parent's top right, pivot at its own top right.
        corner.AddComponent<RectTransform>().Place(Vector2.One, new Vector2(-5f, -5f), new Vector2(40f, 20f));
        var corners = new Vector3[4];
        bar.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        // The margin of 10 reference pixels is 15 on screen.
        AssertNear(new Vector3(15f, 15f, 0f), corners[0]);
        AssertNear(new Vector3(1905f, 1065f, 0f), corners[2]);
        corner.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        // The offset is measured from the bar's corner, not the screen's, and scales to 7.5; the
        // size scales to 60 by 30.
        AssertNear(new Vector3(1905f - 7.5f, 1065f - 7.5f, 0f), corners[2]);
        AssertNear(new Vector3(1905f - 7.5f - 60f, 1065f - 7.5f - 30f, 0f), corners[0]);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
