using System.Numerics;
using TruckGame.Host;
using TruckGame.Input;

namespace TruckGame.Scenes;

/// <summary>
/// The small badges on a driving screen's round buttons, side by side on the top-right corner: the
/// key that does the same, and left of it the gamepad button, shown only while a gamepad is
/// connected (through a <see cref="GamepadHints"/>).
/// </summary>
internal static class ControlBadges
{
    /// <summary>How far below a round button its caption reaches, reference pixels (4 px gap, 26 px line).</summary>
    private const float CaptionBottom = 30f;

    private static readonly Color KeyColor = new(0.98f, 0.78f, 0.2f, 0.95f);
    private static readonly Color PadColor = new(0.86f, 0.9f, 0.97f, 0.95f);
    private static readonly Color TextColor = new(0.1f, 0.1f, 0.12f);

    /// <summary>
    /// The badges of <paramref name="button"/>: <paramref name="key"/>'s on its top-right corner,
    /// and <paramref name="pad"/>'s just left of it, or with <paramref name="underCaption"/> under
    /// the button's caption (where a neighbour leaves no room for a long name beside the key). The
    /// gamepad badge is hidden until a <see cref="GamepadHints"/> shows it; it is returned.
    /// </summary>
    public static SceneObject Add(SceneObject button, string key, GamepadButton pad, bool underCaption = false)
    {
        // Both placed by their top-right corners, 8 px out from the button's.
        var keyBadge = Badge(button, "Key", key, Vector2.One, new Vector2(8f, 8f), KeyColor);
        var keyLeft = 8f - keyBadge.GetComponent<RectTransform>()!.SizeDelta.X;
        var padBadge = underCaption
            ? Badge(button, "Pad", DrivingPad.Label(pad), Ui.Bottom, new Vector2(0f, -CaptionBottom - 2f), PadColor, new Vector2(0.5f, 1f))
            : Badge(button, "Pad", DrivingPad.Label(pad), Vector2.One, new Vector2(keyLeft - 4f, 8f), PadColor);
        padBadge.SetActive(false);
        return padBadge;
    }

    private static SceneObject Badge(SceneObject button, string name, string text, Vector2 corner, Vector2 offset, Color color, Vector2? pivot = null)
    {
        // Round for one letter, a pill wide enough for the text otherwise (20 px text is about 11 px a letter).
        var width = text.Length > 1 ? 16f + 11f * text.Length : 34f;
        var badge = Ui.Element(button, name, corner, offset, new Vector2(width, 34f));
        if (pivot is Vector2 p)
        {
            badge.GetComponent<RectTransform>()!.Pivot = p;
        }
        badge.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = 17f;
            i.RaycastTarget = false;
        });
        Ui.Label(badge, text, 20f, TextColor, shadow: false);
        return badge;
    }
}
