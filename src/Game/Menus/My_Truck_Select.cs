using System.Collections;
using System.Globalization;
using Quillon;
using TruckGame.Ads;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>
/// The truck showroom: one truck at a time on the stand, browsed, bought with coins and selected;
/// the control scheme; a rewarded video that pays 1000 coins; and starting a level scene behind
/// the loading overlay and ads.
/// </summary>
/// <remarks>
/// Browsing stores the shown truck as "TruckID" even when it is not owned, as the design has it:
/// a level started then is driven in that truck. Only <see cref="SelectVehicle"/> checks ownership.
/// </remarks>
public sealed class My_Truck_Select : Component
{
    /// <summary>The trucks by truck index (the levels' list, in the same order).</summary>
    public Template[] vehicles = [];

    /// <summary>The stand: where the shown truck is placed.</summary>
    public Transform? point;

    /// <summary>Price in coins of each truck, by truck index.</summary>
    public int[] Values = [];

    /// <summary>Lock overlay, shown while the shown truck is not owned.</summary>
    public SceneObject? Lock;

    /// <summary>Panel shown when a purchase fails for lack of coins.</summary>
    public SceneObject? Shop;

    /// <summary>Buy button, shown while the shown truck is not owned.</summary>
    public SceneObject? Buy;

    /// <summary>Shows the stored coin balance.</summary>
    public TextLabel? TotalScore;

    /// <summary>Shows the price of the shown truck.</summary>
    public TextLabel? VehicleValue;

    /// <summary>Loading overlay shown while a level scene is being started.</summary>
    public SceneObject? Loading;

    /// <summary>Shows the shown truck's name (its template's name).</summary>
    public TextLabel? VehicleName;

    /// <summary>Tells the player when no rewarded video can be shown (none loaded yet, or ads removed).</summary>
    public MenuNotice? notice;

    /// <summary>What the notice says when there is no video to watch.</summary>
    public const string NoVideoLine = "No video is ready yet. Try again in a moment.";

    /// <summary>What the notice says when the scene a level lives in is not part of this build.</summary>
    public static string MissingSceneLine(string scene) => "The level cannot start: its scene \"" + scene + "\" is missing from this build.";

    /// <summary>Coins a watched rewarded video pays.</summary>
    public const int VideoCoins = 1000;

    private int ID;

    /// <summary>Index of the shown truck.</summary>
    public int ShownTruck => ID;

    /// <summary>Whether truck <paramref name="index"/> is owned: its "Truck" key is 3.</summary>
    public bool IsOwned(int index) => Progress.GetInt(ProgressKeys.Truck(index)) == ProgressKeys.Set3;

    protected override void OnFirstFrame()
    {
        ID = Progress.GetInt(ProgressKeys.TruckID);
        if (ID < 0 || ID >= vehicles.Length)
        {
            // A stored index this showroom has no truck for (an edited or foreign save) would fail
            // every step below; the first truck stands in.
            ID = 0;
        }
        ShowTruck();
        SetTotalScore();
    }

    public void NextVehicle()
    {
        if (ID < vehicles.Length - 1)
        {
            ID++;
        }
        Step();
    }

    public void PrevVehicle()
    {
        if (ID > 0)
        {
            ID--;
        }
        Step();
    }

    public void SelectVehicle()
    {
        if (IsOwned(ID))
        {
            Progress.SetInt(ProgressKeys.TruckID, ID);
        }
    }

    public void BuyVehicle()
    {
        var price = Values[ID];
        if (Progress.GetInt(ProgressKeys.Coins) < price)
        {
            Shop?.SetActive(true);
            return;
        }
        Progress.SetInt(ProgressKeys.Truck(ID), ProgressKeys.Set3);
        Progress.SetInt(ProgressKeys.Coins, Progress.GetInt(ProgressKeys.Coins) - price);
        Lock?.SetActive(false);
        Buy?.SetActive(false);
        SetTotalScore();
    }

    /// <summary>Stores control scheme <paramref name="id"/>: 0 arrow buttons, 1 steering wheel, 2 tilt.</summary>
    public void SelectControl(int id) => Progress.SetInt(ProgressKeys.Controll, id);

    public void SetFalse(SceneObject target) => target.SetActive(false);

    public void WatchVideoToGetCoin()
    {
        if (!AdManager_Quillon.isRewardedVideoAvailable())
        {
            // The ad manager only logs that it has nothing to show; the player is told here.
            notice?.Show(NoVideoLine);
        }
        AdManager_Quillon.ShowRewardBasedVideo(VideoReward);
    }

    /// <summary>The reward callback: 1000 coins, stopping at int.MaxValue rather than wrapping.</summary>
    public void VideoReward()
    {
        ProgressSteps.AddSaturating(Progress, ProgressKeys.Coins, VideoCoins);
        SetTotalScore();
    }

    public void selectScene(string level_name)
    {
        Loading?.SetActive(true);
        AdManager_Quillon.ShowInterstitial();
        AdManager_Quillon.ShowRectangleBanner(RectangleBannerAdPosition.TOP);
        StartSequence(loadingwait(level_name));
    }

    private IEnumerator loadingwait(string level_name)
    {
        yield return new WaitForSeconds(3.5f);
        AdManager_Quillon.HideRectangleBanner();
        yield return new WaitForSeconds(0.5f);
        if (!Host.HasScene(level_name))
        {
            // The host would only log it and stay; the player would be left under the overlay.
            Loading?.SetActive(false);
            notice?.Show(MissingSceneLine(level_name));
            yield break;
        }
        Host.LoadScene(level_name);
    }

    private void Step()
    {
        Progress.SetInt(ProgressKeys.TruckID, ID);
        if (Host.FindWithTag(GameTags.Player) is { } shown)
        {
            Host.Destroy(shown);
        }
        ShowTruck();
    }

    private void ShowTruck()
    {
        if (point != null && ID >= 0 && ID < vehicles.Length)
        {
            Host.Instantiate(vehicles[ID], point.Position, point.Rotation);
        }
        var owned = IsOwned(ID);
        Lock?.SetActive(!owned);
        Buy?.SetActive(!owned);
        if (VehicleValue != null && ID >= 0 && ID < Values.Length)
        {
            VehicleValue.Text = Values[ID].ToString(CultureInfo.InvariantCulture);
        }
        if (VehicleName != null && ID >= 0 && ID < vehicles.Length)
        {
            VehicleName.Text = vehicles[ID].Name;
        }
    }

    private void SetTotalScore()
    {
        if (TotalScore != null)
        {
            TotalScore.Text = Progress.GetInt(ProgressKeys.Coins).ToString(CultureInfo.InvariantCulture);
        }
    }
}
