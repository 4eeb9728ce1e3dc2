using System.Numerics;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Input;
using TruckGame.Shared;
using TruckGame.Tests.Ads;

namespace TruckGame.Tests.Level;

/// <summary>
/// The level's screen while driving: every readout and on-screen control stands clear of the
/// others, of the top banner the ad manager keeps at the top right, and of the frame-rate readout,
/// on the screen sizes players use, by day and by night, in both input families.
/// </summary>
[Collection(AdsCollection.Name)]
public class LevelScreenLayoutTests
{
    // Wider than the window's bold font draws a character, per unit of text size, so that what is
    // measured here covers what a player sees.
    private const float InkWidth = 0.62f;

    // The frame-rate readout's longest usual text, "16.7 ms (60 fps)" and the like.
    private const int FpsCharacters = 16;

    /// <summary>Screen width and height, the touch family, stored "Controll", night, the frame-rate readout.</summary>
    public static TheoryData<int, int, bool, int, bool, bool> Screens => new()
    {
        { 1280, 720, false, 0, false, false },
        { 1280, 720, false, 0, true, true },
        { 1280, 720, true, 0, false, true },
        { 1280, 720, true, 1, true, false },
        { 1920, 1080, false, 0, true, true },
        { 1920, 1080, false, 0, false, false },
        { 1920, 1080, true, 0, false, false },
        { 1920, 1080, true, 1, true, true },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void DrivingScreen_NothingOverlaps_NeitherTheBannerNorTheFrameRate(int width, int height, bool touch, int scheme, bool night, bool fps)
    {
        using var run = LevelGame.Start(1, width: width, height: height, progress: s =>
        {
            s.SetInt(GameSettingKeys.TouchControls, touch ? GameSettingKeys.TouchOn : 0);
            s.SetInt(ProgressKeys.Controll, scheme);
            s.SetInt(ProgressKeys.NightMode, night ? ProgressKeys.Set3 : 0);
            s.SetInt(ProgressKeys.ShowFPS, fps ? ProgressKeys.Set3 : 0);
            // The chase camera sets the drawing resolution from the stored setting on its first frame.
            s.SetInt(ProgressKeys.Resolution, height);
        });
        Assert.Equal((width, height), (run.Host.Screen.Width, run.Host.Screen.Height));
        run.Game.RunUntil(() => run.Host.FindFirst<Truck_Input_System>()!.Ui_Controls.ActiveSelf, 8 * LevelGame.FramesPerSecond, "\"GO!\"");
        run.Game.RunFrames(5);

        var groups = Groups(run.Host, "Hud Canvas").Concat(Groups(run.Host, "Controls Canvas")).ToArray();
        // The timer, coins, cargo, arrow, level name, speed; camera, pause, reverse, horn; the touch family's pedals and steering.
        Assert.True(groups.Length >= (touch ? (scheme == 1 ? 13 : 14) : 10), "shown: " + string.Join(", ", groups.Select(g => g.Name)));
        var screen = new Box(0f, 0f, width, height);
        var banner = new AdLayout(new Vector2(width, height)).BannerRect(AdPosition.TopRight, AdSize.Banner);
        var keepOut = new List<(string Name, Box Box)> { ("the top banner", new Box(banner.X, height - banner.Y - banner.Height, banner.X + banner.Width, height - banner.Y)) };
        if (fps)
        {
            // The readout's text at the top left, in a strip a fifteenth of the height.
            var s = height * 2 / 30;
            keepOut.Add(("the frame-rate readout", new Box(0f, height - s, InkWidth * s * FpsCharacters, height)));
        }

        foreach (var (name, box) in groups)
        {
            Assert.True(screen.Holds(box), $"{name} {box} leaves the screen");
            foreach (var (what, area) in keepOut)
            {
                Assert.False(box.Overlaps(area), $"{name} {box} lies under {what} {area}");
            }
        }
        for (var i = 0; i < groups.Length; i++)
        {
            for (var k = i + 1; k < groups.Length; k++)
            {
                Assert.False(groups[i].Box.Overlaps(groups[k].Box), $"{groups[i].Name} {groups[i].Box} overlaps {groups[k].Name} {groups[k].Box}");
            }
        }
    }

    // The shown elements of a canvas that draw something and lie in nothing else that draws: a
    // plate with its labels, a button with its caption and key badge. Each with the box that it
    // and everything drawn inside it cover on the screen.
    private static IEnumerable<(string Name, Box Box)> Groups(GameHost host, string canvas)
    {
        var root = host.Find(canvas)!;
        foreach (var rect in root.GetComponentsInChildren<RectTransform>())
        {
            if (!Draws(rect.SceneObject) || HasDrawingAncestor(rect, root))
            {
                continue;
            }
            var box = Box.Empty;
            foreach (var part in rect.SceneObject.GetComponentsInChildren<RectTransform>())
            {
                if (Draws(part.SceneObject))
                {
                    box = box.Union(Ink(part));
                }
            }
            yield return (rect.SceneObject.Name, box);
        }
    }

    private static bool Draws(SceneObject obj) =>
        obj.GetComponent<Image>() is { IsActiveAndEnabled: true } || obj.GetComponent<TextLabel>() is { IsActiveAndEnabled: true, Text.Length: > 0 };

    private static bool HasDrawingAncestor(RectTransform rect, SceneObject root)
    {
        for (var t = rect.Transform.Parent; t != null && t.SceneObject != root; t = t.Parent)
        {
            if (Draws(t.SceneObject))
            {
                return true;
            }
        }
        return false;
    }

    // An image covers its rectangle; a text covers the width its characters take, placed in its
    // rectangle by its alignment, and one text size high.
    private static Box Ink(RectTransform part)
    {
        var corners = new Vector3[4];
        part.GetWorldCorners(corners);
        var rect = Box.Around(corners);
        if (part.SceneObject.GetComponent<Image>() is { IsActiveAndEnabled: true })
        {
            return rect;
        }
        var label = part.SceneObject.GetComponent<TextLabel>()!;
        var scale = part.Host.Screen.UIScale;
        var w = InkWidth * label.FontSize * scale * TextLayout.WidestLine(label.Text);
        var h = label.FontSize * scale;
        var (across, down) = TextLayout.Split(label.Alignment);
        var x = across switch
        {
            0 => rect.X0,
            1 => 0.5f * (rect.X0 + rect.X1 - w),
            _ => rect.X1 - w,
        };
        var y = down switch
        {
            0 => rect.Y1 - h,
            1 => 0.5f * (rect.Y0 + rect.Y1 - h),
            _ => rect.Y0,
        };
        return new Box(x, y, x + w, y + h);
    }

    // Screen pixels, bottom-left origin.
    private readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        public static Box Empty => new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

        public static Box Around(Vector3[] corners)
        {
            var box = Empty;
            foreach (var c in corners)
            {
                box = new Box(MathF.Min(box.X0, c.X), MathF.Min(box.Y0, c.Y), MathF.Max(box.X1, c.X), MathF.Max(box.Y1, c.Y));
            }
            return box;
        }

        public Box Union(Box other) => new(MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1));

        public bool Overlaps(Box other) => X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

        // Half a pixel of rounding allowed at the edges.
        public bool Holds(Box other) => other.X0 >= X0 - 0.5f && other.Y0 >= Y0 - 0.5f && other.X1 <= X1 + 0.5f && other.Y1 <= Y1 + 0.5f;

        public override string ToString() => $"({X0:0},{Y0:0})-({X1:0},{Y1:0})";
    }
}
