/*
 * Feeds the HUD readouts from a small mutable Feed and checks their texts, colours and finish
 * arrow after stepped frames. Start builds a scene with just a main camera and a canvas, and hands
 * HudSetup.Build delegates that read the Feed. A test then changes a Feed field or turns the
 * camera, runs a frame and reads the labels. The truck exists here only as a position, so no
 * physics or input takes part.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Hud;
using TruckGame.Scenes;
using TruckGame.Testing;

namespace TruckGame.Tests.Hud;

/// <summary>The driving readouts fed by plain sources: speed and gear, cargo, and the arrow to the finish.</summary>
public class HudReadoutTests
{
    /// <summary>
    /// A class, so the copy returned by Start and the one captured by the delegates are the same
    /// object; a field set by a test is what the HUD reads next.
    /// </summary>
    private sealed class Feed
    {
        public float Mph;
        public int Gear;
        public bool Reverse;
        public int OnBoard = 4;
        public int Loaded = 4;
        public Vector3? Truck = Vector3.Zero;
        public Vector3? Finish = new Vector3(0f, 0f, 100f);
    }

    private static (TestGame Game, HudReadouts Hud, Feed Feed, Transform Camera) Start()
    {
        var feed = new Feed();
        HudReadouts hud = null!;
        Transform camera = null!;
        var game = GameTestKit.Create();
        game.Load(h =>
        {
            // The arrow's bearing is measured from this camera, so its transform is handed back
            // for tests to turn.
            var cam = h.CreateObject("Main Camera");
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>();
            camera = cam.Transform;
            var canvas = h.CreateObject("Hud Canvas");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            hud = HudSetup.Build(canvas, new HudSources(
                () => feed.Mph, () => feed.Gear, () => feed.Reverse, () => feed.OnBoard, () => feed.Loaded, () => feed.Truck, () => feed.Finish));
        });
        return (game, hud, feed, camera);
    }

    /// <summary>
    /// The gear source counts from zero: 2 shows as 3 and 5 as 6. Reverse wins over the number, so
    /// gear 0 shows the reverse text and not 1. Speed is rounded, 47.6 to 48.
    /// </summary>
    [Theory]
    [InlineData(0f, 2, false, "0", "3")]
    [InlineData(47.6f, 5, false, "48", "6")]
    [InlineData(-3.2f, 0, true, "0", GearReadout.ReverseText)]  // rolling back: no negative speed
    public void SpeedAndGear_ShowWholeMphAndTheGearAsPlayersCount(float mph, int gear, bool reverse, string speedText, string gearText)
    {
        var (game, hud, feed, _) = Start();
        // Deconstruction cannot declare a using variable, so this second name is what disposes the
        // game when the test ends.
        using var _g = game;
        (feed.Mph, feed.Gear, feed.Reverse) = (mph, gear, reverse);
        game.RunFrames(1);
        Assert.Equal(speedText, hud.Speed!.label.Text);
        Assert.Equal(gearText, hud.Gear!.label.Text);
        Assert.Equal(reverse ? hud.Gear.reverseColor : hud.Gear.forwardColor, hud.Gear.label.Color);
    }

    [Fact]
    public void Cargo_ShowsWhatIsStillOnBoard_AndTurnsOnALoss()
    {
        var (game, hud, feed, _) = Start();
        using var _g = game;
        game.RunFrames(1);
        Assert.Equal("4 / 4", hud.Cargo!.label.Text);
        Assert.Equal(hud.Cargo.fullColor, hud.Cargo.label.Color);
        feed.OnBoard = 3;
        game.RunFrames(1);
        Assert.Equal("3 / 4", hud.Cargo.label.Text);
        Assert.Equal(hud.Cargo.lossColor, hud.Cargo.label.Color);
    }

    /// <summary>
    /// Bearings are in degrees, positive to the camera's right. Metres are rounded whole, 249.6 to
    /// 250, while 1234 m becomes 1.2 in kilometres.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, 0f, 0f, "100", FinishArrow.Metres)]      // straight ahead
    [InlineData(90f, 100f, 0f, -90f, "100", FinishArrow.Metres)]   // camera turned right: the finish is on its left
    [InlineData(0f, 0f, 249.6f, 90f, "250", FinishArrow.Metres)]
    [InlineData(0f, -1234f, 0f, 180f, "1.2", FinishArrow.Kilometres)]
    public void Arrow_PointsAtTheFinishAsTheCameraSeesIt_WithItsDistance(float cameraYaw, float ahead, float right, float bearing, string distance, string unit)
    {
        var (game, hud, feed, camera) = Start();
        using var _g = game;
        camera.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, cameraYaw * MathF.PI / 180f);
        // The truck at the origin; "ahead" along world +z, "right" along +x, the right of +z.
        feed.Finish = new Vector3(right, 0f, ahead);
        game.RunFrames(1);
        var arrow = hud.Arrow!;
        Assert.True(arrow.shown.ActiveSelf);
        // The remainder folds the difference into -180 to 180, so a bearing of -180 matches an
        // expected 180: -360 leaves 0.
        Assert.Equal(0f, (float)Math.IEEERemainder(arrow.Bearing - bearing, 360.0), 1);
        // The picture turns by the negated bearing: for 90 its Z angle may read 270, and 270 + 90
        // folds to 0.
        Assert.Equal(0f, (float)Math.IEEERemainder(arrow.arrow.LocalEulerAngles.Z + bearing, 360.0), 1);
        Assert.Equal(distance, arrow.distanceLabel.Text);
        Assert.Equal(unit, arrow.unitLabel.Text);

        // Without a finish the arrow hides, and it must come back once one is set again.
        feed.Finish = null;
        game.RunFrames(1);
        Assert.False(arrow.shown.ActiveSelf);
        feed.Finish = Vector3.One;
        game.RunFrames(1);
        Assert.True(arrow.shown.ActiveSelf);
    }
}
