/*
 * Drives the pause menu of a running level and checks what each way out does to the time scale,
 * the stored level and the active scene. The tests start a LevelInputRig with seeded progress,
 * call Menu_Controller directly and run one frame before they look at the outcome.
 */
using TruckGame.DevScenes;
using TruckGame.Menus;
using TruckGame.Shared;
using TruckGame.Tests.Input;

namespace TruckGame.Tests.Menus;

/// <summary>The plain pause menu of a level: no ads, no overlay, scenes loaded at once.</summary>
public class MenuControllerTests
{
    /// <summary>
    /// With level 4 stored, Continue moves the store on to 5, while Retry and Exit keep 4 and put
    /// the stopped clock back to 1.
    /// </summary>
    [Theory]
    [InlineData("Continue", 0f, 0f, 5)]  // the time scale is left for the new countdown
    [InlineData("Retry", 0f, 1f, 4)]
    [InlineData("Exit", 0f, 1f, 4)]
    public void LeavingOperations_LoadTheNextSceneAtOnce(string operation, float scaleBefore, float scaleAfter, int levelId)
    {
        using var rig = LevelInputRig.Start(progress: s => s.SetInt(ProgressKeys.LevelID, 4));
        var menu = rig.Host.FindFirst<Menu_Controller>()!;
        var hub = rig.Hub;
        rig.Host.Time.TimeScale = scaleBefore;
        switch (operation)
        {
            case "Continue":
                menu.Continue();
                break;
            case "Retry":
                menu.Retry();
                break;
            default:
                menu.Exit(DevSceneNames.TestTrack);
                break;
        }
        Assert.Equal(scaleAfter, rig.Host.Time.TimeScale);
        Assert.Equal(levelId, rig.Game.Store.GetInt(ProgressKeys.LevelID));
        Assert.False(hub.loading.ActiveSelf);
        // The scene name is read only after a frame has run, since the operation itself does not
        // promise the swap.
        rig.Game.RunFrames(1);
        Assert.Equal(operation == "Exit" ? DevSceneNames.TestTrack : DevSceneNames.ControlsTest, rig.Host.ActiveSceneName);
        // Retry ends in a scene of the same name, so only a different input object proves that it
        // was loaded anew.
        Assert.NotSame(hub, rig.Host.FindFirst<TruckGame.Input.Truck_Input_System>());
    }

    [Fact]
    public void AllLevelsDone_HidesItsNextButton_AndPauseWithoutARunShowsZero()
    {
        using var rig = LevelInputRig.Start(progress: s => s.SetInt(ProgressKeys.LevelNum, 21));
        var menu = rig.Host.FindFirst<Menu_Controller>()!;
        // Shown by hand first, so that the hidden state below can only come from the frame that
        // follows.
        menu.nextButton.SetActive(true);
        rig.Game.RunFrames(1);
        Assert.False(menu.nextButton.ActiveSelf);

        menu.SetPause();
        Assert.Equal("0", menu.ScoreText.Text);
        Assert.True(menu.PauseMenu.ActiveSelf);
        Assert.Equal(0f, rig.Host.Time.TimeScale);
    }
}
