using TruckGame.Ads;
using TruckGame.DevScenes;
using TruckGame.Scenes;
using TruckGame.Testing;

namespace TruckGame.Tests;

/// <summary>The test kit with the game's own scenes.</summary>
internal static class GameTestKit
{
    /// <summary>Registers every scene of the game, the development scenes among them, with the test game's host.</summary>
    public static TestGame WithGameScenes(this TestGame game)
    {
        GameScenes.Register(game.Host);
        DevSceneRegistry.Register(game.Host);
        return game;
    }

    /// <summary>
    /// A test game with the game's scenes registered; with <paramref name="ads"/>, the game's
    /// offline ad network as the program has it.
    /// </summary>
    public static TestGame Create(TestGameOptions? options = null, bool ads = false)
    {
        options ??= new TestGameOptions();
        if (ads)
        {
            var configure = options.Configure;
            options = new TestGameOptions
            {
                Store = options.Store,
                StoreFolder = options.StoreFolder,
                FrameTime = options.FrameTime,
                FailOnFaults = options.FailOnFaults,
                ScreenWidth = options.ScreenWidth,
                ScreenHeight = options.ScreenHeight,
                Configure = o =>
                {
                    o.AdService = GameAdService.Create;
                    configure?.Invoke(o);
                },
            };
        }
        return TestGame.Create(options).WithGameScenes();
    }
}
