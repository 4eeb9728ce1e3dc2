using TruckGame.Host;

namespace TruckGame.Scenes;

/// <summary>A scene that stands in for one not built yet and says so.</summary>
public static class PlaceholderScene
{
    /// <summary>A builder of a scene that holds only a note with <paramref name="text"/>.</summary>
    public static Action<GameHost> Builder(string text) => host =>
    {
        var note = host.CreateObject("Placeholder");
        note.AddComponent<PlaceholderNote>(n => n.text = text);
    };
}

/// <summary>Logs what the placeholder scene stands for on its first frame.</summary>
public sealed class PlaceholderNote : Component
{
    public string text = "";

    protected override void OnFirstFrame() => Log.Info("scene \"" + Host.ActiveSceneName + "\": " + text);
}
