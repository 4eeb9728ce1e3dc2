using System.Collections;
using System.Globalization;
using Quillon;
using TruckGame.Ads;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Input;

// The pause, continue, retry and exit flow behind the level's pause and level-end menus.
public sealed partial class Truck_Input_System
{
    /// <summary>Seconds the loading overlay shows before a continue or retry reloads (real seconds, game time running).</summary>
    private const float ReloadWait = 3f;

    /// <summary>Further seconds a continue waits once the rectangle banner is hidden.</summary>
    private const float ContinueBannerGap = 0.5f;

    /// <summary>The third pause shows the rewarded video and starts the cycle again.</summary>
    private const int PauseAdCycle = 3;

    public void Game_Pause()
    {
        ScoreText.Text = RunTotals.Of(Host).ToString(CultureInfo.InvariantCulture);
        PauseMenu.SetActive(true);
        Ui_Controls.SetActive(false);
        ProgressSteps.Add(Progress, ProgressKeys.Pau_ads, 1);
        switch (Progress.GetInt(ProgressKeys.Pau_ads))
        {
            case 1:
            case 2:
                Log.Info("rewardedInter");
                AdManager_Quillon.ShowRewardedInterstitial(null);
                break;
            case PauseAdCycle:
                Log.Info("rewarded");
                Progress.SetInt(ProgressKeys.Pau_ads, 0);
                if (Progress.GetInt(ProgressKeys._RemoveAds) == 0)
                {
                    AdManager_Quillon.ShowRewardBasedVideo(null);
                }
                break;
        }
        Time.TimeScale = 0f;
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        PauseMenu.SetActive(false);
        Ui_Controls.SetActive(true);
    }

    public void Continue()
    {
        ProgressSteps.Add(Progress, ProgressKeys.LevelID, 1);
        StartSequence("continue_wait");
    }

    public void Retry() => StartSequence("Retry_wait");

    /// <summary>Leaves the level for the scene called <paramref name="name"/> at once.</summary>
    public void Exit(string name)
    {
        loading.SetActive(true);
        AdManager_Quillon.ShowRewardBasedVideo(null);
        AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.TOP);
        Time.TimeScale = 1f;
        Host.LoadScene(name);
    }

    // Game time runs again before the waits. The waits themselves are in real seconds: the level
    // goes on under the overlay, and a finish or a failure in those seconds stops game time,
    // which would hold a game-time wait, and the player under the overlay, for good.
    private IEnumerator continue_wait()
    {
        Time.TimeScale = 1f;
        loading.SetActive(true);
        AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.TOP);
        yield return new WaitForSecondsRealtime(ReloadWait);
        AdManager_Quillon.HideRectangleBanner();
        yield return new WaitForSecondsRealtime(ContinueBannerGap);
        Host.LoadScene(Host.ActiveSceneName);
    }

    private IEnumerator Retry_wait()
    {
        loading.SetActive(true);
        AdManager_Quillon.ShowInterstitial();
        AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.TOP);
        Time.TimeScale = 1f;
        yield return new WaitForSecondsRealtime(ReloadWait);
        // The rectangle banner stays up into the reloaded level.
        Host.LoadScene(Host.ActiveSceneName);
    }
}
