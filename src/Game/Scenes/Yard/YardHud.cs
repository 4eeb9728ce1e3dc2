using System.Numerics;
using TruckGame.Cameras;
using TruckGame.Content.Yard;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Menus;

namespace TruckGame.Scenes.Yard;

/// <summary>
/// The yard's screen: its name and the keys in the top-left corner, the weighbridge's reading at
/// the bottom centre while something is weighed, and round camera, pause and horn buttons, each with
/// a badge naming the key that does the same; while a gamepad is connected the corner names its
/// buttons instead, and the round buttons carry a second badge with theirs.
/// </summary>
/// <remarks>
/// The input reads the keyboard axes itself every frame, so there are no on-screen pedals: they
/// would be overwritten. Sizes are reference pixels of the 1280 × 720 canvas.
/// </remarks>
public static class YardHud
{
    /// <summary>The keys, as the corner shows them.</summary>
    public const string KeysHelp = "W/S drive · A/D steer · Space brake · H horn · C camera · Esc pause";

    /// <summary>The gamepad's buttons, shown in place of the keys while a gamepad is connected.</summary>
    public const string PadHelp = "RT/LT drive · stick steer · A brake · LB horn · Y camera · Start pause";

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Color PanelColor = new(0.08f, 0.1f, 0.13f, 0.62f);
    private static readonly Color IconColor = new(0.96f, 0.97f, 1f);
    private static readonly Color Amber = new(1f, 0.72f, 0.2f);

    /// <summary>Builds the screen on a canvas of its own, under the pause panel's.</summary>
    public static void Build(GameHost host, string yardName, YardWorld world, YardViews views, YardInput input)
    {
        var canvas = Ui.Canvas(host, "Yard Canvas", DrivingControlsSetup.CanvasOrder);

        var corner = Ui.Element(canvas, "Corner", TopLeft, new Vector2(24f, -20f), new Vector2(760f, 78f));
        corner.AddComponent<Image>(i =>
        {
            i.Color = PanelColor;
            i.CornerRadius = 14f;
        });
        var title = Ui.Element(corner, "Title", TopLeft, new Vector2(18f, -8f), new Vector2(720f, 36f));
        Ui.Label(title, "FREE DRIVE YARD · " + yardName.ToUpperInvariant(), 30f, Color.White, TextAlign.MiddleLeft);
        var keys = HelpLine(corner, "Keys", KeysHelp);
        var padHelp = HelpLine(corner, "Pad Keys", PadHelp);
        padHelp.SetActive(false);

        BuildWeighbridgePanel(canvas, world);

        var camera = Round(canvas, "Camera", "CAMERA", TopRight, new Vector2(-138f, DrivingControlsSetup.BelowTopBanner), 88f, Icon.Camera);
        camera.AddComponent<Button>().OnClick.AddListener(views.Manager.NextCam);
        var pause = Round(canvas, "Pause", "PAUSE", TopRight, new Vector2(-28f, DrivingControlsSetup.BelowTopBanner), 88f, Icon.Pause);
        pause.AddComponent<Button>().OnClick.AddListener(input.Menu.SetPause);
        var horn = Round(canvas, "Horn", "HORN", BottomRight, new Vector2(-36f, 48f), 104f, Icon.Horn);
        horn.AddComponent<HoldControl>(c =>
        {
            c.whileHeld = input.Horn.HornOn;
            c.onRelease = input.Horn.HornOff;
        });
        canvas.AddComponent<GamepadHints>(h =>
        {
            h.withPad =
            [
                padHelp,
                ControlBadges.Add(camera, "C", DrivingPad.Camera),
                ControlBadges.Add(pause, "Esc", DrivingPad.Pause, underCaption: true),
                ControlBadges.Add(horn, "H", DrivingPad.Horn),
            ];
            h.withoutPad = [keys];
        });
    }

    private static SceneObject HelpLine(SceneObject corner, string name, string text)
    {
        var line = Ui.Element(corner, name, TopLeft, new Vector2(18f, -44f), new Vector2(730f, 26f));
        Ui.Label(line, text, 19f, new Color(0.85f, 0.88f, 0.95f), TextAlign.MiddleLeft, shadow: false);
        return line;
    }

    // The readout sits on an object of its own, since it hides the panel while nothing is weighed.
    private static void BuildWeighbridgePanel(SceneObject canvas, YardWorld world)
    {
        var holder = Ui.Element(canvas, "Weighbridge", Ui.Bottom, new Vector2(0f, 28f), new Vector2(300f, 92f));
        var panel = Ui.Fill(holder, "Weighbridge Reading");
        panel.AddComponent<Image>(i =>
        {
            i.Color = PanelColor;
            i.CornerRadius = 14f;
            i.RaycastTarget = false;
        });
        var caption = Ui.Element(panel, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(280f, 26f));
        Ui.Label(caption, "WEIGHBRIDGE", 20f, new Color(0.85f, 0.88f, 0.95f), shadow: false);
        var value = Ui.Element(panel, "Value", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(280f, 48f));
        var reading = Ui.Label(value, "", 40f, Amber);
        holder.AddComponent<WeighbridgeReadout>(r =>
        {
            r.plate = world.Weighbridge;
            r.areaMin = world.WeighbridgeArea.Min;
            r.areaMax = world.WeighbridgeArea.Max;
            r.loads = [.. world.Movables];
            r.panel = panel;
            r.reading = reading;
        });
    }

    // A round button with an icon and its caption underneath.
    private static SceneObject Round(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, float size, Icon icon)
    {
        var obj = Ui.Element(parent, name, anchor, position, new Vector2(size, size));
        obj.AddComponent<Image>(i =>
        {
            i.Icon = icon;
            i.Color = IconColor;
            i.PanelColor = PanelColor;
            i.CornerRadius = 0.5f * size;
        });
        var label = Ui.Element(obj, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, -4f), new Vector2(size + 60f, 26f));
        label.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        Ui.Label(label, caption, 20f, new Color(0.92f, 0.94f, 0.98f));
        return obj;
    }
}
