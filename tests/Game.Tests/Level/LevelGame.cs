using Quillon;
using TruckGame.Host;
using TruckGame.Level;
using TruckGame.Scenes.Levels;
using TruckGame.Shared;
using TruckGame.Testing;

namespace TruckGame.Tests.Level;

/// <summary>
/// A headless game in the level scene: stored "LevelID" and "TruckID" as the test asks, one frame
/// per physics step, no ad manager (the class-level ad calls write their "no ad" lines to the
/// game's log), and the autopilot when asked for.
/// </summary>
/// <remarks>
/// The level's shared flags and the ad manager's class state are one per program: tests using this
/// take turns in the ads collection.
/// </remarks>
internal sealed class LevelGame : IDisposable
{
    /// <summary>Seconds per frame: one physics step.</summary>
    public const double FrameTime = 0.02;

    /// <summary>Frames per second of game time.</summary>
    public const int FramesPerSecond = 50;

    private LevelGame(TestGame game, LevelAutopilot? pilot)
    {
        Game = game;
        Pilot = pilot;
    }

    public TestGame Game { get; }

    public GameHost Host => Game.Host;

    public IProgressStore Store => Game.Store;

    public LevelAutopilot? Pilot { get; }

    public Truck_Game_Manager Manager => Host.FindFirst<Truck_Game_Manager>()!;

    public SceneObject Truck => Host.FindWithTag(GameTags.Player)!;

    public Truck_Cargo[] Cargo => Host.FindAll<Truck_Cargo>();

    /// <summary>
    /// Starts level <paramref name="level"/> (from 0) with truck <paramref name="truck"/>: the store set
    /// by <paramref name="progress"/>, the scene built and then changed by <paramref name="tweak"/>,
    /// and run until its second load (the chase camera's) is done, on a screen of <paramref name="width"/>
    /// × <paramref name="height"/> pixels.
    /// </summary>
    public static LevelGame Start(int level, int truck = 0, bool autopilot = false, Action<IProgressStore>? progress = null, Action<GameHost>? tweak = null, int width = 1280, int height = 720)
    {
        AdManager_Quillon.ResetClassState();
        var game = GameTestKit.Create(new TestGameOptions { FrameTime = FrameTime, ScreenWidth = width, ScreenHeight = height });
        AdManager_Quillon.UseClassLog(game.Host.Log);
        game.Store.SetInt(ProgressKeys.LevelID, level);
        game.Store.SetInt(ProgressKeys.TruckID, truck);
        game.Store.SetInt(ProgressKeys.LevelNum, 1);
        progress?.Invoke(game.Store);
        var pilot = autopilot ? LevelAutopilot.Start(game.Host) : null;
        if (tweak == null)
        {
            game.Load(SceneNames.Levels);
        }
        else
        {
            game.Load(h =>
            {
                LevelSceneSetup.Build(h);
                tweak(h);
            });
        }
        // The first entry reloads the scene once more at the end of its first frame.
        game.RunFrames(2);
        return new LevelGame(game, pilot);
    }

    /// <summary>Runs the autopilot's run to its report (at most <paramref name="seconds"/> of game time).</summary>
    public RunReport Drive(double seconds)
    {
        Game.RunUntil(() => Pilot!.Report != null, (int)(seconds * FramesPerSecond), "the autopilot's report");
        return Pilot!.Report!;
    }

    /// <summary>The text on the label <paramref name="path"/> (object names, each inside the one before) in the menu <paramref name="menu"/> ("Finish Menu", "Fail Menu").</summary>
    public string MenuText(string menu, params string[] path) => TextAt(Host.Find(menu) ?? throw new TestGameException($"the menu \"{menu}\" is not shown"), path);

    /// <summary>The text on the label <paramref name="path"/> of the level's readouts (such as "Cargo", "Value").</summary>
    public string HudText(params string[] path) => TextAt(Host.Find("Hud Canvas")!, path);

    private static string TextAt(SceneObject root, string[] path)
    {
        var at = root;
        foreach (var name in path)
        {
            at = at.GetComponentsInChildren<RectTransform>().FirstOrDefault(r => r.SceneObject.Name == name)?.SceneObject
                ?? throw new TestGameException($"no shown \"{name}\" under \"{at.Name}\"");
        }
        return (at.GetComponent<TextLabel>() ?? throw new TestGameException($"\"{at.Name}\" has no text")).Text;
    }

    public void Dispose()
    {
        Game.Dispose();
        AdManager_Quillon.ResetClassState();
    }
}
