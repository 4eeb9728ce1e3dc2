using System.Collections;
using TruckGame.Host;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>Drives the loading scene: two seconds of game time after its first frame, the menu scene loads.</summary>
public sealed class LoadingScene : Component
{
    protected override void OnFirstFrame() => StartSequence("loading");

    private IEnumerator loading()
    {
        yield return new WaitForSeconds(1f);
        if (Host.Platform == "Android")
        {
            Log.Info("LoadingSceneAdddddddddddddddddddddddddddddddddddd");
        }
        yield return new WaitForSeconds(1f);
        Host.LoadScene(SceneNames.MainMenuAndGarage);
    }
}
