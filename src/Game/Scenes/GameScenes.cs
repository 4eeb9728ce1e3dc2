using TruckGame.Host;
using TruckGame.Scenes.Levels;
using TruckGame.Shared;

namespace TruckGame.Scenes;

/// <summary>Registers the scenes a player meets with a host.</summary>
public static class GameScenes
{
    /// <summary>Registers the game's scenes; <paramref name="touch"/> (the <c>--touch</c> flag) drives the levels with the on-screen controls.</summary>
    public static void Register(GameHost host, bool touch = false)
    {
        host.RegisterScene(SceneNames.Loading, LoadingSceneSetup.Build);
        host.RegisterScene(SceneNames.MainMenuAndGarage, Menu.MenuSceneSetup.Build);
        host.RegisterScene(SceneNames.FreeDriveYard, Yard.FreeDriveYardScene.Build);
        host.RegisterScene(SceneNames.Levels, LevelSceneSetup.Builder(touch));
    }
}
