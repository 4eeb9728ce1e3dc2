using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Scenes;

/// <summary>
/// The look of the level's readouts: white text with a shadow on dark, half-clear plates, which
/// reads over a sunlit field and a night road alike.
/// </summary>
internal static class HudStyle
{
    public static readonly Color Plate = new(0.05f, 0.07f, 0.1f, 0.7f);
    public static readonly Color Caption = new(0.78f, 0.83f, 0.9f);
    public static readonly Color Value = Color.White;
    public static readonly Color Accent = new(1f, 0.84f, 0.3f);

    /// <summary>A dark rounded plate that lets the pointer through.</summary>
    public static SceneObject PlateAt(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = Ui.Element(parent, name, anchor, position, size);
        obj.AddComponent<Image>(i =>
        {
            i.Color = Plate;
            i.CornerRadius = 16f;
            i.RaycastTarget = false;
        });
        return obj;
    }

    /// <summary>A label in a box placed at <paramref name="anchor"/> of <paramref name="parent"/>.</summary>
    public static TextLabel Text(SceneObject parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box, TextAlign align = TextAlign.MiddleCenter)
    {
        var obj = Ui.Element(parent, name, anchor, position, box);
        return Ui.Label(obj, text, size, color, align, shadow: true);
    }

    /// <summary>A small icon that lets the pointer through.</summary>
    public static void Glyph(SceneObject parent, Icon icon, Vector2 anchor, Vector2 position, float size, Color color)
    {
        var obj = Ui.Element(parent, "Icon", anchor, position, new Vector2(size, size));
        obj.AddComponent<Image>(i =>
        {
            i.Icon = icon;
            i.Color = color;
            i.RaycastTarget = false;
        });
    }
}
