using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Scenes;

/// <summary>
/// The level's menu panels in one look: a dimmed full-screen backdrop that keeps the pointer off
/// what lies beneath, a card with a title, and large labelled buttons. The pause panels and the
/// level-end menus are built from these.
/// </summary>
public static class PanelSetup
{
    /// <summary>Draw order of the level's menu panels: over the driving controls.</summary>
    public const int CanvasOrder = 20;

    /// <summary>Width of a panel button, reference pixels.</summary>
    public const float ButtonWidth = 380f;

    /// <summary>Height of a panel button, reference pixels.</summary>
    public const float ButtonHeight = 76f;

    /// <summary>Space from one button's top to the next one's, reference pixels.</summary>
    public const float ButtonPitch = 92f;

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Card = Color.FromHex("#1E2835");
    private static readonly Color ButtonColor = Color.FromHex("#2F6FB0");

    /// <summary>A canvas for the level's panels, drawn over the driving controls.</summary>
    public static SceneObject Canvas(GameHost host, string name = "Menu Canvas") => Ui.Canvas(host, name, CanvasOrder);

    /// <summary>
    /// A hidden panel on <paramref name="canvas"/>: the backdrop, a card of <paramref name="cardHeight"/>
    /// with <paramref name="title"/> at its top. Returns the panel (activate it to show it) and its card.
    /// </summary>
    public static (SceneObject Panel, SceneObject Card) Panel(SceneObject canvas, string name, string title, float cardHeight)
    {
        var panel = Ui.Fill(canvas, name);
        panel.AddComponent<Image>(i => i.Color = Backdrop);
        var card = Ui.Element(panel, "Card", Ui.Center, Vector2.Zero, new Vector2(520f, cardHeight));
        card.AddComponent<Image>(i =>
        {
            i.Color = Card;
            i.CornerRadius = 26f;
        });
        var heading = Ui.Element(card, "Title", Ui.Top, new Vector2(0f, -26f), new Vector2(480f, 64f));
        Ui.Label(heading, title, 52f, Color.White);
        // Keys and a gamepad work the panel's buttons while it is up; going back is left to each owner.
        panel.AddComponent<FocusScope>();
        panel.SetActive(false);
        return (panel, card);
    }

    /// <summary>
    /// A text label on the card, <paramref name="fromTop"/> reference pixels below its top edge,
    /// <paramref name="across"/> right of its middle, in a box <paramref name="width"/> wide.
    /// </summary>
    public static TextLabel Text(SceneObject card, string name, string text, float fromTop, float size = 34f, float across = 0f, float width = 480f)
    {
        var obj = Ui.Element(card, name, Ui.Top, new Vector2(across, -fromTop), new Vector2(width, size + 12f));
        return Ui.Label(obj, text, size, new Color(1f, 0.86f, 0.45f));
    }

    /// <summary>
    /// A labelled button on the card, its top <paramref name="fromTop"/> reference pixels below the
    /// card's top edge, calling <paramref name="onClick"/>. Returns the button's object.
    /// </summary>
    public static SceneObject Button(SceneObject card, string label, Icon icon, float fromTop, Action onClick)
    {
        var obj = Ui.Element(card, label, Ui.Top, new Vector2(0f, -fromTop), new Vector2(ButtonWidth, ButtonHeight));
        obj.AddComponent<Image>(i =>
        {
            i.Color = ButtonColor;
            i.CornerRadius = 18f;
        });
        obj.AddComponent<Button>().OnClick.AddListener(onClick);
        var glyph = Ui.Element(obj, "Icon", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(44f, 44f));
        glyph.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        glyph.AddComponent<Image>(i =>
        {
            i.Icon = icon;
            i.Color = Color.White;
            i.RaycastTarget = false;
        });
        var text = Ui.Fill(obj, "Label");
        Ui.Label(text, label, 34f, Color.White);
        return obj;
    }

    /// <summary>
    /// The loading overlay: a full-screen dark cover with "Loading…" and a turning indicator, on a
    /// canvas of its own over everything else; it takes every press while shown. Starts hidden.
    /// </summary>
    public static SceneObject LoadingOverlay(GameHost host)
    {
        var canvas = Ui.Canvas(host, "Loading Canvas", CanvasOrder + 10);
        var overlay = Ui.Fill(canvas, "Loading");
        overlay.AddComponent<Image>(i => i.Color = new Color(0.05f, 0.06f, 0.09f, 0.94f));
        var spinner = Ui.Element(overlay, "Spinner", Ui.Center, new Vector2(0f, 40f), new Vector2(96f, 96f));
        spinner.AddComponent<Image>(i =>
        {
            i.Icon = Icon.Spinner;
            i.Color = Color.White;
            i.RaycastTarget = false;
        });
        spinner.AddComponent<Menus.LoadingSpin>(s => s.rotationDirection = new Vector3(0f, 0f, -300f));
        var text = Ui.Element(overlay, "Text", Ui.Center, new Vector2(0f, -50f), new Vector2(600f, 48f));
        Ui.Label(text, "Loading…", 38f, Color.White);
        // Nothing beneath takes the focus while it loads.
        overlay.AddComponent<FocusScope>(f => f.Modal = true);
        overlay.SetActive(false);
        return overlay;
    }
}
