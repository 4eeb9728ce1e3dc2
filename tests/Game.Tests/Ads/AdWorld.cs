using Quillon;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Testing;

namespace TruckGame.Tests.Ads;

/// <summary>The ad manager's class-level state is one per run: its tests take turns.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdsCollection
{
    public const string Name = "Ads";
}

/// <summary>
/// A headless host with a scripted ad service and a scene "Ads" holding an ad manager configured
/// by the test; the manager's class state starts fresh.
/// </summary>
internal sealed class AdWorld : IDisposable
{
    public const string SceneName = "Ads";

    private AdWorld(TestGame game, ScriptedAdService service)
    {
        Game = game;
        Service = service;
        Lines = game.Host.Log.Capture();
    }

    public TestGame Game { get; }

    public GameHost Host => Game.Host;

    public ScriptedAdService Service { get; }

    public LogCapture Lines { get; }

    /// <summary>The configuration the next entry into the scene gives its manager.</summary>
    public Action<AdManager_Quillon> Configure { get; set; } = static _ => { };

    /// <summary>
    /// Starts the world: stored progress set by <paramref name="progress"/>, the scene loaded, and
    /// (unless <paramref name="complete"/> is false) initialisation completed and handed over, so
    /// the slots exist and have asked for their first loads.
    /// </summary>
    public static AdWorld Start(Action<AdManager_Quillon>? configure = null, Action<IProgressStore>? progress = null, bool complete = true)
    {
        AdManager_Quillon.ResetClassState();
        var game = TestGame.Create(new TestGameOptions { Configure = static o => o.AdService = static _ => new ScriptedAdService() });
        var host = game.Host;
        var service = (ScriptedAdService)host.Ads!;
        if (complete)
        {
            service.CompleteInitializationWith = ScriptedAdService.DefaultStatus;
        }
        var world = new AdWorld(game, service) { Configure = configure ?? (static _ => { }) };
        progress?.Invoke(host.Progress);
        host.RegisterScene(SceneName, h =>
        {
            var obj = h.CreateObject("AdManager");
            obj.AddComponent<AdManager_Quillon>(m =>
            {
                m.rewardedInterstitialAdUnitID_Quillon = "ca-app-pub-0000000000000000/0000000001";
                world.Configure(m);
            });
        });
        host.RegisterScene("Other", static _ => { });
        host.LoadScene(SceneName);
        // Frame 1 builds the scene and asks for initialisation; frame 2 runs the handed-over completion.
        host.RunFrames(2);
        return world;
    }

    /// <summary>One identifier in every list the manager uses.</summary>
    public static void OneOfEach(AdManager_Quillon m)
    {
        m.Android_arrayOfBannerID_Quillon = ["banner-a"];
        m.Android_arrayOfBannerID2_Quillon = ["banner2-a"];
        m.Android_arrayOfRectangleBannerID_Quillon = ["rect-a"];
        m.Android_arrayOfInterstitialID_Quillon = ["inter-a"];
        m.Android_arrayOfRewardedInterstitialID_Quillon = ["ri-a"];
        m.Android_arrayOfRewardedVideoID_Quillon = ["video-a"];
    }

    /// <summary>Runs one frame, which hands over the events raised since the last.</summary>
    public void Frame() => Host.RunFrame();

    /// <summary>Runs frames for <paramref name="seconds"/> of real time.</summary>
    public void Seconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>The journal entries since <paramref name="from"/>.</summary>
    public IReadOnlyList<string> CallsSince(int from) => Service.Calls.Skip(from).ToArray();

    public void Dispose()
    {
        Lines.Dispose();
        Game.Dispose();
        AdManager_Quillon.ResetClassState();
    }
}
