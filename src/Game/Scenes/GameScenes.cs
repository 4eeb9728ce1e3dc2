using TruckGame.Host;

namespace TruckGame.Scenes;

/// <summary>Registers every scene of the game with a host.</summary>
public static class GameScenes
{
    /// <summary>Registers the game's scenes.</summary>
    public static void Register(GameHost host)
    {
        host.RegisterScene(SceneNames.Loading, PlaceholderScene.Builder("Loading"));
        host.RegisterScene(SceneNames.MainMenuAndGarage, PlaceholderScene.Builder("Main menu and garage (not built yet)"));
        host.RegisterScene(SceneNames.Empty, static _ => { });
        host.RegisterScene(AdsTestScene.Name, AdsTestScene.Build);
    }
}
