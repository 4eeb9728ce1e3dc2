/*
 * Assembles the loading screen once from a canvas of pictures and labels and keeps no references
 * to them. What happens afterwards belongs to two components added here: LoadingScene, on an
 * object of its own, and LoadingSpin, on the spinner.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Menus;

namespace TruckGame.Scenes;

/// <summary>The loading screen: a dusk road drawn in code, the title, and a spinning indicator; it hands over to the menu after 2 s.</summary>
public static class LoadingSceneSetup
{
    /// <summary>Builds the loading scene.</summary>
    public static void Build(GameHost host)
    {
        host.CreateObject("Loading").AddComponent<LoadingScene>();

        var canvas = Ui.Canvas(host, "Loading Canvas");
        // The first read of Background creates the picture; later builds reuse the same one.
        Ui.Fill(canvas, "Background").AddComponent<Image>(i => i.Picture = LoadingArt.Background);
        var shade = Ui.Fill(canvas, "Shade");
        shade.AddComponent<Image>(i => i.Color = new Color(0f, 0f, 0f, 0.18f));

        var title = Ui.Element(canvas, "Title", Ui.Top, new Vector2(0f, -120f), new Vector2(900f, 110f));
        Ui.Label(title, "CARGO TRUCK", 92f, Color.White);
        var tagline = Ui.Element(canvas, "Tagline", Ui.Top, new Vector2(0f, -215f), new Vector2(900f, 40f));
        Ui.Label(tagline, "Deliver the load. Beat the clock.", 30f, new Color(1f, 0.86f, 0.55f));

        var spinner = Ui.Element(canvas, "Spinner", Ui.Bottom, new Vector2(0f, 170f), new Vector2(84f, 84f));
        // The icon turns about its pivot, so the pivot must be the centre for it to spin in place.
        spinner.GetComponent<RectTransform>()!.Pivot = Ui.Center;
        spinner.AddComponent<Image>(i =>
        {
            i.Icon = Icon.Spinner;
            i.Color = Color.White;
            i.PanelColor = new Color(0f, 0f, 0f, 0.35f);
            // Half of the 84-unit side, which makes the backing plate a disc with no corners to
            // show as it turns.
            i.CornerRadius = 42f;
        });
        // Only Z is non-zero, which keeps the turn in the plane of the screen.
        spinner.AddComponent<LoadingSpin>(s => s.rotationDirection = new Vector3(0f, 0f, -300f));

        var loading = Ui.Element(canvas, "Loading Text", Ui.Bottom, new Vector2(0f, 90f), new Vector2(600f, 40f));
        Ui.Label(loading, "Loading…", 32f, Color.White);
        var tip = Ui.Element(canvas, "Tip", Ui.Bottom, new Vector2(0f, 36f), new Vector2(1100f, 30f));
        Ui.Label(tip, "Tip: brake early before bends — loose cargo slides.", 22f, new Color(0.85f, 0.88f, 0.95f));
    }
}
