using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Scenes.Menu;

/// <summary>Buttons, toggles, panels and labels of the menu scene, built the same way everywhere.</summary>
internal static class MenuWidgets
{
    /// <summary>A panel over its whole parent, navigable on its own; shown or hidden as a unit.</summary>
    public static Panel Panel(SceneObject parent, string name, bool active, bool modal = false)
    {
        var panel = Ui.Fill(parent, name);
        var scope = panel.AddComponent<FocusScope>(s => s.Modal = modal);
        panel.SetActive(active);
        return new Panel(panel, scope);
    }

    /// <summary>A full-screen shade that dims what is beneath and takes the pointer's clicks, so nothing beneath can be pressed.</summary>
    public static SceneObject Dimmer(SceneObject parent, Color? color = null)
    {
        var dim = Ui.Fill(parent, "Dimmer");
        dim.AddComponent<Image>(i => i.Color = color ?? MenuStyle.Dimmer);
        return dim;
    }

    /// <summary>
    /// A settings row: one wide control with what it sets on the left and the value in force on
    /// the right (the value label is returned for the panel to keep up to date).
    /// </summary>
    public static (SceneObject Row, TextLabel Value) Row(SceneObject parent, string name, Vector2 position, Vector2 size, string label)
    {
        var obj = Ui.Element(parent, name, Ui.Top, position, size);
        obj.AddComponent<Image>(i =>
        {
            i.Color = MenuStyle.ButtonFace;
            i.CornerRadius = MenuStyle.Corner;
        });
        var left = Ui.Element(obj, "Label", new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(size.X * 0.5f, size.Y));
        Ui.Label(left, label, MenuStyle.ButtonText - 4f, MenuStyle.Text, TextAlign.MiddleLeft);
        var right = Ui.Element(obj, "Value", new Vector2(1f, 0.5f), new Vector2(-22f, 0f), new Vector2(size.X * 0.45f, size.Y));
        var value = Ui.Label(right, "", MenuStyle.ButtonText - 4f, MenuStyle.Gold, TextAlign.MiddleRight);
        return (obj, value);
    }

    /// <summary>A rounded backdrop at a place of its parent.</summary>
    public static SceneObject Card(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var card = Ui.Element(parent, name, anchor, position, size);
        card.AddComponent<Image>(i =>
        {
            i.Color = color ?? MenuStyle.Panel;
            i.CornerRadius = MenuStyle.Corner + 6f;
        });
        return card;
    }

    /// <summary>A line of text at a place of its parent.</summary>
    public static TextLabel Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color? color = null, TextAlign align = TextAlign.MiddleCenter)
    {
        var obj = Ui.Element(parent, name, anchor, position, size);
        return Ui.Label(obj, text, fontSize, color ?? MenuStyle.Text, align);
    }

    /// <summary>A button with a label (and an icon on its left when given) that calls <paramref name="onClick"/>.</summary>
    public static Button Button(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, Action onClick, Color? face = null, Icon icon = Icon.None, float fontSize = MenuStyle.ButtonText)
    {
        var obj = Ui.Element(parent, name, anchor, position, size);
        obj.AddComponent<Image>(i =>
        {
            i.Color = face ?? MenuStyle.ButtonFace;
            i.CornerRadius = MenuStyle.Corner;
        });
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        AddFace(obj, text, icon, size, fontSize);
        return button;
    }

    /// <summary>A square button showing only an icon.</summary>
    public static Button IconButton(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, Icon icon, Action onClick, Color? face = null)
    {
        var obj = Ui.Element(parent, name, anchor, position, new Vector2(size, size));
        obj.AddComponent<Image>(i =>
        {
            i.Color = face ?? MenuStyle.ButtonFace;
            i.CornerRadius = size * 0.5f;
        });
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        var glyph = Ui.Fill(obj, "Icon", size * 0.22f);
        glyph.AddComponent<Image>(i =>
        {
            i.Icon = icon;
            i.Color = MenuStyle.Text;
            i.RaycastTarget = false;
        });
        return button;
    }

    /// <summary>A toggle drawn as a button whose label the caller keeps up to date; starts <paramref name="on"/> without calling handlers.</summary>
    public static (Toggle Toggle, TextLabel Label) Toggle(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, bool on, Icon icon = Icon.None)
    {
        var obj = Ui.Element(parent, name, anchor, position, size);
        obj.AddComponent<Image>(i =>
        {
            i.Color = MenuStyle.ButtonFace;
            i.CornerRadius = MenuStyle.Corner;
        });
        var toggle = obj.AddComponent<Toggle>();
        var label = AddFace(obj, text, icon, size, MenuStyle.ButtonText - 2f);
        // The mark on the right: a tick while on.
        var box = Ui.Element(obj, "Box", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(size.Y - 22f, size.Y - 22f));
        box.AddComponent<Image>(i =>
        {
            i.Color = new Color(0f, 0f, 0f, 0.35f);
            i.CornerRadius = 8f;
            i.RaycastTarget = false;
        });
        var check = Ui.Fill(box, "Check", 4f);
        var mark = check.AddComponent<Image>(i =>
        {
            i.Icon = Icon.Check;
            i.Color = MenuStyle.Gold;
            i.RaycastTarget = false;
        });
        toggle.Checkmark = mark;
        toggle.SetIsOnWithoutNotify(on);
        return (toggle, label);
    }

    private static TextLabel AddFace(SceneObject obj, string text, Icon icon, Vector2 size, float fontSize)
    {
        var inset = 0f;
        if (icon != Icon.None)
        {
            var glyphSize = size.Y * 0.55f;
            var glyph = Ui.Element(obj, "Icon", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(glyphSize, glyphSize));
            glyph.AddComponent<Image>(i =>
            {
                i.Icon = icon;
                i.Color = MenuStyle.Text;
                i.RaycastTarget = false;
            });
            inset = glyphSize + 16f;
        }
        var label = Ui.Element(obj, "Label", new Vector2(0.5f, 0.5f), new Vector2(inset * 0.5f, 0f), new Vector2(size.X - inset - 16f, size.Y));
        return Ui.Label(label, text, fontSize, MenuStyle.Text);
    }
}
