using Quillon;
using TruckGame.Ads;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Input;
using TruckGame.Level;
using TruckGame.Shared;
using TruckGame.Testing;

namespace TruckGame.Tests.Flow;

/// <summary>How a player works the game: which device presses the buttons and closes the ads.</summary>
public enum Hand
{
    /// <summary>Clicks through the UI's hit-testing; an ad's close button clicked.</summary>
    Mouse,

    /// <summary>Arrows move the focus, Enter presses, Escape goes back and closes an ad.</summary>
    Keyboard,

    /// <summary>The stick moves the focus, A presses, B goes back and closes an ad, Start pauses.</summary>
    Gamepad,
}

/// <summary>
/// The whole game as the program starts it, worked by one player: the game's scenes, the ad
/// manager made before the first scene over the offline network (every ad asked for fills, so
/// every ad a step asks for shows), one physics step a frame. Whenever a full-screen ad comes up
/// while frames run, the player waits until it can be closed and closes it with their hand, and
/// the ad's kind is noted in <see cref="AdsSeen"/>.
/// </summary>
/// <remarks>The ad manager's class state and the level's shared flags are one per program: tests using this take turns in the ads collection.</remarks>
internal sealed class Player : IDisposable
{
    /// <summary>Seconds per frame: one physics step, as the level checks run.</summary>
    public const double FrameTime = 0.02;

    /// <summary>Frames per second of game time.</summary>
    public const int FramesPerSecond = 50;

    private IInputDevice? _beforePilot;

    private Player(TestGame game, Hand hand)
    {
        Game = game;
        Hand = hand;
        Ads = (OfflineAdService)game.Host.Ads!;
    }

    public TestGame Game { get; }

    public Hand Hand { get; }

    public GameHost Host => Game.Host;

    public IProgressStore Store => Game.Store;

    public OfflineAdService Ads { get; }

    /// <summary>The full-screen ads that came up and were closed, in order.</summary>
    public List<FullScreenAdKind> AdsSeen { get; } = [];

    public string Scene => Host.ActiveSceneName;

    /// <summary>The panel that has the keys now (the topmost shown), or null.</summary>
    public string? TopPanel => Host.UI.ActiveScope?.SceneObject.Name;

    /// <summary>The label (or, for an icon button, the object name) of the control with the focus.</summary>
    public string Focused => Host.UI.Focused is { } f ? NameOf(f) : "";

    public LevelAutopilot? Pilot { get; private set; }

    /// <summary>A fresh install started as the program starts it: the loading scene first, with <paramref name="seed"/> in the store before.</summary>
    public static Player Start(Hand hand = Hand.Mouse, string scene = SceneNames.Loading, Action<IProgressStore>? seed = null, TestGameOptions? options = null)
    {
        AdManager_Quillon.ResetClassState();
        var game = GameTestKit.Create(options ?? new TestGameOptions { FrameTime = FrameTime }, ads: true);
        var player = new Player(game, hand);
        player.Ads.Options.FillRate = 1;
        game.AfterEachFrame = player.Ads.WaitForRaisedEvents;
        game.Gamepad.Connected = hand == Hand.Gamepad;
        seed?.Invoke(game.Store);
        GameAds.Start(game.Host);
        game.Host.LoadScene(scene);
        return player;
    }

    /// <summary>Runs frames, closing every ad that comes up, until <paramref name="condition"/> holds; fails after <paramref name="seconds"/> of frames.</summary>
    public void RunUntil(Func<bool> condition, double seconds, string what)
    {
        var most = (int)(seconds * FramesPerSecond);
        for (var frames = 0; ; frames++)
        {
            if (Ads.Current != null)
            {
                CloseAd();
                continue;
            }
            if (condition())
            {
                return;
            }
            if (frames >= most)
            {
                throw new TestGameException($"{what} never came true in {seconds} s: scene \"{Scene}\", top panel \"{TopPanel}\". Last log lines: {string.Join(" | ", Game.LogLines.TakeLast(5))}");
            }
            Game.RunFrames(1);
        }
    }

    /// <summary>Runs <paramref name="seconds"/> of frames, closing every ad that comes up.</summary>
    public void Wait(double seconds)
    {
        var end = Host.Time.FrameCount + (int)Math.Round(seconds * FramesPerSecond);
        RunUntil(() => Host.Time.FrameCount >= end, seconds + 60, "the wait");
    }

    public void WaitForScene(string scene, double seconds = 12) =>
        RunUntil(() => Scene == scene && Host.PendingScene == null, seconds, "scene \"" + scene + "\"");

    public void WaitForPanel(string panel, double seconds = 3) => RunUntil(() => TopPanel == panel, seconds, "panel \"" + panel + "\" on top");

    /// <summary>
    /// Presses the control labelled (or named) <paramref name="label"/>: the mouse clicks it; the
    /// keyboard and the gamepad first move the focus along <paramref name="path"/>, a step each
    /// way and then on the last way until it is there.
    /// </summary>
    public void Press(string label, params Way[] path)
    {
        if (Hand == Hand.Mouse)
        {
            Game.Pointer.Click(Shown(label));
            return;
        }
        for (var moves = 0; Focused != label; moves++)
        {
            if (moves == 12 || path.Length == 0)
            {
                throw new TestGameException($"the focus never reached \"{label}\" going {string.Join(", then ", path)}; it is on \"{Focused}\" in \"{TopPanel}\".");
            }
            Move(path[Math.Min(moves, path.Length - 1)]);
        }
        if (Hand == Hand.Keyboard)
        {
            Tap(KeyCode.Return);
        }
        else
        {
            Tap(GamepadButton.South);
        }
    }

    /// <summary>Goes back a panel (Escape, or B) or pauses a level (Escape, or Start).</summary>
    public void Back(bool pause = false)
    {
        if (Hand == Hand.Gamepad)
        {
            Tap(pause ? GamepadButton.Start : GamepadButton.East);
        }
        else
        {
            Tap(KeyCode.Escape);
        }
    }

    public void Tap(KeyCode key)
    {
        Game.Keys.Press(key);
        Game.RunFrames(2);
    }

    public void Tap(GamepadButton button)
    {
        Game.Gamepad.Press(button);
        Game.RunFrames(2);
    }

    /// <summary>
    /// Watches the full-screen ad that is up until it has paid (a rewarded one) or can be closed,
    /// then closes it with the player's hand.
    /// </summary>
    public void CloseAd(bool watchToTheEnd = false)
    {
        var ad = Ads.Current ?? throw new TestGameException("no ad is up.");
        AdsSeen.Add(ad.Kind);
        var frames = 0;
        while (!ad.CanClose || (watchToTheEnd && ad.IsRewarded && !ad.Earned))
        {
            Assert.True(++frames < 30 * FramesPerSecond, "the ad could never be closed");
            Game.RunFrames(1);
        }
        switch (Hand)
        {
            case Hand.Mouse:
                var close = Ads.Layout.CloseButton(ad.Kind);
                Game.Pointer.Click(new System.Numerics.Vector2(close.X + close.Width * 0.5f, close.Y + close.Height * 0.5f));
                break;
            case Hand.Keyboard:
                Tap(KeyCode.Escape);
                break;
            default:
                Tap(GamepadButton.East);
                break;
        }
        Assert.Null(Ads.Current);
    }

    /// <summary>
    /// Puts the level autopilot at the wheel (it drives through the input hub as the keyboard
    /// does) and waits for its report: the finish or fail menu is up.
    /// </summary>
    public RunReport DriveToTheEnd(double seconds)
    {
        _beforePilot = Host.Input.Device;
        Pilot = LevelAutopilot.Start(Host);
        RunUntil(() => Pilot.Report != null, seconds, "the autopilot's report");
        var report = Pilot.Report!;
        // The player takes the controls back: the autopilot holds the brake key while a menu is up.
        Host.Destroy(Pilot.SceneObject);
        Host.Input.Device = _beforePilot;
        Pilot = null;
        return report;
    }

    public void Dispose()
    {
        Game.Dispose();
        GameAds.End();
    }

    /// <summary>The one shown button or toggle labelled or named <paramref name="label"/>.</summary>
    public Selectable Shown(string label)
    {
        var shown = Host.FindAll<Selectable>().Where(s => s.IsActiveAndEnabled && NameOf(s) == label).ToArray();
        return shown.Length == 1
            ? shown[0]
            : throw new TestGameException($"{shown.Length} shown controls are labelled \"{label}\"; shown: {string.Join(", ", Host.FindAll<Selectable>().Where(s => s.IsActiveAndEnabled).Select(NameOf))}");
    }

    private static string NameOf(Component c) => UiQueries.LabelOf(c) is { Length: > 0 } label ? label : c.SceneObject.Name;

    private void Move(Way way)
    {
        if (Hand == Hand.Keyboard)
        {
            Tap(way switch
            {
                Way.Up => KeyCode.UpArrow,
                Way.Down => KeyCode.DownArrow,
                Way.Left => KeyCode.LeftArrow,
                _ => KeyCode.RightArrow,
            });
            return;
        }
        var (x, y) = way switch
        {
            Way.Up => (0f, 1f),
            Way.Down => (0f, -1f),
            Way.Left => (-1f, 0f),
            _ => (1f, 0f),
        };
        Game.Gamepad.Stick(x, y);
        Game.RunFrames(6);
        Game.Gamepad.Stick(0f, 0f);
        Game.RunFrames(6);
    }
}

/// <summary>A direction the focus moves in.</summary>
public enum Way
{
    Up,
    Down,
    Left,
    Right,
}
