using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Scenes;

/// <summary>Registers the scenes a player meets with a host.</summary>
public static class GameScenes
{
    /// <summary>The game's scene names in the order they are registered, read off the registration itself (the usage lists them).</summary>
    public static IReadOnlyList<string> Names { get; } = Collect();

    /// <summary>Registers the game's scenes.</summary>
    public static void Register(GameHost host) => Register(host.RegisterScene);

    private static void Register(Action<string, Action<GameHost>> register)
    {
        register(SceneNames.Loading, LoadingSceneSetup.Build);
        register(SceneNames.MainMenuAndGarage, Menu.MenuSceneSetup.Build);
        register(SceneNames.FreeDriveYard, Yard.FreeDriveYardScene.Build);
    }

    private static string[] Collect()
    {
        var names = new List<string>();
        Register((name, _) => names.Add(name));
        return [.. names];
    }
}
