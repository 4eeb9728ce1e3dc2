/*
 * Checks the test kit itself: simulated pointer, keys, gamepad and axes, the frame-running
 * helpers, and the temporary store. Tests build a scene through game.Load, drive the input
 * helpers, and look at what the host or the button callbacks saw. Clicks go through the real hit
 * test, so a covered or disabled button raises a TestGameException with the reason instead of
 * being clicked anyway. Menu builds the canvas that the button tests share.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Testing;

public class TestKitTests
{
    /// <summary>A canvas with a "Go" button centred at (0, 0) and, optionally, a panel over it.</summary>
    private static TestGame Menu(List<string> clicks, bool covered = false, bool interactable = true)
    {
        var game = TestGame.Create();
        game.Load(host =>
        {
            var canvas = host.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var go = host.CreateObject("Go", canvas);
            go.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f));
            go.AddComponent<Image>();
            var button = go.AddComponent<Button>();
            button.Interactable = interactable;
            button.OnClick.AddListener(() => clicks.Add("Go"));
            // The label fills the button and lies on top of it as its child, yet a click there
            // must still reach the button.
            var label = host.CreateObject("Label", go);
            label.AddComponent<RectTransform>().Stretch();
            label.AddComponent<TextLabel>(t => t.Text = "Go");
            // Created after Go under the same canvas, so the panel lies over it, and its Image
            // takes the hit.
            if (covered)
            {
                var panel = host.CreateObject("Panel", canvas);
                panel.AddComponent<RectTransform>().Stretch();
                panel.AddComponent<Image>();
            }
        });
        return game;
    }

    [Fact]
    public void Click_ReachesButtonThroughHitTesting_WhenButtonIsOnTop()
    {
        var clicks = new List<string>();
        using var game = Menu(clicks);

        game.Pointer.Click(game.FindButton("Go"));

        Assert.Equal(["Go"], clicks);
        // The button is centred on the canvas, so the pointer ends in the middle of a 1280 × 720
        // screen.
        Assert.Equal(new Vector2(640f, 360f), game.Pointer.Position);
    }

    /// <summary>
    /// Each row sets up one obstacle alone, so the message can be tied to its cause: a covered but
    /// enabled button, then an uncovered but disabled one.
    /// </summary>
    [Theory]
    [InlineData(true, true, "'Canvas/Panel' is on top of 'Canvas/Go'")]
    [InlineData(false, false, "'Canvas/Go' is not interactable")]
    public void Click_FailsClearly_WhenButtonCannotBeClicked(bool covered, bool interactable, string message)
    {
        var clicks = new List<string>();
        using var game = Menu(clicks, covered, interactable);

        var ex = Assert.Throws<TestGameException>(() => game.Pointer.Click(game.FindButton("Go")));

        Assert.Contains(message, ex.Message, StringComparison.Ordinal);
        Assert.Empty(clicks);
    }

    [Fact]
    public void FindButton_ListsShownButtons_WhenNoLabelMatches()
    {
        using var game = Menu([]);

        var ex = Assert.Throws<TestGameException>(() => game.FindButton("Stop"));

        // The error lists the labels that are shown, so a mistyped name can be corrected from the
        // message alone.
        Assert.Contains("shown: \"Go\"", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void KeysPress_HoldsKeyForExactlyOneFrame()
    {
        using var game = TestGame.Create();
        var seen = new List<(bool Down, bool Held, bool Up)>();
        game.Load(host => host.CreateObject("Watcher").AddComponent<Recorder>(r =>
            r.onFrame = _ => seen.Add((host.Input.GetKeyDown(KeyCode.Space), host.Input.GetKey(KeyCode.Space), host.Input.GetKeyUp(KeyCode.Space)))));
        // Drops whatever was recorded while loading, so that the list starts with the frame of the
        // key press.
        seen.Clear();

        game.Keys.Press(KeyCode.Space);
        game.RunFrames(3);

        // One entry per frame: pressed and held, then released, then nothing. Down and Up are each
        // true for a single frame.
        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void Input_ReachesAxesAndKeys_AsTheDesktopMapsThem()
    {
        using var game = TestGame.Create();
        game.Load(_ => { });

        game.Gamepad.Stick(1f, 0f);
        game.Gamepad.Hold(GamepadButton.South);
        game.RunSeconds(1);
        Assert.Equal(1f, game.Host.Input.GetAxis("Horizontal"));
        // The gamepad's South button is read as the Space key.
        Assert.True(game.Host.Input.GetKey(KeyCode.Space));

        // The stick is still held at 1, so reading -0.5 one frame later shows that a value set
        // directly wins over it.
        game.Axes.Set("Horizontal", -0.5f);
        game.RunFrames(1);
        Assert.Equal(-0.5f, game.Host.Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void RunUntil_ReturnsFramesUsed_AndFailsClearlyWhenNeverTrue()
    {
        using var game = TestGame.Create();
        game.Load(_ => { });
        var start = game.Host.Time.FrameCount;

        // The condition is tested before the first frame, so one that already holds uses no
        // frames.
        Assert.Equal(0, game.RunUntil(() => true, 10));
        // The condition first holds after the fifth frame, and that count is returned, not the
        // limit of 10.
        Assert.Equal(5, game.RunUntil(() => game.Host.Time.FrameCount >= start + 5, 10));
        var ex = Assert.Throws<TestGameException>(() => game.RunUntil(() => false, 3, "the truck arriving"));
        Assert.StartsWith("the truck arriving never came true: 3 frames ran", ex.Message, StringComparison.Ordinal);
        Assert.Equal(60, game.RunSeconds(1));
    }

    [Fact]
    public void TemporaryFolderStore_IsWrittenAndDeleted_OnDispose()
    {
        // Declared outside the using block so that the path can still be checked once the game is
        // disposed.
        string folder;
        using (var game = TestGame.Create(new TestGameOptions { Store = TestStore.TemporaryFolder }))
        {
            folder = game.StoreFolder!;
            game.Store.SetInt("coins", 5);
            game.Load(_ => { });
            // Nothing calls Save here; the changed value is written by the frame that runs during
            // Load.
            Assert.True(File.Exists(Path.Combine(folder, FileProgressStore.FileName)));
        }
        Assert.False(Directory.Exists(folder));
    }
}
