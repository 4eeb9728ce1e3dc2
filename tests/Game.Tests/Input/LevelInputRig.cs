using Quillon;
using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Input;
using TruckGame.Shared;
using TruckGame.Testing;

namespace TruckGame.Tests.Input;

/// <summary>
/// The controls test scene in a test game: the test track's truck driven through a level's hub,
/// on-screen controls, pause panels, end menus and camera views, with the truck found and ready.
/// With ads, a scripted ad network whose loads fill at once and an ad manager kept across loads.
/// </summary>
internal sealed class LevelInputRig : IDisposable
{
    private const string Boot = "Boot";

    private LevelInputRig(TestGame game, ScriptedAdService? ads)
    {
        Game = game;
        Ads = ads;
    }

    public TestGame Game { get; }

    public GameHost Host => Game.Host;

    /// <summary>The scripted ad network, with ads.</summary>
    public ScriptedAdService? Ads { get; }

    public Truck_Input_System Hub => Host.FindFirst<Truck_Input_System>()!;

    /// <summary>
    /// Starts it: stored progress from <paramref name="progress"/> (the touch family with
    /// <paramref name="touch"/>), the scene entered once (the second load of a level entry already
    /// done), and frames run until the hub has found the truck.
    /// </summary>
    public static LevelInputRig Start(bool touch = false, int scheme = 0, Action<IProgressStore>? progress = null, bool ads = false)
    {
        if (ads)
        {
            AdManager_Quillon.ResetClassState();
        }
        var game = GameTestKit.Create(new TestGameOptions
        {
            Configure = o =>
            {
                if (ads)
                {
                    o.AdService = static _ => new ScriptedAdService
                    {
                        CompleteInitializationWith = ScriptedAdService.DefaultStatus,
                        BannerLoads = ScriptedLoad.Fill,
                        InterstitialLoads = ScriptedLoad.Fill,
                        RewardedLoads = ScriptedLoad.Fill,
                        RewardedInterstitialLoads = ScriptedLoad.Fill,
                    };
                }
            },
        });
        var store = game.Store;
        store.SetInt(GameSettingKeys.TouchControls, touch ? GameSettingKeys.TouchOn : 0);
        store.SetInt(ProgressKeys.Controll, scheme);
        store.SetInt(ProgressKeys.Loaded, 3);
        progress?.Invoke(store);
        if (ads)
        {
            game.Register(Boot, static h => h.CreateObject("AdManager").AddComponent<AdManager_Quillon>(m =>
            {
                m.Android_arrayOfRectangleBannerID_Quillon = ["rect-a"];
                m.Android_arrayOfInterstitialID_Quillon = ["inter-a"];
                m.Android_arrayOfRewardedInterstitialID_Quillon = ["ri-a"];
                m.Android_arrayOfRewardedVideoID_Quillon = ["video-a"];
                m.rewardedInterstitialAdUnitID_Quillon = "ri-a";
            }));
            game.Load(Boot);
            game.RunFrames(2);
        }
        game.Load(DevSceneNames.ControlsTest);
        var rig = new LevelInputRig(game, ads ? (ScriptedAdService)game.Host.Ads! : null);
        game.RunUntil(() => rig.Hub.Controller != null, 5, "the hub finding the truck");
        return rig;
    }

    /// <summary>The scene object called <paramref name="name"/>'s component of type <typeparamref name="T"/>.</summary>
    public T Find<T>(string name)
        where T : Component =>
        Host.Find(name)?.GetComponent<T>() ?? throw new TestGameException($"no {typeof(T).Name} on an object \"{name}\".");

    /// <summary>The level's menu panel called <paramref name="name"/>, shown or hidden ("Pause Menu", "Fail Menu", "Finish Menu").</summary>
    public SceneObject Panel(string name) =>
        Host.Find("Menu Canvas")!.GetComponentsInChildren<RectTransform>(includeInactive: true)
            .FirstOrDefault(r => r.SceneObject.Name == name)?.SceneObject
        ?? throw new TestGameException($"no panel \"{name}\" on the menu canvas.");

    /// <summary>The ad journal entries that show something, since entry <paramref name="from"/>.</summary>
    public string[] ShowsSince(int from) =>
        Ads!.Calls.Skip(from).Where(c => c.EndsWith(" show", StringComparison.Ordinal)).ToArray();

    public void Dispose()
    {
        Game.Dispose();
        if (Ads != null)
        {
            AdManager_Quillon.ResetClassState();
        }
    }
}
