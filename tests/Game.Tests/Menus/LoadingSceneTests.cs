/*
 * Checks the loading scene's timed move to the menu, its Android log line and the spinner
 * component. The tests step the host frame by frame at 1/60 s, so waits measured in game time come
 * out as exact frame counts. Scene changes take two steps: a load is first pending and then
 * carried out on the following frame.
 */
using System.Numerics;
using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.Tests.Menus;

public class LoadingSceneTests
{
    [Fact]
    public void LoadingScene_LoadsTheMenu_TwoSecondsOfGameTimeAfterItsFirstFrame()
    {
        using var game = GameTestKit.Create();
        var host = game.Host;
        host.LoadScene(SceneNames.Loading);
        // Frame 1 builds the scene and runs its first frame at 1/60 s; the load is asked for
        // once 2 s have passed since then and happens at the start of the next frame.
        host.RunFrames(120);
        // Frame 120 lies 119 steps after frame 1, about 1.98 s, so nothing is pending yet; frame
        // 121 completes the 2 s.
        Assert.Equal(SceneNames.Loading, host.ActiveSceneName);
        Assert.Null(host.PendingScene);
        host.RunFrame();
        Assert.Equal(SceneNames.MainMenuAndGarage, host.PendingScene);
        host.RunFrame();
        Assert.Equal(SceneNames.MainMenuAndGarage, host.ActiveSceneName);
    }

    [Fact]
    public void LoadingScene_Waits_WhileGameTimeStands()
    {
        using var game = GameTestKit.Create();
        var host = game.Host;
        host.LoadScene(SceneNames.Loading);
        // One frame at normal speed builds the scene and begins its wait before time is stopped.
        host.RunFrame();
        host.Time.TimeScale = 0f;
        // At normal speed 300 frames would be 5 s, well past the 2 s wait.
        host.RunFrames(300);
        Assert.Equal(SceneNames.Loading, host.ActiveSceneName);
        host.Time.TimeScale = 1f;
        host.RunFrames(122);
        Assert.Equal(SceneNames.MainMenuAndGarage, host.ActiveSceneName);
    }

    [Fact]
    public void LoadingScene_LogsItsAdLine_OnlyOnAndroid()
    {
        foreach (var (platform, expected) in new[] { ("Desktop", 0), ("Android", 1) })
        {
            using var game = GameTestKit.Create();
        var host = game.Host;
            host.Platform = platform;
            // The capture opens before the scene loads, so lines from its first frame are counted
            // too.
            using var log = host.Log.Capture();
            host.LoadScene(SceneNames.Loading);
            host.RunFrames(125);
            Assert.Equal(expected, log.Count("LoadingSceneAdddddddddddddddddddddddddddddddddddd"));
        }
    }

    [Theory]
    [InlineData(0f, 0f, -300f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    public void LoadingSpin_TurnsByItsRate_TimesFrameTime(float x, float y, float z)
    {
        using var game = GameTestKit.Create();
        var host = game.Host;
        var spinner = host.CreateObject("Spinner");
        spinner.AddComponent<LoadingSpin>(s => s.rotationDirection = new Vector3(x, y, z));
        host.RunFrames(12);
        // Twelve frames of 1/60 s: a fifth of a second's turn about the object's own axis.
        var expected = MathUtil.FromEuler(new Vector3(x, y, z) * 0.2f);
        // A quaternion and its negative describe the same rotation, hence the absolute value. The
        // first case expects -300 × 0.2 = -60 about z.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, spinner.Transform.LocalRotation)) > 0.99999f);
    }
}
