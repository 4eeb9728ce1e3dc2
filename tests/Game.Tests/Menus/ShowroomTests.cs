/*
 * Plays through the truck showroom of the menu scene: browsing, buying, selecting, starting a
 * level and earning coins from a video. Tests open a MenuVisit, usually with a seeded progress
 * store, work the panels by their button labels and then compare three things: the store, the
 * showroom's texts and the panel on top. Browsing writes the shown truck to the store at once, so
 * the order of clicks and store reads matters. The video tests also have to move the ad service's
 * own clock forward, which RunNetworkSeconds does by running frames.
 */
using TruckGame.Content.Trucks;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Menus;
using TruckGame.Shared;
using TruckGame.Testing;

namespace TruckGame.Tests.Menus;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other. That matters here because
/// MenuVisit.Open resets class-level state of the ad manager, which is shared by the whole process.
/// </summary>
[Collection(Ads.AdsCollection.Name)]
public class ShowroomTests
{
    private static readonly int StakeBedPrice = TruckCatalog.Prices[1];

    /// <summary>
    /// FirstRun at 3 marks the first-run setup as done; otherwise it would write its own 1400 coins
    /// over this balance. Truck 0 is then given by hand, because the skipped setup would have been
    /// what granted it.
    /// </summary>
    private static Action<IProgressStore> Coins(int coins) => s =>
    {
        s.SetInt(ProgressKeys.FirstRun, 3);
        s.SetInt(ProgressKeys.Truck(0), 3);
        s.SetInt(ProgressKeys.Coins, coins);
    };

    private static void Next(MenuVisit visit) => visit.Game.Pointer.Click(visit.Control<Button>("Next"));

    /// <summary>
    /// Keeps only root objects with the player tag, so a tagged child of a truck is not counted as
    /// a second truck. The array is a snapshot: call again after browsing.
    /// </summary>
    private static SceneObject[] TrucksOnTheStand(MenuVisit visit) =>
        [.. visit.Host.FindAllWithTag(GameTags.Player).Where(o => o.Transform.Parent == null)];

    [Fact]
    public void FirstVisit_ShowsTruck0Owned_ItsPrice_AndTheBalance()
    {
        using var visit = MenuVisit.Open();
        visit.OpenShowroom();
        var truck = Assert.Single(TrucksOnTheStand(visit));
        Assert.Equal(TruckCatalog.Trucks[0].Name, truck.Name);
        Assert.False(visit.Showroom.Lock!.ActiveSelf);
        Assert.False(visit.Showroom.Buy!.ActiveSelf);
        Assert.Equal(TruckCatalog.Prices[0].ToString(System.Globalization.CultureInfo.InvariantCulture), visit.Showroom.VehicleValue!.Text);
        Assert.Equal("1400", visit.Showroom.TotalScore!.Text);
        Assert.True(visit.Host.ShowsText("Owned"));
    }

    /// <summary>
    /// Walks through the catalogue with Next and takes four samples of each truck, 30 frames apart.
    /// At 60 frames a second and 90 degrees a second that is 45 degrees between samples, a half
    /// turn in all.
    /// </summary>
    [Fact]
    public void EveryTruck_ShortOrLong_StaysWholeInThePictureAsTheStandTurns_AndFillsAFairShareOfIt()
    {
        using var visit = MenuVisit.Open();
        visit.OpenShowroom();
        var stand = visit.Host.FindFirst<ShowroomStand>()!;
        // Faster than a player sees it, so a half turn takes two seconds.
        stand.turnRate = 90f;
        var camera = visit.Host.Graphics.MainCamera!;
        var scratch = new List<MeshRenderer>();
        for (var truck = 0; truck < TruckCatalog.Trucks.Count; truck++)
        {
            if (truck > 0)
            {
                Next(visit);
            }
            visit.Game.RunFrames(60);
            var widest = 0f;
            for (var sample = 0; sample < 4; sample++)
            {
                visit.Game.RunFrames(30);
                var (min, max) = TruckBounds.Of(TrucksOnTheStand(visit)[0], scratch);
                var left = float.MaxValue;
                var right = float.MinValue;
                for (var corner = 0; corner < 8; corner++)
                {
                    // The three low bits of the corner number choose min or max on X, Y and Z:
                    // corner 5, binary 101, is max X, min Y, max Z. The eight numbers therefore
                    // give the whole bounding box.
                    var p = new System.Numerics.Vector3((corner & 1) == 0 ? min.X : max.X, (corner & 2) == 0 ? min.Y : max.Y, (corner & 4) == 0 ? min.Z : max.Z);
                    var screen = camera.WorldToScreenPoint(p);
                    Assert.True(screen.X > 0f && screen.X < visit.Host.Screen.Width && screen.Y > 0f && screen.Y < visit.Host.Screen.Height,
                        $"{TruckCatalog.Trucks[truck].Name}: corner {corner} at {screen} is off the picture");
                    left = MathF.Min(left, screen.X);
                    right = MathF.Max(right, screen.X);
                }
                // The widest sample is kept because a truck seen end-on covers little of the
                // width; the 0.3 limit below applies to its best view only.
                widest = MathF.Max(widest, (right - left) / visit.Host.Screen.Width);
            }
            Assert.True(widest > 0.3f, $"{TruckCatalog.Trucks[truck].Name} takes only {widest:P0} of the picture's width");
        }
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(250, true)]
    public void Buying_NeedsABalanceOfAtLeastThePrice(int overPrice, bool bought)
    {
        // The offset doubles as the expected balance: 0 over the price leaves 0 coins, 250 over
        // leaves 250, and one coin short must be refused.
        var coins = StakeBedPrice + overPrice;
        using var visit = MenuVisit.Open(Coins(coins));
        visit.OpenShowroom();
        Next(visit);
        Assert.True(visit.Showroom.Lock!.ActiveSelf);
        // Taken after Next, since browsing already stores the shown truck; from here on a refused
        // purchase may not change a single key.
        var before = visit.Store.Snapshot();

        visit.Click("Buy");

        Assert.Equal(!bought, visit.Host.ShowsText("Not enough coins"));
        if (bought)
        {
            Assert.Equal(3, visit.Store.GetInt("Truck1"));
            Assert.Equal(overPrice, visit.Store.GetInt(ProgressKeys.Coins));
            Assert.False(visit.Showroom.Lock.ActiveSelf);
            Assert.False(visit.Showroom.Buy!.ActiveSelf);
            Assert.Equal(overPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), visit.Showroom.TotalScore!.Text);
            Assert.True(visit.Control<Button>("Select").Interactable);
        }
        else
        {
            Assert.Equal(before, visit.Store.Snapshot());
            // The refusal opens a dialog that takes the keys, and OK must give them back to the
            // showroom.
            Assert.Equal("Shop Dialog", visit.TopPanel);
            visit.Click("OK");
            Assert.Equal("Showroom Panel", visit.TopPanel);
        }
    }

    [Fact]
    public void Browsing_StoresTheShownTruck_OwnedOrNot_AndStopsAtBothEnds()
    {
        var last = TruckCatalog.Trucks.Count - 1;
        // First-run setup still runs on this store, but it does not write TruckID, so the seeded
        // last truck is the one shown.
        using var visit = MenuVisit.Open(s => s.SetInt(ProgressKeys.TruckID, last));
        visit.OpenShowroom();
        var shown = Assert.Single(TrucksOnTheStand(visit));

        // Next at the last truck: the same truck is taken down and put up again.
        Next(visit);
        var again = Assert.Single(TrucksOnTheStand(visit));
        Assert.NotSame(shown, again);
        Assert.Equal(TruckCatalog.Trucks[last].Name, again.Name);
        Assert.Equal(last, visit.Store.GetInt(ProgressKeys.TruckID));

        visit.Game.Pointer.Click(visit.Control<Button>("Previous"));
        // Browsing alone stores the choice, although this truck is not owned and Select stays
        // disabled.
        Assert.Equal(last - 1, visit.Store.GetInt(ProgressKeys.TruckID));
        Assert.Equal(TruckCatalog.Trucks[last - 1].Name, visit.Showroom.VehicleName!.Text);
        Assert.False(visit.Control<Button>("Select").Interactable);
    }

    /// <summary>
    /// Trucks 0 and 2 are owned and truck 1 is not, so the first Next lands on a disabled Select
    /// and the second on an enabled one. With FirstRun already 3, the seed must also supply
    /// LevelNum itself.
    /// </summary>
    [Fact]
    public void Select_IsForAnOwnedTruck_AndReturnsToThePanelTheShowroomWasOpenedFrom()
    {
        using var visit = MenuVisit.Open(s =>
        {
            s.SetInt(ProgressKeys.FirstRun, 3);
            s.SetInt(ProgressKeys.LevelNum, 1);
            s.SetInt(ProgressKeys.Truck(0), 3);
            s.SetInt(ProgressKeys.Truck(2), 3);
        });
        visit.ChooseLevel(1);
        visit.ClickTo("Change truck", "Showroom Panel");
        Next(visit);
        Assert.False(visit.Control<Button>("Select").Interactable);
        Next(visit);
        visit.ClickTo("Select", "Start Panel");
        Assert.Equal(2, visit.Store.GetInt(ProgressKeys.TruckID));
        Assert.True(visit.Host.ShowsText("Truck: " + TruckCatalog.Trucks[2].Name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void SchemeButtons_StoreTheControlScheme(int scheme)
    {
        using var visit = MenuVisit.Open();
        visit.OpenShowroom();
        visit.Click(TruckGame.Scenes.Menu.ShowroomPage.Schemes[scheme]);
        Assert.Equal(scheme, visit.Store.GetInt(ProgressKeys.Controll));
    }

    [Fact]
    public void StartingWithATruckNotOwned_DrivesThatTruck()
    {
        using var visit = MenuVisit.Open();
        visit.ChooseLevel(1);
        visit.ClickTo("Change truck", "Showroom Panel");
        Next(visit);
        // Leaving by Back instead of Select keeps the browsed truck, which the start panel then
        // offers as a test drive.
        visit.ClickTo("Back", "Start Panel");
        Assert.True(visit.Host.ShowsText("Truck: " + TruckCatalog.Trucks[1].Name + " (not owned: a test drive)"));

        visit.Click("Start");
        Assert.True(visit.Showroom.Loading!.ActiveSelf);
        visit.Game.RunUntil(() => visit.Host.ActiveSceneName == SceneNames.Levels, MenuVisit.StartFrames);
        Assert.Equal(1, visit.Store.GetInt(ProgressKeys.TruckID));
        // The level buttons count from 1 but the store counts from 0, so button 1 stores 0.
        Assert.Equal(0, visit.Store.GetInt(ProgressKeys.LevelID));
    }

    [Fact]
    public void StartingAScene_ThisBuildLacks_SaysSoAndLeavesTheMenuUsable()
    {
        using var visit = MenuVisit.Open();
        visit.ChooseLevel(1);
        // Called directly because the name is made up for this test. The overlay must come up
        // first, and the missing scene is reported only once the start wait has run out.
        visit.Showroom.selectScene("No_Such_Scene");
        visit.Game.RunFrames(1);
        Assert.Equal("Loading Overlay", visit.TopPanel);
        visit.Game.RunFrames(MenuVisit.StartFrames);

        Assert.Equal(SceneNames.MainMenuAndGarage, visit.Host.ActiveSceneName);
        Assert.False(visit.Showroom.Loading!.ActiveSelf);
        Assert.True(visit.Host.ShowsText(My_Truck_Select.MissingSceneLine("No_Such_Scene")));
        Assert.Equal("Start Panel", visit.TopPanel);
    }

    [Theory]
    [InlineData(true, 1000)]
    [InlineData(false, 0)]
    public void RewardedVideo_PaysOnceWhenWatched_NothingWhenSkipped(bool watch, int paid)
    {
        using var visit = MenuVisit.Open(ads: true);
        var service = (OfflineAdService)visit.Host.Ads!;
        service.Options.FillRate = 1;
        // With the fill rate at 1, three network seconds pass before the click so that a video is
        // ready to show.
        RunNetworkSeconds(visit, service, 3);
        visit.OpenShowroom();

        visit.Click("Video +1000");
        Assert.Equal(FullScreenAdKind.RewardedVideo, service.Current?.Kind);
        // Watching runs one second past the video's length; skipping stops after two. Both cases
        // then press Escape to close the ad, so the time watched is the only difference between
        // them.
        RunNetworkSeconds(visit, service, watch ? service.Options.RewardedVideoSeconds + 1 : 2);
        visit.Game.Keys.Press(KeyCode.Escape);
        RunNetworkSeconds(visit, service, 1);
        Assert.Null(service.Current);
        // One more second after the ad has closed, so that a second payment would still show in
        // the balance.
        RunNetworkSeconds(visit, service, 1);

        Assert.Equal(1400 + paid, visit.Store.GetInt(ProgressKeys.Coins));
        Assert.Equal((1400 + paid).ToString(System.Globalization.CultureInfo.InvariantCulture), visit.Showroom.TotalScore!.Text);
    }

    [Fact]
    public void RewardedVideo_WithNoneReady_SaysSo()
    {
        using var visit = MenuVisit.Open();
        visit.OpenShowroom();
        visit.Click("Video +1000");
        Assert.True(visit.Host.ShowsText(My_Truck_Select.NoVideoLine));
        Assert.Equal(1400, visit.Store.GetInt(ProgressKeys.Coins));
    }

    [Fact]
    public void VideoReward_NearTheLargestBalance_StopsThere()
    {
        // The balance is 10 below the largest int, so adding the 1000 coins would overflow; it
        // must stop at 2147483647 instead of turning negative.
        using var visit = MenuVisit.Open(Coins(int.MaxValue - 10));
        visit.Showroom.VideoReward();
        Assert.Equal(int.MaxValue, visit.Store.GetInt(ProgressKeys.Coins));
    }

    private static void RunNetworkSeconds(MenuVisit visit, OfflineAdService service, double seconds)
    {
        // Frame steps add up with rounding error, and the small allowance keeps a sum that falls
        // just short of the target from costing an extra frame.
        var end = service.NetworkTime + seconds - 1e-9;
        while (service.NetworkTime < end)
        {
            visit.Game.RunFrames(1);
            // Waiting after each frame keeps raised events from piling up behind the clock that
            // the loop watches.
            service.WaitForRaisedEvents();
        }
    }
}
