using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Scenes;

/// <summary>Registers the scenes a player meets with a host.</summary>
public static class GameScenes
{
    /// <summary>Registers the game's scenes.</summary>
    public static void Register(GameHost host)
    {
        host.RegisterScene(SceneNames.Loading, LoadingSceneSetup.Build);
        host.RegisterScene(SceneNames.MainMenuAndGarage, Menu.MenuSceneSetup.Build);
        host.RegisterScene(SceneNames.FreeDriveYard, Yard.FreeDriveYardScene.Build);
    }
}
