using System.Numerics;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Input;
using TruckGame.Shared;

namespace TruckGame.Scenes;

/// <summary>
/// Builds the on-screen driving controls of a level, the <c>Ui_Controls</c> tree of the input hub,
/// with every control bound to the hub's operations: accelerator, brake, the left and right arrows
/// and the steering wheel widget (the touch family only), and reverse, horn, camera and pause.
/// </summary>
/// <remarks>
/// In the keyboard family the pedals, arrows and wheel would be overwritten by the keys every frame,
/// so they are left out of sight (their group is inactive) and the remaining buttons carry their
/// key in a badge, and their gamepad button in another while a gamepad is connected. The hub shows the arrows or the wheel by the stored control scheme. Sizes
/// are reference pixels of the 1280 × 720 canvas, which scales to the screen.
/// </remarks>
public static class DrivingControlsSetup
{
    /// <summary>Draw order of the controls' canvas: over the level's labels, under the pause panels.</summary>
    public const int CanvasOrder = 10;

    // Space from the top banner's lower edge to the camera and pause buttons, reference pixels (their key badges stand 8 above them).
    private const float TopGap = 24f;

    /// <summary>
    /// Offset from the screen's top of the round buttons at the top right, reference pixels: the
    /// corner is the top banner's, which the ad manager keeps up through every driving scene.
    /// </summary>
    public static float BelowTopBanner => -(AdSize.Banner.Height + TopGap);

    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Color ButtonPanel = new(0.08f, 0.1f, 0.13f, 0.62f);
    private static readonly Color IconColor = new(0.96f, 0.97f, 1f);
    private static readonly Color Caption = new(0.92f, 0.94f, 0.98f);

    /// <summary>
    /// Whether the on-screen touch controls drive: the <c>--touch</c> flag, or stored
    /// <see cref="GameSettingKeys.TouchControls"/> set to <see cref="GameSettingKeys.TouchOn"/>.
    /// </summary>
    public static bool UsesTouch(IProgressStore progress, bool touchFlag = false) =>
        touchFlag || progress.GetInt(GameSettingKeys.TouchControls) == GameSettingKeys.TouchOn;

    /// <summary>
    /// Builds the controls on a canvas of their own and gives the hub their objects
    /// (<c>Ui_Controls</c>, <c>sWheel</c>, <c>arrowKeys</c>, <c>steeringWheel</c>, <c>reverseImage</c>
    /// and the two reverse pictures) and <c>autoSwitch</c> = <paramref name="touch"/>. The horn
    /// button sounds <paramref name="horn"/>. Returns the <c>Ui_Controls</c> root.
    /// </summary>
    public static SceneObject Build(GameHost host, Truck_Input_System hub, Truck_Horn_OtherAudio horn, bool touch)
    {
        var canvas = Ui.Canvas(host, "Controls Canvas", CanvasOrder);
        var root = Ui.Fill(canvas, "Ui_Controls");
        hub.Ui_Controls = root;
        hub.autoSwitch = touch;

        var drive = Ui.Fill(root, "Touch Drive");
        drive.SetActive(touch);
        Pedal(drive, "Throttle", "GAS", new Vector2(-36f, 36f), new Vector2(128f, 206f), new Color(0.2f, 0.62f, 0.3f, 0.8f), hub.Throttle, hub.ThrottleRelease);
        Pedal(drive, "Brake", "BRAKE", new Vector2(-184f, 36f), new Vector2(128f, 156f), new Color(0.72f, 0.18f, 0.16f, 0.8f), () => hub.Brake(true), () => hub.Brake(false));

        var arrows = Ui.Fill(drive, "Arrow Keys");
        Arrow(arrows, "Left", Icon.ArrowLeft, new Vector2(36f, 36f), () => hub.Steer(false), hub.SteerRelease);
        Arrow(arrows, "Right", Icon.ArrowRight, new Vector2(212f, 36f), () => hub.Steer(true), hub.SteerRelease);
        hub.arrowKeys = arrows;

        var wheelArea = Ui.Element(drive, "Steering Wheel", BottomLeft, new Vector2(36f, 28f), new Vector2(268f, 268f));
        var picture = Ui.Fill(wheelArea, "Wheel Picture");
        var wheelImage = picture.AddComponent<Image>(i =>
        {
            i.Icon = Icon.SteeringWheel;
            i.Color = IconColor;
            i.PanelColor = new Color(0.08f, 0.1f, 0.13f, 0.45f);
            i.CornerRadius = 134f;
        });
        hub.sWheel = wheelArea;
        hub.steeringWheel = wheelArea.AddComponent<Truck_SteeringWhee>(w => w.UI_Element = wheelImage);

        // The pedals take the bottom-right corner in the touch family; without them the buttons move into it.
        var reversePlace = touch ? new Vector2(-332f, 36f) : new Vector2(-36f, 36f);
        var hornPlace = touch ? new Vector2(-36f, 284f) : new Vector2(-170f, 36f);
        var reverse = Round(root, "Reverse", "REVERSE", BottomRight, reversePlace, 112f);
        hub.reverseOffSprite = ControlPictures.ReverseOff;
        hub.reverseOnSprite = ControlPictures.ReverseOn;
        hub.reverseImage = reverse.AddComponent<Image>(i => i.Picture = ControlPictures.ReverseOff);
        reverse.AddComponent<Button>().OnClick.AddListener(hub.ToggleReversing);

        var hornButton = Round(root, "Horn", "HORN", BottomRight, hornPlace, 104f);
        IconPanel(hornButton, Icon.Horn);
        hornButton.AddComponent<HoldControl>(c =>
        {
            c.whileHeld = horn.HornOn;
            c.onRelease = horn.HornOff;
        });

        var belowBanner = BelowTopBanner;
        var camera = Round(root, "Camera", "CAMERA", TopRight, new Vector2(-138f, belowBanner), 88f);
        IconPanel(camera, Icon.Camera);
        camera.AddComponent<Button>().OnClick.AddListener(hub.NextCamera);

        var pause = Round(root, "Pause", "PAUSE", TopRight, new Vector2(-28f, belowBanner), 88f);
        IconPanel(pause, Icon.Pause);
        pause.AddComponent<Button>().OnClick.AddListener(hub.Game_Pause);
        if (!touch)
        {
            // The keys, and the gamepad's buttons while one is connected, that do the same.
            root.AddComponent<GamepadHints>(h => h.withPad =
            [
                ControlBadges.Add(reverse, "R", DrivingPad.Reverse),
                ControlBadges.Add(hornButton, "H", DrivingPad.Horn),
                ControlBadges.Add(camera, "C", DrivingPad.Camera),
                ControlBadges.Add(pause, "Esc", DrivingPad.Pause, underCaption: true),
            ]);
        }
        return root;
    }

    private static void Pedal(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Color panel, Action held, Action released)
    {
        var obj = Ui.Element(parent, name, BottomRight, position, size);
        obj.AddComponent<Image>(i =>
        {
            i.Icon = Icon.Pedal;
            i.Color = new Color(1f, 1f, 1f, 0.28f);
            i.PanelColor = panel;
            i.CornerRadius = 22f;
        });
        obj.AddComponent<HoldControl>(c =>
        {
            c.whileHeld = held;
            c.onRelease = released;
        });
        var label = Ui.Element(obj, "Caption", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size.X, 40f));
        Ui.Label(label, caption, 28f, Color.White);
    }

    private static void Arrow(SceneObject parent, string name, Icon icon, Vector2 position, Action held, Action released)
    {
        var obj = Ui.Element(parent, name, BottomLeft, position, new Vector2(160f, 160f));
        obj.AddComponent<Image>(i =>
        {
            i.Icon = icon;
            i.Color = IconColor;
            i.PanelColor = ButtonPanel;
            i.CornerRadius = 28f;
        });
        obj.AddComponent<HoldControl>(c =>
        {
            c.whileHeld = held;
            c.onRelease = released;
        });
    }

    // A round button with its caption underneath.
    private static SceneObject Round(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 position, float size)
    {
        var obj = Ui.Element(parent, name, anchor, position, new Vector2(size, size));
        var label = Ui.Element(obj, "Caption", new Vector2(0.5f, 0f), new Vector2(0f, -4f), new Vector2(size + 60f, 26f));
        label.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1f);
        Ui.Label(label, caption, 20f, Caption).OutlineColor = Ui.OutlineOverScene;
        return obj;
    }

    private static void IconPanel(SceneObject obj, Icon icon) =>
        obj.AddComponent<Image>(i =>
        {
            i.Icon = icon;
            i.Color = IconColor;
            i.PanelColor = ButtonPanel;
            i.CornerRadius = obj.GetComponent<RectTransform>()!.SizeDelta.X * 0.5f;
        });
}
