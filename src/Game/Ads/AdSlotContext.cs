using System.Collections;
using TruckGame.Host.Ads;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Ads;

/// <summary>
/// What an ad slot reaches the host through. Slots belong to no scene object, so their timed
/// sequences run on the ad manager's object, which persists across scene loads.
/// </summary>
internal sealed class AdSlotContext(Component runner, IAdService service)
{
    public GameHost Host => runner.Host;

    public IAdService Service { get; } = service;

    public Log Log => runner.Host.Log;

    public MainThreadDispatcher Dispatcher => runner.Host.Dispatcher;

    public void StartSequence(IEnumerator routine) => runner.StartSequence(routine);

    /// <summary>A fresh request for every load: "npa" = "1" exactly when "GDPR" is 1 (non-personalised ads).</summary>
    public AdRequest CreateAdRequest()
    {
        var builder = new AdRequest.Builder();
        if (runner.Host.Progress.GetInt(ProgressKeys.GDPR) == ProgressKeys.Set1)
        {
            builder.AddExtra("npa", "1");
        }
        return builder.Build();
    }
}
