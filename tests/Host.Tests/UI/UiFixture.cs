using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.UI;

/// <summary>Hosts with a canvas on a screen of a given size, and elements placed in reference pixels.</summary>
internal static class UiFixture
{
    public static TestGame Game(int width = 1280, int height = 720) =>
        TestGame.Create(new TestGameOptions { ScreenWidth = width, ScreenHeight = height });

    public static SceneObject Canvas(GameHost host, int sortOrder = 0)
    {
        var canvas = host.CreateObject("Canvas");
        canvas.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return canvas;
    }

    /// <summary>An image centred on its parent at <paramref name="position"/> with <paramref name="size"/>.</summary>
    public static Image Image(SceneObject parent, string name, Vector2 position, Vector2 size, float rotationDegrees = 0f)
    {
        var obj = parent.Host.CreateObject(name, parent);
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), position, size);
        obj.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotationDegrees);
        return obj.AddComponent<Image>();
    }

    /// <summary>
    /// The pointer at a UI point (bottom-left origin), held or not, for one frame: a press, a drag
    /// or a release as the change from the last frame makes it.
    /// </summary>
    public static void PointAt(TestGame game, Vector2 uiPoint, bool held)
    {
        var screen = game.Host.UI.ToUiSpace(uiPoint);
        if (held)
        {
            if (game.Pointer.IsDown)
            {
                game.Pointer.Drag(screen);
            }
            else
            {
                game.Pointer.Press(screen);
            }
        }
        else if (game.Pointer.IsDown)
        {
            game.Pointer.Release(screen);
        }
        else
        {
            game.Pointer.Move(screen);
        }
    }
}
