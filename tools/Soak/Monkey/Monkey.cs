using System.Numerics;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Shared;
using TruckGame.Soak.Game;

namespace TruckGame.Soak.Monkey;

/// <summary>
/// A seeded player that presses anything: clicks on whatever controls the screen shows (found by
/// the UI's own hit-testing), holds on-screen pedals, taps and holds keys, works a gamepad, closes
/// or sits through ads, and waits. The same seed over the same game gives the same input.
/// </summary>
/// <remarks>
/// Each action is an iterator that sets the devices for one frame per step; the run calls
/// <see cref="BeforeFrame"/> once before every frame.
/// </remarks>
internal sealed class Monkey
{
    // Keys the menus and the levels read, and a few that nothing reads.
    private static readonly KeyCode[] TapKeys =
    [
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow,
        KeyCode.Return, KeyCode.Space, KeyCode.Escape, KeyCode.Backspace, KeyCode.Tab,
        KeyCode.C, KeyCode.R, KeyCode.H, KeyCode.E, KeyCode.P, KeyCode.M, KeyCode.Alpha1, KeyCode.F1,
    ];

    private static readonly KeyCode[] DriveKeys =
    [
        KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Space,
    ];

    private static readonly string[] RareChoices = ["Quit", "Yes, erase"];

    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private readonly Random _random;
    private IEnumerator<bool>? _action;

    private readonly bool _busy;

    /// <summary>A monkey seeded with <paramref name="seed"/>; a <paramref name="busy"/> one hardly waits (the kill check's, to make saves often).</summary>
    public Monkey(int seed, bool busy = false)
    {
        _random = new Random(seed);
        _busy = busy;
    }

    /// <summary>Clicks given to each control, by its label.</summary>
    public Dictionary<string, int> Clicks { get; } = new(StringComparer.Ordinal);

    /// <summary>Actions started, by kind.</summary>
    public Dictionary<string, int> Actions { get; } = new(StringComparer.Ordinal);

    /// <summary>Set when the monkey has closed the window; the run ends this start of the game and begins another.</summary>
    public bool ClosesWindow { get; private set; }

    /// <summary>
    /// How the next start of the game begins: mostly at the loading screen, now and then in the
    /// yard or straight in one of the unlocked levels (as a player starts it with --scene or
    /// --level); the levels with the keyboard or the touch controls; driven by the monkey or, in
    /// half the starts, by a player who drives well (the level autopilot), so levels get finished.
    /// The first start is a plain one.
    /// </summary>
    public SoakGameOptions NextStart(string? dataFolder, bool first, int seed, Func<IProgressStore, IProgressStore>? wrapStore = null)
    {
        var roll = first ? 5 : _random.Next(6);
        var scene = roll switch
        {
            0 => SceneNames.FreeDriveYard,
            1 => SceneNames.Levels,
            _ => SceneNames.Loading,
        };
        return new SoakGameOptions
        {
            DataFolder = dataFolder,
            WrapStore = wrapStore,
            StartScene = scene,
            Touch = _random.Next(3) == 0,
            GoodDriver = _random.Next(2) == 0,
            ChooseLevel = scene == SceneNames.Levels ? PickUnlockedLevel : null,
            HostSeed = seed,
        };
    }

    private int PickUnlockedLevel(IProgressStore store) =>
        _random.Next(Math.Clamp(store.GetInt(ProgressKeys.LevelNum), 1, Checks.StoreRules.LevelCount));

    /// <summary>Sets the devices for the coming frame: goes on with the current action, or picks the next one.</summary>
    /// <summary>Whether the monkey gives input in the coming frame (false while it only waits).</summary>
    public bool GivesInput { get; private set; }

    public void BeforeFrame(SoakGame game)
    {
        if (_action != null && _action.MoveNext())
        {
            GivesInput = _action.Current;
            return;
        }
        _action = Choose(game).GetEnumerator();
        if (!_action.MoveNext())
        {
            _action = null;
            GivesInput = false;
            return;
        }
        GivesInput = _action.Current;
    }

    /// <summary>Drops the current action, which holds the game it was chosen in (a start has ended).</summary>
    public void Forget() => _action = null;

    /// <summary>Drops the current action and lets everything go (a new start of the game).</summary>
    public void Reset(SoakGame game)
    {
        _action = null;
        ClosesWindow = false;
        game.Devices.ReleaseAll();
    }

    private IEnumerable<bool> Choose(SoakGame game)
    {
        var d = game.Devices;
        d.ReleaseAll();
        if (game.Ads?.Current is { } ad)
        {
            return OnAd(game, ad);
        }
        if (game.Autopilot is { Report: null } && game.Host.ActiveSceneName == SceneNames.Levels && _random.NextDouble() < 0.97)
        {
            // A good driver's run: the autopilot drives, the player mostly watches.
            return Count("watch the drive", Wait(_random.Next(30, 240)));
        }
        var driving = game.Host.ActiveSceneName != SceneNames.MainMenuAndGarage && game.Host.ActiveSceneName != SceneNames.Loading;
        var roll = _random.NextDouble();
        // In a level or the yard a player mostly drives; in the menus mostly clicks.
        var (click, keys, drive, pad) = driving ? (0.30, 0.12, 0.33, 0.15) : (0.55, 0.20, 0.05, 0.10);
        if ((roll -= click) < 0)
        {
            return ClickSomething(game);
        }
        if ((roll -= keys) < 0)
        {
            // A busy monkey (the kill check's) presses the coin key often, so that saves come thick and fast.
            var key = _busy && _random.Next(3) == 0 ? KeyCode.E : TapKeys[_random.Next(TapKeys.Length)];
            Remember(key.ToString());
            return Count("key tap", TapKey(d, key));
        }
        if ((roll -= drive) < 0)
        {
            return Count("drive keys", HoldKeys(d));
        }
        if ((roll -= pad) < 0)
        {
            return _random.Next(2) == 0 ? Count("pad button", PadTap(d)) : Count("pad stick", PadStick(d));
        }
        roll = _random.NextDouble();
        if (roll < 0.002)
        {
            // The window's close button, now and then: the game ends as a player closes it, and starts again.
            ClosesWindow = true;
            return Count("close window", Wait(1));
        }
        return roll < 0.25 ? Count("tap anywhere", TapAnywhere(game)) : roll < 0.4 ? Count("move mouse", MoveMouse(game)) : Count("wait", Wait(_random.Next(1, 240)));
    }

    private IEnumerable<bool> Count(string kind, IEnumerable<bool> action)
    {
        Actions[kind] = Actions.GetValueOrDefault(kind) + 1;
        Remember(kind);
        return action;
    }

    private readonly Queue<string> _recent = new();

    /// <summary>Frames run so far, as the run tells it (for the trail of recent actions).</summary>
    public long Frame { get; set; }

    /// <summary>The last actions, oldest first, with their frames: what led to a fault or a soft-lock.</summary>
    public string Trail => string.Join(" > ", _recent);

    private void Remember(string what)
    {
        if (_recent.Count == 40)
        {
            _recent.Dequeue();
        }
        _recent.Enqueue(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Frame}: {what}"));
    }

    private IEnumerable<bool> ClickSomething(SoakGame game)
    {
        var targets = PointerTarget.FindAll(game.Host, _random);
        if (targets.Count == 0)
        {
            return Count("tap anywhere", TapAnywhere(game));
        }
        var target = Pick(targets);
        var label = target.Label;
        Clicks[label] = Clicks.GetValueOrDefault(label) + 1;
        Remember($"on \"{label}\" ({target.Element.SceneObject.Transform.Parent?.SceneObject.Name}/{target.Element.SceneObject.Name})");
        return target.Hold ? Count("hold control", Hold(game.Devices, target.At)) : Count("click", Click(game.Devices, target.At));
    }

    /// <summary>
    /// A control at random; a player seldom quits or wipes the save, so those buttons are picked
    /// far less often than the rest (or the monkey would spend its hours starting over).
    /// </summary>
    private PointerTarget Pick(List<PointerTarget> targets)
    {
        var weights = targets.Select(t => RareChoices.Contains(t.Label) ? 0.04 : 1.0).ToArray();
        var roll = _random.NextDouble() * weights.Sum();
        for (var i = 0; i < targets.Count; i++)
        {
            if ((roll -= weights[i]) < 0)
            {
                return targets[i];
            }
        }
        return targets[^1];
    }

    private IEnumerable<bool> Click(MonkeyDevices d, Vector2 at)
    {
        d.PointerPosition = at;
        d.PointerDown = true;
        var held = _random.Next(1, 6);
        for (var i = 0; i < held; i++)
        {
            yield return true;
        }
        d.PointerDown = false;
        yield return true;
    }

    private IEnumerable<bool> Hold(MonkeyDevices d, Vector2 at)
    {
        d.PointerPosition = at;
        d.PointerDown = true;
        var frames = _random.Next(20, 300);
        // Some holds wander, as a thumb on a steering wheel does.
        var drift = _random.Next(3) == 0 ? new Vector2(_random.NextSingle() - 0.5f, _random.NextSingle() - 0.5f) * 6f : Vector2.Zero;
        for (var i = 0; i < frames; i++)
        {
            d.PointerPosition += drift;
            yield return true;
        }
        d.PointerDown = false;
        yield return true;
    }

    private IEnumerable<bool> TapAnywhere(SoakGame game)
    {
        var screen = game.Host.Screen;
        return Click(game.Devices, new Vector2(_random.NextSingle() * screen.Width, _random.NextSingle() * screen.Height));
    }

    private IEnumerable<bool> MoveMouse(SoakGame game)
    {
        var screen = game.Host.Screen;
        game.Devices.PointerPosition = new Vector2(_random.NextSingle() * screen.Width, _random.NextSingle() * screen.Height);
        yield return true;
    }

    private IEnumerable<bool> TapKey(MonkeyDevices d, KeyCode key)
    {
        d.Hold(key);
        var held = _random.Next(1, 4);
        for (var i = 0; i < held; i++)
        {
            yield return true;
        }
        d.Release(key);
        yield return true;
    }

    private IEnumerable<bool> HoldKeys(MonkeyDevices d)
    {
        d.Hold(DriveKeys[_random.Next(DriveKeys.Length)]);
        if (_random.Next(2) == 0)
        {
            d.Hold(DriveKeys[_random.Next(DriveKeys.Length)]);
        }
        var frames = _random.Next(20, 400);
        for (var i = 0; i < frames; i++)
        {
            yield return true;
        }
        d.ReleaseAll();
        yield return true;
    }

    private IEnumerable<bool> PadTap(MonkeyDevices d)
    {
        var button = PadButtons[_random.Next(PadButtons.Length)];
        Remember("pad " + button);
        d.SetButton(button, true);
        yield return true;
        d.SetButton(button, false);
        yield return true;
    }

    private IEnumerable<bool> PadStick(MonkeyDevices d)
    {
        d.SetAxis(GamepadAxis.LeftX, _random.NextSingle() * 2f - 1f);
        d.SetAxis(GamepadAxis.LeftY, _random.NextSingle() * 2f - 1f);
        if (_random.Next(2) == 0)
        {
            d.SetAxis(GamepadAxis.RightTrigger, _random.NextSingle());
        }
        var frames = _random.Next(5, 200);
        for (var i = 0; i < frames; i++)
        {
            yield return true;
        }
        d.ReleaseAll();
        yield return true;
    }

    /// <summary>Frames of doing nothing: each step says false (no input), so the soft-lock watch does not count it.</summary>
    private IEnumerable<bool> Wait(int frames)
    {
        var n = _busy ? Math.Min(frames, 10) : frames;
        for (var i = 0; i < n; i++)
        {
            yield return false;
        }
    }

    /// <summary>Under a full-screen ad: sit through it, try its close button (too early, often), press Escape, or tap at random.</summary>
    private IEnumerable<bool> OnAd(SoakGame game, FullScreenAd ad)
    {
        var roll = _random.NextDouble();
        // A rewarded ad pays only when watched to its end, so a player sits through those more often.
        if (roll < (ad.IsRewarded ? 0.6 : 0.4))
        {
            return Count("ad: wait", Wait(_random.Next(30, ad.IsRewarded ? 1100 : 400)));
        }
        if (roll < 0.75)
        {
            var close = game.Ads!.Layout.CloseButton(ad.Kind);
            var at = new Vector2(close.X + close.Width * (0.2f + 0.6f * _random.NextSingle()), close.Y + close.Height * (0.2f + 0.6f * _random.NextSingle()));
            return Count("ad: close", Click(game.Devices, at));
        }
        return roll < 0.9 ? Count("ad: escape", TapKey(game.Devices, KeyCode.Escape)) : Count("ad: tap", TapAnywhere(game));
    }
}
