/*
 * Checks that the "npa" extra follows the stored GDPR value on every load request, not just the
 * first of each slot. It provokes a retry and a reload, then gathers the requests of all four ad
 * kinds.
 */
using Quillon;
using TruckGame.Host.Ads;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Tests.Ads;

[Collection(AdsCollection.Name)]
public class AdRequestTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void EveryLoadOfEverySlotKind_CarriesNpaExactlyWhenGdprIsOne(int? gdpr, bool npa)
    {
        using var world = AdWorld.Start(AdWorld.OneOfEach, p =>
        {
            // Null leaves the key unset, which must behave like 0.
            if (gdpr is int v)
            {
                p.SetInt(ProgressKeys.GDPR, v);
            }
        });
        // Retries and reloads build fresh requests too.
        world.Service.InterstitialLoads = ScriptedLoad.Fail;
        world.Service.Interstitials[0].RaiseFailedToLoad();
        world.Service.Rewarded[0].RaiseLoaded();
        world.Frame();
        AdManager_Quillon.ShowRewardBasedVideo(null);
        world.Service.Rewarded[0].RaiseClosed();
        world.Seconds(11);

        var requests = world.Service.Banners.SelectMany(b => b.Loads)
            .Concat(world.Service.Interstitials.SelectMany(i => i.Loads))
            .Concat(world.Service.Rewarded.SelectMany(r => r.Loads))
            .Concat(world.Service.RewardedInterstitialLoadRequests.Select(l => l.Request))
            .ToList();

        // Two banners load once each, the interstitial loads and retries, the video loads and
        // reloads after closing, and the rewarded interstitial loads once: seven.
        Assert.Equal(2 + 2 + 2 + 1, requests.Count);
        Assert.All(requests, r => Assert.Equal(npa ? [new("npa", "1")] : [], r.Extras));
        // No two requests are equal, so none was reused.
        Assert.Equal(requests.Count, requests.Distinct().Count());
    }
}
