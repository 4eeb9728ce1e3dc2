using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Scenes;

/// <summary>A scene that stands in for one not built yet and says so, on screen and in the log.</summary>
public static class PlaceholderScene
{
    /// <summary>A builder of a scene that holds only a note with <paramref name="text"/>.</summary>
    public static Action<GameHost> Builder(string text) => host =>
    {
        var note = host.CreateObject("Placeholder");
        note.AddComponent<PlaceholderNote>(n => n.text = text);

        var canvas = Ui.Canvas(host, "Placeholder Canvas");
        Ui.Fill(canvas, "Background").AddComponent<Image>(i => i.Color = Color.FromHex("#1C2430"));
        var card = Ui.Element(canvas, "Card", Ui.Center, Vector2.Zero, new Vector2(860f, 260f));
        card.AddComponent<Image>(i =>
        {
            i.Color = Color.FromHex("#2A3646");
            i.CornerRadius = 24f;
        });
        var title = Ui.Element(card, "Title", Ui.Top, new Vector2(0f, -40f), new Vector2(800f, 70f));
        Ui.Label(title, host.ActiveSceneName, 48f, Color.White);
        var body = Ui.Element(card, "Text", Ui.Bottom, new Vector2(0f, 50f), new Vector2(800f, 90f));
        Ui.Label(body, "Placeholder scene: " + text, 28f, new Color(0.8f, 0.86f, 0.95f), shadow: false);
    };
}

/// <summary>Logs what the placeholder scene stands for on its first frame.</summary>
public sealed class PlaceholderNote : Component
{
    public string text = "";

    protected override void OnFirstFrame() => Log.Info("scene \"" + Host.ActiveSceneName + "\": " + text);
}
