/*
 * Runs the light shaft, its manager, the lens flare and the frame-rate readout as real components
 * in small games, each scene holding just the objects its test needs. The shaft tests build theirs
 * through one helper, which hands back the game for the caller to dispose. Visibility comes either
 * from where the camera looks while frames run or from a message sent straight to the object. The
 * readout's setting goes into the store before the scene is loaded, and its text is read back from
 * the recorded draw commands.
 */
using System.Numerics;
using TruckGame.Effects;
using TruckGame.Host;
using TruckGame.Shared;
using TruckGame.Testing;

namespace TruckGame.Tests.Effects;

/// <summary>Light shafts fading with the camera's distance, flares hidden out of view, and the frame-rate readout.</summary>
public class SceneEffectsTests
{
    /// <summary>
    /// The shaft stays at the origin and the camera sits on the Z axis, so `cameraDistance` is the
    /// exact distance between them.
    /// </summary>
    private static (TestGame Game, LightShaft Shaft, Transform Camera) Shaft(float cameraDistance, float alpha, bool visible = true, int screenHeight = 720)
    {
        var game = GameTestKit.Create(new TestGameOptions { ScreenHeight = screenHeight, ScreenWidth = screenHeight * 16 / 9 });
        // Both are filled inside the Load callback, which has to have run before the return below.
        LightShaft shaft = null!;
        Transform camera = null!;
        game.Load(h =>
        {
            var cam = h.CreateObject("Main Camera");
            cam.Transform.Position = new Vector3(0f, 0f, -cameraDistance);
            if (!visible)
            {
                // Facing away: the shaft is out of every camera's view.
                cam.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            }
            cam.Tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>();
            camera = cam.Transform;
            var obj = h.CreateObject("Shaft");
            // The tint is deliberately not white: a fade writes white, so these odd colour values
            // show whether anything was written.
            var material = new Material(Color.White);
            material.SetColor(Material.TintColorProperty, new Color(0.5f, 0.6f, 0.7f, alpha));
            obj.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = MeshBuilder.Box(Vector3.One);
                r.Material = material;
            });
            shaft = obj.AddComponent<LightShaft>();
        });
        return (game, shaft, camera);
    }

    [Theory]
    [InlineData(150f, 0.5f, 1f)]    // far: fades in by 30 a second, one step overshoots
    [InlineData(100f, 0.5f, 0f)]    // exactly at the start distance counts as near
    [InlineData(50f, 0.5f, 0f)]
    public void Shaft_FadesWithTheCamerasDistance_PastTheEndByAtMostOneStep(float distance, float alpha, float towards)
    {
        var (game, shaft, _) = Shaft(distance, alpha);
        using var _g = game;
        game.RunFrames(10);
        var a = shaft.mr!.Material.GetColor(Material.TintColorProperty);
        // One frame moves alpha by 30 / 60 = 0.5. A far shaft may therefore end anywhere from 1 to
        // 1.5 and a near one from 0 down to -0.5, which the two alpha checks below allow together.
        var step = 30f / 60f;
        Assert.InRange(MathF.Abs(a.A - towards), 0f, step);
        Assert.True(towards > 0.5f ? a.A >= 1f : a.A <= 0f, $"alpha {a.A}");
        Assert.Equal((1f, 1f, 1f), (a.R, a.G, a.B));  // each write makes the tint white
    }

    [Theory]
    [InlineData(150f, 1f, true)]    // far and already opaque: nothing written
    [InlineData(50f, 0f, true)]     // near and already clear
    [InlineData(50f, 0.5f, false)]  // out of view: never fading
    public void Shaft_LeavesTheTintAlone_WhenThereIsNothingToFade(float distance, float alpha, bool visible)
    {
        var (game, shaft, _) = Shaft(distance, alpha, visible);
        using var _g = game;
        game.RunFrames(5);
        // The whole colour is compared, so a write that kept the alpha but whitened the tint would
        // fail too.
        Assert.Equal(new Color(0.5f, 0.6f, 0.7f, alpha), shaft.mr!.Material.GetColor(Material.TintColorProperty));
    }

    [Fact]
    public void Shaft_VisibilityStartsAndStopsTheFade_AndLightManagerHandsOutATarget()
    {
        // With the camera turned away, the messages below are what switches the fade on and off.
        var (game, shaft, camera) = Shaft(50f, 0.5f, visible: false);
        using var _g = game;
        game.RunFrames(2);
        // Nothing here assigned a target; after two frames the shaft holds the main camera's
        // transform.
        Assert.Same(camera, shaft.target);
        // No frame runs between a message and its check, so the flag has to change within the call
        // itself.
        game.Host.SendVisibility(shaft.SceneObject, true);
        Assert.True(shaft.canCompute);
        game.Host.SendVisibility(shaft.SceneObject, false);
        Assert.False(shaft.canCompute);

        var other = game.Host.CreateObject("Other").Transform;
        var manager = game.Host.CreateObject("Lights").AddComponent<LightManager>(m => m.lighShaft = [shaft]);
        manager.SetTarget(other);
        Assert.Same(other, shaft.target);
    }

    [Fact]
    public void Flare_SwitchesTheNearestRendererWithVisibility()
    {
        using var game = GameTestKit.Create();
        MeshRenderer renderer = null!;
        CenterLensFlare flare = null!;
        game.Load(h =>
        {
            // The renderer sits on the parent and the flare's own object has none, so the flare
            // must look upwards to find the one it switches.
            var parent = h.CreateObject("Lamp");
            renderer = parent.AddComponent<MeshRenderer>();
            flare = h.CreateObject("Flare", parent).AddComponent<CenterLensFlare>();
        });
        game.Host.SendVisibility(flare.SceneObject, false);
        Assert.False(renderer.Enabled);
        Assert.False(flare.visible);
        game.Host.SendVisibility(flare.SceneObject, true);
        Assert.True(renderer.Enabled);
        Assert.True(flare.visible);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void Fps_ShowsOnlyWhenStoredShowFpsIs3(int stored, bool shown)
    {
        using var game = GameTestKit.Create();
        // Stored before Load because the check follows with no frame run in between.
        game.Store.SetInt(ProgressKeys.ShowFPS, stored);
        FPS fps = null!;
        game.Load(h => fps = h.CreateObject("FPS").AddComponent<FPS>(f => f.color = Color.White));
        Assert.Equal(shown, fps.Enabled);
    }

    [Theory]
    [InlineData(720, 48)]
    [InlineData(1080, 72)]
    public void Fps_SmoothsTheFrameTime_AndDrawsItInTheTopStrip(int height, int strip)
    {
        using var game = GameTestKit.Create(new TestGameOptions { ScreenHeight = height, ScreenWidth = height * 16 / 9 });
        game.Store.SetInt(ProgressKeys.ShowFPS, 3);
        FPS fps = null!;
        game.Load(h => fps = h.CreateObject("FPS").AddComponent<FPS>(f => f.color = Color.White));
        game.RunFrames(21);
        var dt = 1f / 60f;
        // An early lower bound only: nine tenths of a 60th of a second is 15 ms. The exact text is
        // checked after 300 more frames.
        Assert.True(fps.SmoothedDeltaTime > 0.9f * dt, "within a tenth after 22 frames");
        game.RunFrames(300);
        // The recorder holds many readouts by now; the last one carries the settled value, 1000 /
        // 60 = 16.7 ms.
        var text = game.Host.Graphics.Recorder.Commands.Last(c => c.Text != null && c.Text.EndsWith(" fps)", StringComparison.Ordinal));
        Assert.Equal("16.7 ms (60 fps)", text.Text);
        // Size times UIScale is the height in screen pixels, a fifteenth of the screen: 720 / 15 =
        // 48 and 1080 / 15 = 72.
        Assert.Equal(strip, text.Size * game.Host.Screen.UIScale, 1);
    }
}
