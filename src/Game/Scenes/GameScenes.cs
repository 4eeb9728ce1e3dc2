using TruckGame.Host;
using TruckGame.Scenes.Levels;
using TruckGame.Shared;

namespace TruckGame.Scenes;

/// <summary>Registers the scenes a player meets with a host.</summary>
public static class GameScenes
{
    /// <summary>The game's scene names in the order they are registered, read off the registration itself (the usage lists them).</summary>
    public static IReadOnlyList<string> Names { get; } = Collect();

    /// <summary>Registers the game's scenes; <paramref name="touch"/> (the <c>--touch</c> flag) drives the levels with the on-screen controls.</summary>
    public static void Register(GameHost host, bool touch = false) => Register(host.RegisterScene, touch);

    private static void Register(Action<string, Action<GameHost>> register, bool touch)
    {
        register(SceneNames.Loading, LoadingSceneSetup.Build);
        register(SceneNames.MainMenuAndGarage, Menu.MenuSceneSetup.Build);
        register(SceneNames.FreeDriveYard, Yard.FreeDriveYardScene.Build);
        register(SceneNames.Levels, LevelSceneSetup.Builder(touch));
    }

    private static string[] Collect()
    {
        var names = new List<string>();
        Register((name, _) => names.Add(name), touch: false);
        return [.. names];
    }
}
