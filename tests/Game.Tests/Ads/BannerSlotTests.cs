/*
 * Checks the four banner classes against a scripted ad service that records each call it gets as a
 * line of text. A test starts an AdWorld, makes a slot, requests a banner, raises events on the
 * created view by hand and compares the calls recorded from a noted position on. Make and Wrap
 * hide the differing enum type parameters so that one theory can run over the four classes, while
 * the last two tests use BannerObject1 directly to read its fields. Membership of the ads
 * collection keeps these tests from running in parallel with others in that collection.
 */
using TruckGame.Ads;
using TruckGame.Host.Ads;

namespace TruckGame.Tests.Ads;

[Collection(AdsCollection.Name)]
public class BannerSlotTests
{
    /// <summary>A slot of any of the four classes behind one face: request with argument 0 or 1, show, hide.</summary>
    public sealed record Slot(string Class, Action<int> Request, Action Show, Action Hide, Func<bool> Loaded, Func<bool> Shown)
    {
        public override string ToString() => Class;
    }

    /// <summary>
    /// A kind that matches none of the three named classes falls through to RectangleBannerObject,
    /// so a misspelt name would test that class instead of failing.
    /// </summary>
    private static Slot Make(string kind) => kind switch
    {
        nameof(BannerObject) => Wrap(kind, new BannerObject()),
        nameof(BannerObject1) => Wrap(kind, new BannerObject1()),
        nameof(BannerObject2) => Wrap(kind, new BannerObject2()),
        _ => Wrap(kind, new RectangleBannerObject()),
    };

    private static Slot Wrap<T>(string kind, BannerSlot<T> s)
        where T : struct, Enum
    {
        // The kind is part of the unit id, so the create line proves that the id set here reached
        // the service, as in unit=unit-BannerObject.
        s.SetAdvertisementIDTo("unit-" + kind);
        // C# has no direct cast from int to a generic T, so the number is boxed first and unboxed
        // as the enum. That works only for enums whose underlying type is int; another one would
        // throw InvalidCastException.
        return new(kind, p => s.RequestBanner((T)(object)p), () => s.Show(default), s.Hide, s.IsLoaded, s.IsShowing);
    }

    [Theory]
    [InlineData(nameof(BannerObject), 0, "320x50", AdPosition.TopRight, true)]
    [InlineData(nameof(BannerObject), 1, "320x50", AdPosition.TopLeft, true)]
    [InlineData(nameof(BannerObject1), 0, "320x50", AdPosition.TopRight, true)]
    [InlineData(nameof(BannerObject1), 1, "320x50", AdPosition.TopRight, true)]
    [InlineData(nameof(BannerObject2), 0, "320x50", AdPosition.TopLeft, true)]
    [InlineData(nameof(BannerObject2), 1, "320x50", AdPosition.TopLeft, true)]
    [InlineData(nameof(RectangleBannerObject), 0, "300x250", AdPosition.BottomLeft, false)]
    [InlineData(nameof(RectangleBannerObject), 1, "300x250", AdPosition.BottomLeft, false)]
    public void RequestBanner_CreatesViewAtClassAnchor_AndLoads(string kind, int argument, string size, AdPosition anchor, bool shown)
    {
        using var world = AdWorld.Start();
        var slot = Make(kind);

        slot.Request(argument);

        // The comparison starts at index 1, which leaves out the one call recorded ahead of the
        // banner's own.
        var expected = new List<string>
        {
            $"banner#1 create unit=unit-{kind} size={size} at={anchor}",
            "banner#1 load no extras",
        };
        if (!shown)
        {
            // The rectangle is hidden straight after its load is sent, so it starts out not shown,
            // unlike the other three.
            expected.Add("banner#1 hide");
        }
        Assert.Equal(expected, world.CallsSince(1));
        Assert.Equal(shown, slot.Shown());
        Assert.False(slot.Loaded());
    }

    [Theory]
    [InlineData(nameof(BannerObject), null)]
    [InlineData(nameof(BannerObject1), "banner#1 move Top")]
    [InlineData(nameof(BannerObject2), "banner#1 move Bottom")]
    [InlineData(nameof(RectangleBannerObject), null)]
    public void Show_MovesOnlyTheMovingClasses_AndMarksShown(string kind, string? move)
    {
        using var world = AdWorld.Start();
        var slot = Make(kind);
        slot.Request(1);
        world.Service.Banners[0].RaiseLoaded();
        // Taken after the request and load, so only what Show itself causes is compared.
        var from = world.Service.Calls.Count;

        slot.Show();

        Assert.Equal(move == null ? ["banner#1 show"] : ["banner#1 show", move], world.CallsSince(from));
        Assert.True(slot.Shown());
        Assert.True(slot.Loaded());
    }

    [Fact]
    public void Hide_CallsServiceOnlyWhenShown()
    {
        using var world = AdWorld.Start();
        var slot = Make(nameof(BannerObject1));
        slot.Request(0);
        var from = world.Service.Calls.Count;

        slot.Hide();
        slot.Hide();

        // Two Hide calls give one service call, because the first clears the shown flag that the
        // second one looks at.
        Assert.Equal(["banner#1 hide"], world.CallsSince(from));
        Assert.False(slot.Shown());
    }

    [Fact]
    public void SecondRequest_DestroysFirstViewBeforeCreating_AndKeepsLoadedFlag()
    {
        using var world = AdWorld.Start();
        var slot = new BannerObject1();
        slot.SetAdvertisementIDTo("u");
        slot.RequestBanner(BannerAdPosition1.TOPLeft);
        world.Service.Banners[0].RaiseLoaded();
        var from = world.Service.Calls.Count;

        slot.RequestBanner(BannerAdPosition1.TOPLeft);

        Assert.Equal(["banner#1 destroy", "banner#2 create unit=u size=320x50 at=TopRight", "banner#2 load no extras"], world.CallsSince(from));
        Assert.Same(world.Service.Banners[1], slot.bannerView);
        // The flag still comes from the first view: the second has been asked to load but has
        // raised nothing yet.
        Assert.True(slot.isBannerLoaded);
    }

    [Fact]
    public async Task Events_SetFlagsAndLogLines_OnTheRaisingThread()
    {
        using var world = AdWorld.Start();
        var slot = new BannerObject1();
        slot.RequestBanner(BannerAdPosition1.TOPLeft);
        var view = world.Service.Banners[0];
        var from = world.Service.Calls.Count;

        // No frame runs between: banner handlers work where they are raised.
        await Task.Run(() => view.RaiseFailedToLoad(new AdError(3, "No fill.")));
        Assert.False(slot.isBannerLoaded);
        // A failed load clears only the loaded flag; the shown flag set by the request stays.
        Assert.True(slot.isBannerShown);
        await Task.Run(view.RaiseLoaded);
        Assert.True(slot.isBannerLoaded);
        await Task.Run(view.RaiseOpening);
        await Task.Run(view.RaiseClosed);

        Assert.False(slot.isBannerLoaded);
        Assert.False(slot.isBannerShown);
        // Closing clears both flags but keeps the view, and none of the four events makes a
        // service call or a new banner.
        Assert.Same(view, slot.bannerView);
        Assert.Empty(world.CallsSince(from));
        Assert.Single(world.Service.Banners);
        Assert.Equal(
        [
            "HandleFailedToReceiveAd event received with message: No fill. (code 3)",
            "HandleAdLoaded event received",
            "HandleAdOpened event received",
            "HandleAdClosed event received",
        ], world.Lines.Lines.Where(l => l.StartsWith("Handle", StringComparison.Ordinal)));
    }
}
