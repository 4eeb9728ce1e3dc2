/*
 * Drives keyboard, stick and pointer navigation through whole host frames and checks which button
 * holds the focus and which actions fire. Grid builds a panel with a FocusScope and four buttons,
 * whose listeners append to the panel's Pressed list, so a test can compare the exact order of
 * presses and cancels. Tap sends a key and lets frames pass before the asserts. A panel's focus is
 * only looked at after a frame has run, since that is when the host picks the active scope.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.UI;

public class NavigationTests
{
    // A panel of four buttons in a square, 200 reference pixels apart, and what each press did.
    private sealed class Panel
    {
        public required GameHost Host { get; init; }
        public required FocusScope Scope { get; init; }
        public required Button[] Buttons { get; init; }
        /// <summary>
        /// Filled by the button and cancel listeners in the order they fire: a button adds its
        /// panel name and index, such as "B2", and a cancel adds "B back".
        /// </summary>
        public List<string> Pressed { get; } = [];
    }

    /// <summary>
    /// Builds the panel under the canvas with y pointing up: button 0 at (-100, 100), 1 at (100,
    /// 100), 2 at (-100, -100) and 3 at (100, -100). The firstSelected index must be 0 to 3.
    /// </summary>
    private static Panel Grid(GameHost host, SceneObject canvas, string name, int firstSelected = 0)
    {
        var panel = host.CreateObject(name, canvas);
        panel.AddComponent<RectTransform>().Stretch();
        var scope = panel.AddComponent<FocusScope>();
        var buttons = new Button[4];
        // Made before the loop because the listeners capture it; it shares the array, so the
        // buttons filled in below show up in it.
        var result = new Panel { Host = host, Scope = scope, Buttons = buttons };
        for (var i = 0; i < 4; i++)
        {
            var at = new Vector2(i % 2 == 0 ? -100f : 100f, i < 2 ? 100f : -100f);
            var image = UiFixture.Image(panel, name + i, at, new Vector2(120f, 60f));
            // A copy for the listener to capture. The loop variable is shared by all the closures,
            // and reading it at press time would give 4 for every button.
            var label = name + i;
            buttons[i] = image.SceneObject.AddComponent<Button>();
            buttons[i].OnClick.AddListener(() => result.Pressed.Add(label));
        }
        scope.FirstSelected = buttons[firstSelected];
        scope.Cancel.AddListener(() => result.Pressed.Add(name + " back"));
        return result;
    }

    private static void Tap(TestGame game, KeyCode key)
    {
        game.Keys.Press(key);
        game.RunFrames(2);
    }

    [Fact]
    public void Focus_StartsOnFirstSelected_MovesWithArrows_AndEnterPresses()
    {
        using var game = UiFixture.Game();
        var host = game.Host;
        var p = Grid(host, UiFixture.Canvas(host), "B", firstSelected: 0);
        host.RunFrame();
        Assert.Same(p.Buttons[0], host.UI.Focused);
        Assert.True(p.Buttons[0].IsFocused);

        // 0 1 / 2 3: right, down, left, and a step off the edge stays put.
        Tap(game, KeyCode.RightArrow);
        Assert.Same(p.Buttons[1], host.UI.Focused);
        Tap(game, KeyCode.DownArrow);
        Assert.Same(p.Buttons[3], host.UI.Focused);
        Tap(game, KeyCode.LeftArrow);
        Assert.Same(p.Buttons[2], host.UI.Focused);
        Tap(game, KeyCode.DownArrow);
        Assert.Same(p.Buttons[2], host.UI.Focused);

        Tap(game, KeyCode.Return);
        Tap(game, KeyCode.Space);
        Tap(game, KeyCode.Escape);
        Tap(game, KeyCode.Backspace);
        // Return and Space both press the focused button, while Escape and Backspace both raise
        // the scope's Cancel and leave the buttons alone.
        Assert.Equal(["B2", "B2", "B back", "B back"], p.Pressed);
    }

    [Fact]
    public void Focus_SkipsWhatCannotBePressed_AndStaysInTheTopmostPanel()
    {
        using var game = UiFixture.Game();
        var host = game.Host;
        var canvas = UiFixture.Canvas(host);
        var under = Grid(host, canvas, "U");
        under.Buttons[1].Interactable = false;
        host.RunFrame();
        Tap(game, KeyCode.RightArrow);
        // Button 1 is faded out: right from 0 finds nothing straight ahead but 3, lower right.
        Assert.Same(under.Buttons[3], host.UI.Focused);

        // A dialog drawn over the panel takes the focus and the keys until it goes.
        var dialog = Grid(host, canvas, "D", firstSelected: 3);
        host.RunFrame();
        Assert.Same(dialog.Scope, host.UI.ActiveScope);
        Assert.Same(dialog.Buttons[3], host.UI.Focused);
        Tap(game, KeyCode.UpArrow);
        Tap(game, KeyCode.Return);
        Tap(game, KeyCode.Escape);
        // Up from 3 reaches 1, so Return logs "D1". Escape only raises Cancel; the dialog stays
        // open until it is deactivated below.
        Assert.Equal(["D1", "D back"], dialog.Pressed);
        Assert.Empty(under.Pressed);

        dialog.Scope.SceneObject.SetActive(false);
        host.RunFrame();
        Assert.Same(under.Scope, host.UI.ActiveScope);
        // The focus starts again from FirstSelected, not from button 3, where it stood when the
        // dialog appeared.
        Assert.Same(under.Buttons[0], host.UI.Focused);
    }

    [Fact]
    public void ModalScope_WithoutControls_KeepsTheKeysFromThePanelBeneath()
    {
        using var game = UiFixture.Game();
        var host = game.Host;
        var canvas = UiFixture.Canvas(host);
        var under = Grid(host, canvas, "U");
        // A loading overlay: a shade over everything, nothing on it to press.
        var overlay = host.CreateObject("Overlay", canvas);
        overlay.AddComponent<RectTransform>().Stretch();
        UiFixture.Image(overlay, "Shade", Vector2.Zero, new Vector2(1280f, 720f));
        // Counts the focus rings in the recorded paint commands by shape and colour. It is a local
        // function so that each call reads the commands of the latest frame.
        int Rings() => host.Graphics.Recorder.Commands.Count(c => c.Kind == PaintKind.Outline && c.Color == host.UI.FocusRingColor);
        host.RunFrame();
        // The shade alone does not take the focus away: without a scope on the overlay, the ring
        // beneath is still painted.
        Assert.Equal(1, Rings());
        var scope = overlay.AddComponent<FocusScope>(s => s.Modal = true);
        host.RunFrame();
        Assert.Same(scope, host.UI.ActiveScope);
        Tap(game, KeyCode.Return);
        Tap(game, KeyCode.Escape);
        Assert.Empty(under.Pressed);
        // Nor does the ring round the focused button beneath shine through the shade.
        Assert.Equal(0, Rings());

        // Not modal, the same overlay lets the panel beneath have the keys.
        scope.Modal = false;
        host.RunFrame();
        Assert.Same(under.Scope, host.UI.ActiveScope);
        Tap(game, KeyCode.Return);
        // The list holds this one press alone, so the Return and Escape sent while the overlay was
        // modal were dropped, not kept for later.
        Assert.Equal(["U0"], under.Pressed);
    }

    [Fact]
    public void Stick_MovesOncePerPush_WhileHeld_AndKeysMoveOnTheFrameTheyGoDown()
    {
        using var game = UiFixture.Game();
        var host = game.Host;
        var p = Grid(host, UiFixture.Canvas(host), "S");
        host.RunFrame();

        // The stick pushed down and held for a few frames is one step; let go and pushed right is another.
        game.Axes.Set("Vertical", -0.9f);
        host.RunFrames(5);
        Assert.Same(p.Buttons[2], host.UI.Focused);
        // Both axes change before the next frame, so the stick is never seen centred; the new
        // direction must still count as a fresh push, taking the focus from 2 to 3.
        game.Axes.Set("Vertical", 0f);
        game.Axes.Set("Horizontal", 0.9f);
        host.RunFrame();
        Assert.Same(p.Buttons[3], host.UI.Focused);
        game.Axes.Set("Horizontal", 0f);
        host.RunFrame();

        // A key moves in the frame it goes down.
        game.Keys.Hold(KeyCode.UpArrow);
        host.RunFrame();
        Assert.Same(p.Buttons[1], host.UI.Focused);
        game.Keys.Release(KeyCode.UpArrow);
        game.Keys.Hold(KeyCode.LeftArrow);
        host.RunFrames(20);
        Assert.Same(p.Buttons[0], host.UI.Focused);
    }

    [Fact]
    public void Pointer_MovingOverAControl_FocusesIt_AndLightsIt()
    {
        using var game = UiFixture.Game();
        var host = game.Host;
        var p = Grid(host, UiFixture.Canvas(host), "P");
        UiFixture.PointAt(game, new Vector2(10f, 10f), held: false);
        host.RunFrame();
        Assert.Same(p.Buttons[0], host.UI.Focused);

        // Over button 3 (lower right of the centre).
        UiFixture.PointAt(game, new Vector2(740f, 260f), held: false);
        host.RunFrame();
        Assert.Same(p.Buttons[3], host.UI.Focused);
        Assert.True(p.Buttons[3].IsHovered);
        Assert.Equal(p.Buttons[3].HighlightedTint, p.Buttons[3].Graphic!.StateTint);
        // Button 1 was neither focused nor pointed at, so its tint must stay plain; this shows
        // that the highlight belongs to one button, not to the panel.
        Assert.Equal(Color.White, p.Buttons[1].Graphic!.StateTint);

        UiFixture.PointAt(game, new Vector2(10f, 10f), held: false);
        host.RunFrame();
        Assert.False(p.Buttons[3].IsHovered);
    }

    [Fact]
    public void Navigation_LeavesAlone_ControlsOutsideAnyScope()
    {
        using var game = UiFixture.Game();
        var host = game.Host;
        // The button sits on a canvas with no FocusScope, so no focus reaches it and Space must
        // not press it.
        var image = UiFixture.Image(UiFixture.Canvas(host), "Pedal", Vector2.Zero, new Vector2(100f, 100f));
        var presses = 0;
        image.SceneObject.AddComponent<Button>().OnClick.AddListener(() => presses++);
        host.RunFrame();
        Tap(game, KeyCode.Space);
        Assert.Null(host.UI.Focused);
        Assert.Equal(0, presses);
    }
}
