/*
 * Turns trigger entries into a level completion. OnTriggerEntry scores cargo and latches the
 * static front and back flags; OnFrame waits for both, then stores progress once and starts
 * Finishing, which shows the menu and an ad before stopping game time. The static isreached tells
 * the run manager to stop its timer, cargo to ignore the ground, and the recorder and autopilot
 * that the run is complete.
 */
using System.Collections;
using Quillon;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Menus;
using TruckGame.Shared;
using TruckGame.Vehicle;

namespace TruckGame.Level;

/// <summary>
/// A level's finish zone: counts the cargo that enters it and, once the truck's front and rear
/// have both entered, completes the level: pays the award, stores the coins and the completion
/// counters, unlocks the next level, and shows the finish menu with the ad the counter picks.
/// </summary>
public sealed class Finish_Point_Trigger : Component
{
    private const string ArrivalLine = "hhhhhhhhhhhhhhhhhhhhhhhhhhhhhhhhh";
    private static readonly WaitForSeconds MenuWait = new(1.3f);

    public SceneObject? FinishMenu;
    public int AwardedScore;
    public static bool back;
    public static bool front;
    public static bool isreached;
    private bool Entered;
    public Truck_Game_Manager? manager;
    public Truck_Input_System? ip;
    private bool onetime_ad;

    protected override void OnFirstFrame()
    {
        // Static flags outlive a scene load, so a retry would start already finished without this
        // reset.
        onetime_ad = false;
        isreached = false;
        back = false;
        front = false;
        ip = Host.FindFirst<Truck_Input_System>();
        manager ??= Host.FindFirst<Truck_Game_Manager>();
        AdManager_Quillon.HideRectangleBanner();
    }

    protected override void OnTriggerEntry(Collider other)
    {
        var tag = other.SceneObject.Tag;
        if (tag == GameTags.Back)
        {
            Log.Info(ArrivalLine);
            front = true;
        }
        if (tag == GameTags.Player)
        {
            back = true;
        }
        if (tag == GameTags.Item)
        {
            var cargo = other.SceneObject.GetComponent<Truck_Cargo>();
            // An item entering again scores nothing until ReScore clears taken 10 s later;
            // Delivered stays set.
            if (cargo != null && !cargo.taken)
            {
                cargo.taken = true;
                cargo.Delivered = true;
                manager?.AddScore(cargo.score);
                cargo.StartSequence(nameof(Truck_Cargo.ReScore));
            }
        }
    }

    protected override void OnFrame()
    {
        // Nothing clears front or back on exit, so the two entries may come in either order and at
        // different times.
        if (!back || !front || onetime_ad || Entered)
        {
            return;
        }
        if (FinishMenu != null)
        {
            // Stays false when no menu is assigned, though coins and counters are still stored.
            isreached = true;
        }
        if (manager != null)
        {
            // TotalScore began as the stored coins and already holds the cargo scores, so it
            // replaces the stored value.
            manager.TotalScore = ProgressSteps.AddCoins(manager.TotalScore, AwardedScore);
            Progress.SetInt(ProgressKeys.Coins, manager.TotalScore);
        }
        Entered = true;
        ProgressSteps.Add(Progress, ProgressKeys.TotalPassed, 1);
        var level = Progress.GetInt(ProgressKeys.LevelID);
        // Only the newest unlocked level unlocks another: with LevelNum 5, finishing index 4 does,
        // replaying index 2 does not.
        if (level + 1 == Progress.GetInt(ProgressKeys.LevelNum))
        {
            ProgressSteps.Add(Progress, ProgressKeys.LevelNum, 1);
            ProgressSteps.Add(Progress, ProgressKeys.PassedLevels, 1);
        }
        Log.Info(ArrivalLine);
        StartSequence(Finishing());
        onetime_ad = true;
    }

    public IEnumerator Finishing()
    {
        var truck = Host.FindFirst<Truck_Controller>();
        if (truck != null)
        {
            truck.canControl = false;
        }
        ip?.Ui_Controls?.SetActive(false);
        yield return MenuWait;
        FinishMenu?.SetActive(true);
        ProgressSteps.Add(Progress, ProgressKeys.LC_ads, 1);
        // The stored count cycles through four completions, and the fourth resets it to 0 even
        // when _RemoveAds skips the video.
        switch (Progress.GetInt(ProgressKeys.LC_ads))
        {
            case 1:
            case 3:
                AdManager_Quillon.ShowInterstitial();
                break;
            case 2:
                AdManager_Quillon.ShowRewardedInterstitial(null);
                break;
            case 4:
                Progress.SetInt(ProgressKeys.LC_ads, 0);
                if (Progress.GetInt(ProgressKeys._RemoveAds) == 0)
                {
                    AdManager_Quillon.ShowRewardBasedVideo(null);
                }
                break;
        }
        // Comes last because MenuWait needs running game time; the autopilot reads the zero scale
        // as the menu being up.
        Time.TimeScale = 0f;
    }
}
