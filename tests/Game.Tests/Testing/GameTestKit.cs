using TruckGame.Scenes;
using TruckGame.Testing;

namespace TruckGame.Tests;

/// <summary>The test kit with the game's own scenes.</summary>
internal static class GameTestKit
{
    /// <summary>Registers every scene of the game with the test game's host.</summary>
    public static TestGame WithGameScenes(this TestGame game)
    {
        GameScenes.Register(game.Host);
        return game;
    }

    /// <summary>A test game with the game's scenes registered.</summary>
    public static TestGame Create(TestGameOptions? options = null) => TestGame.Create(options).WithGameScenes();
}
