using System.Globalization;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>
/// The level's plain pause and end-of-level menu, on the input hub's object: pauses (the Escape
/// key), resumes, retries, goes on to the next level and leaves, with no ads and no loading overlay.
/// It hides its next-level button once all twenty levels have been completed in order.
/// </summary>
public sealed class Menu_Controller : Component
{
    /// <summary>Stored "LevelNum" once the twentieth level has been completed: no next level.</summary>
    private const int AllLevelsDone = 21;

    public SceneObject PauseMenu = null!;
    public SceneObject nextButton = null!;
    public TextLabel ScoreText = null!;

    /// <summary>Shows the pause menu with the run's running total and stops game time.</summary>
    /// <remarks>Outside a level run (no run manager in the scene) the total reads 0.</remarks>
    public void SetPause()
    {
        ScoreText.Text = RunTotals.Of(Host).ToString(CultureInfo.InvariantCulture);
        PauseMenu.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        PauseMenu.SetActive(false);
    }

    /// <summary>Goes on to the next level: the level scene reloads set up for it, and its countdown restarts game time.</summary>
    public void Continue()
    {
        ProgressSteps.Add(Progress, ProgressKeys.LevelID, 1);
        Host.LoadScene(Host.ActiveSceneName);
    }

    public void Retry()
    {
        Time.TimeScale = 1f;
        Host.LoadScene(Host.ActiveSceneName);
    }

    public void Exit(string name)
    {
        Time.TimeScale = 1f;
        Host.LoadScene(name);
    }

    protected override void OnFrame()
    {
        if (Progress.GetInt(ProgressKeys.LevelNum) == AllLevelsDone)
        {
            nextButton?.SetActive(false);
        }
    }
}
