using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Shared;
using TruckGame.Testing;
using TruckGame.Tests.Ads;

namespace TruckGame.Tests.Input;

/// <summary>
/// The level's pause and leaving: the pause button with its stored ad rotation, Escape without ads,
/// and continue, retry and exit with their overlay, ads and waits. The ad manager's class state is
/// one per run, so these take their turn with the ad tests.
/// </summary>
[Collection(AdsCollection.Name)]
public class PauseFlowTests
{
    private const string PauseButton = "PAUSE Esc";

    [Theory]
    [InlineData(0, 0, 1, "rewardedInter", "rewarded-interstitial#1 show")]
    [InlineData(1, 0, 2, "rewardedInter", "rewarded-interstitial#1 show")]
    [InlineData(2, 0, 0, "rewarded", "rewarded#1 show")]
    [InlineData(2, 1, 0, "rewarded", null)]  // ads removed: no video, the cycle starts again all the same
    [InlineData(5, 0, 6, null, null)]        // a count the game never leaves: no ad, counting on
    public void PauseButton_StopsTime_HidesTheControls_AndShowsTheAdItsCounterPicks(int before, int removeAds, int after, string? line, string? show)
    {
        using var rig = LevelInputRig.Start(ads: true, progress: s =>
        {
            s.SetInt(ProgressKeys.Pau_ads, before);
            s.SetInt(ProgressKeys._RemoveAds, removeAds);
        });
        var from = rig.Ads!.Calls.Count;
        var lines = rig.Game.LogLines.Count;
        rig.Game.ClickButton(PauseButton);

        Assert.Equal(0f, rig.Host.Time.TimeScale);
        Assert.True(rig.Hub.PauseMenu.ActiveSelf);
        Assert.False(rig.Hub.Ui_Controls.ActiveSelf);
        Assert.Equal("0", rig.Hub.ScoreText.Text);  // no run manager in this scene
        Assert.Equal(after, rig.Game.Store.GetInt(ProgressKeys.Pau_ads));
        var said = rig.Game.LogLines.Skip(lines).Where(l => l.EndsWith("rewardedInter", StringComparison.Ordinal) || l.EndsWith("rewarded", StringComparison.Ordinal)).ToArray();
        Assert.Equal(line == null ? 0 : 1, said.Length);
        Assert.Equal(show == null ? [] : [show], rig.ShowsSince(from));

        rig.Game.ClickButton("Resume");
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.False(rig.Hub.PauseMenu.ActiveSelf);
        Assert.True(rig.Hub.Ui_Controls.ActiveSelf);
    }

    [Fact]
    public void EscapeHeld_PausesThroughThePauseMenu_WithoutAdsOrCounting_ControlsStayShown()
    {
        using var rig = LevelInputRig.Start(ads: true);
        var from = rig.Ads!.Calls.Count;
        var menu = rig.Find<Truck_Input_System>("Input System").GetComponent<TruckGame.Menus.Menu_Controller>()!;
        rig.Game.Keys.Hold(KeyCode.Escape);
        rig.Game.RunFrames(5);

        Assert.Equal(0f, rig.Host.Time.TimeScale);
        Assert.True(menu.PauseMenu.ActiveSelf);
        Assert.True(rig.Hub.Ui_Controls.ActiveSelf);
        Assert.False(rig.Hub.PauseMenu.ActiveSelf);
        Assert.Equal(0, rig.Game.Store.GetInt(ProgressKeys.Pau_ads));
        Assert.Empty(rig.ShowsSince(from));

        rig.Game.Keys.Release(KeyCode.Escape);
        rig.Game.ClickButton("Resume");
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.False(menu.PauseMenu.ActiveSelf);
    }

    [Fact]
    public void EscapeOverThePauseButtonsPause_ShowsNoSecondPanel_AndItsButtonsWork()
    {
        using var rig = LevelInputRig.Start(ads: true);
        rig.Game.ClickButton(PauseButton);
        rig.Game.Keys.Hold(KeyCode.Escape);
        rig.Game.RunFrames(5);
        Assert.Equal(1, ShownPausePanels(rig));
        Assert.True(rig.Hub.PauseMenu.ActiveSelf);
        Assert.Equal(0f, rig.Host.Time.TimeScale);
        rig.Game.Keys.Release(KeyCode.Escape);

        rig.Game.ClickButton("Resume");
        Assert.Equal(0, ShownPausePanels(rig));
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.True(rig.Hub.Ui_Controls.ActiveSelf);
    }

    [Theory]
    [InlineData("button", "keys")]
    [InlineData("button", "gamepad")]
    [InlineData("escape", "keys")]
    [InlineData("escape", "gamepad")]
    public void GoingBack_ResumesEitherPause_WhileEscapeKeepsIt(string pause, string device)
    {
        using var rig = LevelInputRig.Start(ads: true);
        if (pause == "button")
        {
            rig.Game.ClickButton(PauseButton);
        }
        else
        {
            rig.Game.Keys.Press(KeyCode.Escape);
            rig.Game.RunFrames(2);
        }
        Assert.Equal("Resume", UiQueries.LabelOf(rig.Host.UI.Focused!));
        rig.Game.Keys.Press(KeyCode.Escape);
        rig.Game.RunFrames(2);
        Assert.Equal(1, ShownPausePanels(rig));
        Assert.Equal(0f, rig.Host.Time.TimeScale);

        if (device == "keys")
        {
            rig.Game.Keys.Press(KeyCode.Backspace);
        }
        else
        {
            rig.Game.Gamepad.Press(GamepadButton.East);
        }
        rig.Game.RunFrames(2);
        Assert.Equal(0, ShownPausePanels(rig));
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.True(rig.Hub.Ui_Controls.ActiveSelf);
    }

    private static int ShownPausePanels(LevelInputRig rig) => rig.Host.FindAll<TextLabel>().Count(t => t.IsActiveAndEnabled && t.Text == "PAUSED");

    // Each way out of a level: the menu it is on, the button, the ads it shows at once, the seconds
    // before the scene loads, the scene and the change of stored "LevelID".
    public static TheoryData<string, string, string[], double, string, int> WaysOut() => new()
    {
        { "Finish Menu", "Continue", ["banner#1 show"], 3.5, DevSceneNames.ControlsTest, 1 },
        { "Finish Menu", "Retry", ["interstitial#1 show", "banner#1 show"], 3.0, DevSceneNames.ControlsTest, 0 },
        { "Fail Menu", "Retry", ["interstitial#1 show", "banner#1 show"], 3.0, DevSceneNames.ControlsTest, 0 },
        { "Fail Menu", "Main Menu", ["rewarded#1 show", "banner#1 show"], 0.0, DevSceneNames.TestTrack, 0 },
        { "Pause Menu", "Main Menu", ["rewarded#1 show", "banner#1 show"], 0.0, DevSceneNames.TestTrack, 0 },
    };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void LeavingFromAStoppedLevel_ShowsTheOverlayAndAds_RunsTime_AndLoadsAfterItsWait(
        string panel, string button, string[] shows, double wait, string scene, int levelStep)
    {
        using var rig = LevelInputRig.Start(ads: true, progress: s => s.SetInt(ProgressKeys.LevelID, 4));
        var hub = rig.Hub;
        rig.Panel(panel).SetActive(true);
        rig.Host.Time.TimeScale = 0f;  // the end menus come up with time stopped
        var from = rig.Ads!.Calls.Count;
        rig.Game.ClickButton(button);

        Assert.Equal(1f, rig.Host.Time.TimeScale);
        Assert.Equal(4 + levelStep, rig.Game.Store.GetInt(ProgressKeys.LevelID));
        Assert.Equal(shows, rig.ShowsSince(from));
        if (wait > 0)
        {
            Assert.True(hub.loading.ActiveSelf);
            var frames = rig.Game.RunUntil(() => rig.Hub != hub, 400, "the reload");
            // The click's release frame ran already; the waits are whole seconds of game time at 60 frames a second.
            Assert.InRange(frames, (int)(wait * 60) - 2, (int)(wait * 60) + 2);
        }
        else
        {
            rig.Game.RunFrames(1);
        }
        Assert.Equal(scene, rig.Host.ActiveSceneName);
        Assert.NotSame(hub, rig.Hub);
    }

    /// <summary>Escape held for five frames, then let go.</summary>
    private static void HoldEscape(LevelInputRig rig)
    {
        rig.Game.Keys.Hold(KeyCode.Escape);
        rig.Game.RunFrames(5);
        rig.Game.Keys.Release(KeyCode.Escape);
    }

    // A level-end menu stands for the pause: Escape over it must not open the pause panel under it.
    [Theory]
    [InlineData("Finish Menu")]
    [InlineData("Fail Menu")]
    public void EscapeOverALevelEndMenu_OpensNoPausePanel(string panel)
    {
        using var rig = LevelInputRig.Start(ads: true);
        var menu = rig.Find<Truck_Input_System>("Input System").GetComponent<TruckGame.Menus.Menu_Controller>()!;
        rig.Panel(panel).SetActive(true);
        HoldEscape(rig);

        Assert.False(menu.PauseMenu.ActiveSelf);
        Assert.True(rig.Panel(panel).ActiveSelf);
    }

    // Escape while the overlay waits would stop game time for good under an overlay that takes every press.
    [Theory]
    [InlineData("Continue")]
    [InlineData("Retry")]
    public void EscapeWhileLeaving_NeitherPausesNorStopsTheWait(string button)
    {
        using var rig = LevelInputRig.Start(ads: true);
        var menu = rig.Find<Truck_Input_System>("Input System").GetComponent<TruckGame.Menus.Menu_Controller>()!;
        rig.Panel("Finish Menu").SetActive(true);
        var hub = rig.Hub;
        rig.Game.ClickButton(button);
        // Only the overlay stands in the way now: a level-end menu over it would stop the pause by itself.
        rig.Panel("Finish Menu").SetActive(false);
        HoldEscape(rig);

        Assert.False(menu.PauseMenu.ActiveSelf);
        Assert.Equal(1f, rig.Host.Time.TimeScale);
        rig.Game.RunUntil(() => rig.Hub != hub, 400, "the reload");
    }

    // The truck may still reach the finish, or the run fail, in the seconds the overlay waits; the
    // level's end stops game time, and the reload must come all the same.
    [Theory]
    [InlineData("Pause Menu", "Retry")]
    [InlineData("Finish Menu", "Continue")]
    [InlineData("Fail Menu", "Retry")]
    public void LeavingWhileTheLevelEnds_StillReloads(string panel, string button)
    {
        using var rig = LevelInputRig.Start(ads: true);
        rig.Panel(panel).SetActive(true);
        var hub = rig.Hub;
        rig.Game.ClickButton(button);
        rig.Game.RunFrames(30);
        rig.Host.Time.TimeScale = 0f;

        rig.Game.RunUntil(() => rig.Hub != hub, 400, "the reload");
    }

    [Fact]
    public void Continue_HidesTheRectangleBannerHalfASecondBeforeTheReload()
    {
        using var rig = LevelInputRig.Start(ads: true);
        rig.Panel("Finish Menu").SetActive(true);
        var hub = rig.Hub;
        rig.Game.ClickButton("Continue");
        var from = rig.Ads!.Calls.Count;
        var hidden = rig.Game.RunUntil(() => rig.Ads.Calls.Skip(from).Contains("banner#1 hide"), 400, "the banner hidden");
        var loaded = rig.Game.RunUntil(() => rig.Hub != hub, 400, "the reload");
        Assert.InRange(loaded, 28, 32);
        Assert.InRange(hidden, 170, 182);
    }

    [Fact]
    public void AllLevelsDone_HidesTheNextLevelButtonEveryFrame()
    {
        using var rig = LevelInputRig.Start(progress: s => s.SetInt(ProgressKeys.LevelNum, 21));
        var finish = rig.Panel("Finish Menu");
        finish.SetActive(true);
        var next = rig.Hub.nextButton;
        next.SetActive(true);
        rig.Game.RunFrames(1);
        Assert.False(next.ActiveSelf);
        Assert.Same(next, rig.Hub.nextButton);
        Assert.True(rig.Game.FindButton("Retry").IsActiveAndEnabled);
    }

    [Fact]
    public void BothEndMenusUp_StandSideBySide_AndEveryButtonTakesPresses()
    {
        using var rig = LevelInputRig.Start(ads: true);
        var fail = rig.Panel("Fail Menu");
        var finish = rig.Panel("Finish Menu");
        fail.SetActive(true);
        finish.SetActive(true);
        rig.Game.RunFrames(1);

        foreach (var menu in new[] { fail, finish })
        {
            foreach (var button in menu.GetComponentsInChildren<Button>())
            {
                // Aiming checks the button is the topmost pointer target at its centre.
                rig.Game.Pointer.Aim(button, PointerEventKind.Click);
            }
        }
        var failRetry = fail.GetComponentsInChildren<Button>().Single(b => b.SceneObject.Name == "Retry");
        var hub = rig.Hub;
        rig.Game.Pointer.Click(failRetry);
        Assert.True(hub.loading.ActiveSelf);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("gamepad")]
    public void EndMenu_WorksWithKeysAndAGamepad(string device)
    {
        using var rig = LevelInputRig.Start(ads: true);
        rig.Panel("Finish Menu").SetActive(true);
        rig.Host.Time.TimeScale = 0f;
        rig.Game.RunFrames(1);
        // The focus starts on Continue; one step down is Retry.
        if (device == "keys")
        {
            rig.Game.Keys.Press(KeyCode.DownArrow);
            rig.Game.RunFrames(2);
            rig.Game.Keys.Press(KeyCode.Return);
        }
        else
        {
            rig.Game.Gamepad.Connected = true;
            rig.Game.Gamepad.Stick(0f, -1f);
            rig.Game.RunFrames(1);
            rig.Game.Gamepad.Stick(0f, 0f);
            rig.Game.RunFrames(2);
            rig.Game.Gamepad.Press(GamepadButton.South);
        }
        rig.Game.RunFrames(1);
        Assert.True(rig.Hub.loading.ActiveSelf);
        Assert.Equal(0, rig.Game.Store.GetInt(ProgressKeys.LevelID));
        Assert.Equal(1f, rig.Host.Time.TimeScale);
    }
}
