using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using TruckGame.Content.Trucks;
using TruckGame.Host;
using TruckGame.Host.Ads;
using TruckGame.Level;
using TruckGame.Menus;
using TruckGame.Shared;
using TruckGame.Soak.Checks;
using TruckGame.Soak.Game;

namespace TruckGame.Soak.Monkey;

/// <summary>
/// Runs the monkey over the game for a number of frames and checks, all the way: no exception and
/// no error line, no soft-lock, every stored state within its meaning and every step between two
/// saved states one the game takes; a new start after a quit opens exactly what the last one saved.
/// </summary>
internal sealed class MonkeyRun
{
    private readonly MonkeyOptions _options;
    private readonly MonkeyReport _report;
    private readonly Monkey _monkey;
    private readonly SoftLockWatch _watch = new();
    private SoakGame? _game;
    private long? _endedAt;
    private IReadOnlyDictionary<string, int>? _state;
    private int _saves;
    private int _loads;
    private FullScreenAd? _ad;
    private Truck_Game_Manager? _run;
    private bool _failShown;
    private long _loadedAt;
    private string _scene = "";
    private string _cameFrom = "";

    /// <summary>Frames after a menu load at which its memory is read: its first-frame work and a banner's load are done.</summary>
    private const int MenuSettleFrames = 120;
    private string _lockTrail = "";
    private readonly List<string> _trails = [];

    private MonkeyRun(MonkeyOptions options)
    {
        _options = options;
        _report = new MonkeyReport { Seed = options.Seed };
        _monkey = new Monkey(options.Seed);
    }

    /// <summary>Runs the monkey as <paramref name="options"/> say and reports.</summary>
    public static MonkeyReport Run(MonkeyOptions options) => new MonkeyRun(options).Run();

    private MonkeyReport Run()
    {
        var folder = _options.DataFolder ?? Path.Combine(Path.GetTempPath(), "truckgame-soak", Guid.NewGuid().ToString("N"));
        var clock = Stopwatch.StartNew();
        if (_options.Frames >= 2 * MonkeyOptions.FramesPerHour)
        {
            WarmUp();
        }
        try
        {
            for (long frame = 0; frame < _options.Frames; frame++)
            {
                if (_game == null)
                {
                    NextStart(folder, frame);
                }
                Step(frame, clock);
            }
        }
        finally
        {
            if (_game != null)
            {
                End(_report.Frames);
            }
            if (_endedAt is long last)
            {
                ReadMemoryBetweenStarts(last);
            }
            if (_options.DataFolder == null && Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        _report.Wall = clock.Elapsed;
        _report.Clicks = _monkey.Clicks;
        _report.Actions = _monkey.Actions;
        _report.SoftLocks.AddRange(_watch.Locks.Zip(_trails, (l, t) => l + "\n" + t));
        _report.LongestStillFrames = _watch.LongestStill;
        _report.LongestStillSeen = _watch.LongestStillSeen;
        _report.FinalStore = _state == null ? "" : StoreRules.Describe(_state);
        return _report;
    }

    private SoakGame Begin(string folder, long frame)
    {
        var plan = _monkey.NextStart(folder, first: _report.Starts == 0, seed: _options.Seed + _report.Starts);
        var game = SoakGame.Start(plan);
        _report.Starts++;
        var kind = $"{plan.StartScene}{(plan.Touch ? ", touch" : "")}{(plan.GoodDriver ? ", good driver" : "")}";
        _report.StartKinds[kind] = _report.StartKinds.GetValueOrDefault(kind) + 1;
        foreach (var line in game.LoadLines)
        {
            // A clean quit leaves a whole file: nothing to move aside or restore.
            _report.StoreProblems.Add($"start {_report.Starts}: opening the store logged \"{line}\"");
        }
        var opened = WithoutLevelChoice(game.Host.Progress.Snapshot(), plan);
        if (_state != null && !StoreRules.Same(_state, opened))
        {
            _report.StoreProblems.Add($"start {_report.Starts} opened {StoreRules.Describe(opened)}, not what the last start saved: {StoreRules.Describe(_state)}");
        }
        Accept(opened, erased: false, frame);
        _saves = SaveCount(game);
        _loads = 0;
        _scene = "(a new start)";
        _ad = null;
        _monkey.Reset(game);
        _watch.Restart();
        return game;
    }

    /// <summary>
    /// Reads the heap the ended start left (here, where no local holds it, the heap shows only
    /// what outlives a start), then begins the next start.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void NextStart(string folder, long frame)
    {
        if (_endedAt is long ended)
        {
            ReadMemoryBetweenStarts(ended);
            _endedAt = null;
        }
        _game = Begin(folder, frame);
    }

    /// <summary>One frame of play, apart from the run's loop so that no local of the loop keeps an ended start alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Step(long frame, Stopwatch clock)
    {
        var game = _game!;
        _monkey.Frame = frame;
        _monkey.BeforeFrame(game);
        var suspended = game.Ads?.IsSuspending == true;
        try
        {
            game.RunFrame();
        }
        catch (Exception ex)
        {
            _report.Exceptions.Add(string.Create(CultureInfo.InvariantCulture, $"frame {frame}, scene \"{game.Host.ActiveSceneName}\": {ex}\n  trail before it: {_monkey.Trail}"));
            End(frame);
            return;
        }
        _report.Frames = frame + 1;
        if (suspended)
        {
            _report.SuspendedFrames++;
        }
        Observe(game, frame);
        if (game.Quit || _monkey.ClosesWindow)
        {
            _report.Quits++;
            End(frame);
        }
        if ((frame + 1) % _options.MemoryEvery == 0 || frame + 1 == _options.Frames)
        {
            ReadMemory(frame + 1, _game, _report.Memory);
        }
        if ((frame + 1) % _options.ProgressEvery == 0 || frame + 1 == _options.Frames)
        {
            _options.Progress?.Invoke(string.Create(CultureInfo.InvariantCulture,
                $"frame {frame + 1}: {clock.Elapsed.TotalMinutes:0.0} min, scene \"{_game?.Host.ActiveSceneName}\", heap {_report.Memory[^1].Heap / 1048576.0:0.0} MB, "
                + $"exceptions {_report.Exceptions.Count}, errors {_report.Errors.Count}, store problems {_report.StoreProblems.Count}, soft-locks {_report.SoftLocks.Count}"));
        }
    }

    /// <summary>The opened state as the file held it: a start straight into a level has already stored its "LevelID".</summary>
    private IReadOnlyDictionary<string, int> WithoutLevelChoice(IReadOnlyDictionary<string, int> opened, SoakGameOptions plan)
    {
        if (plan.ChooseLevel == null || _state == null)
        {
            return opened;
        }
        var asFound = new Dictionary<string, int>(opened, StringComparer.Ordinal);
        if (_state.TryGetValue(ProgressKeys.LevelID, out var level))
        {
            asFound[ProgressKeys.LevelID] = level;
        }
        else
        {
            asFound.Remove(ProgressKeys.LevelID);
        }
        return asFound;
    }

    /// <summary>Ends the current start as closing the window does, and reads the heap with no game running.</summary>
    private void End(long frame)
    {
        var game = _game!;
        _game = null;
        // Nothing of the run may keep the ended start alive: the heap read next must show only what outlives it.
        _monkey.Forget();
        _run = null;
        _ad = null;
        _report.GameSeconds += game.Host.Time.TimeSinceStart;
        try
        {
            game.Dispose();
            _state = game.Host.Progress.Snapshot();
        }
        catch (Exception ex)
        {
            _report.Exceptions.Add($"closing the game: {ex}");
        }
        _endedAt = frame;
    }

    /// <summary>
    /// Fills the game's content caches before the timed run (every showroom truck, every level,
    /// the yard, once each, in a start of its own), so that the heap with no game running compares
    /// the game's own growth over the hours and not which content the monkey happened to meet first.
    /// </summary>
    private void WarmUp()
    {
        _game = SoakGame.Start(new SoakGameOptions { StartScene = SceneNames.MainMenuAndGarage, HostSeed = _options.Seed });
        var host = _game.Host;
        void Visit(string scene, int frames)
        {
            host.LoadScene(scene);
            for (var f = 0; f < frames; f++)
            {
                _game.RunFrame();
            }
        }
        for (var truck = 0; truck < TruckCatalog.Trucks.Count; truck++)
        {
            host.Progress.SetInt(ProgressKeys.TruckID, truck);
            Visit(SceneNames.MainMenuAndGarage, 30);
        }
        for (var level = 0; level < StoreRules.LevelCount; level++)
        {
            host.Progress.SetInt(ProgressKeys.LevelID, level);
            Visit(SceneNames.Levels, 30);
        }
        Visit(SceneNames.FreeDriveYard, 30);
        _game.Dispose();
        _game = null;
        _endedAt = 0;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ReadMemoryBetweenStarts(long frame) => ReadMemory(frame, null, _report.BetweenStarts);

    private void Observe(SoakGame game, long frame)
    {
        var host = game.Host;
        var erased = false;
        foreach (var line in game.FrameLines)
        {
            erased |= line == My_G_Menu.ErasedLine;
        }
        foreach (var line in game.FrameErrors)
        {
            _report.Errors[line] = _report.Errors.GetValueOrDefault(line) + 1;
        }
        foreach (var line in game.FrameWarnings)
        {
            _report.Warnings[line] = _report.Warnings.GetValueOrDefault(line) + 1;
        }
        if (host.SceneLoads != _loads)
        {
            _loads = host.SceneLoads;
            _loadedAt = frame;
            _cameFrom = _scene;
            _scene = host.ActiveSceneName;
            _report.ScenesEntered[host.ActiveSceneName] = _report.ScenesEntered.GetValueOrDefault(host.ActiveSceneName) + 1;
            _run = host.ActiveSceneName == SceneNames.Levels ? host.FindFirst<Truck_Game_Manager>() : null;
            _failShown = false;
        }
        if (host.ActiveSceneName == SceneNames.MainMenuAndGarage && frame - _loadedAt == MenuSettleFrames && game.Ads?.Current == null)
        {
            // The same place every time: the menu, settled, so that readings compare across hours.
            // Grouped by where the player came from: the scene before leaves its mark on the heap for a while.
            ReadMemory(frame, game, _report.MenuMemory, $"after {_cameFrom}{(game.Autopilot != null ? ", good driver" : "")}");
        }
        if (_run != null && frame % 10 == 0)
        {
            // A failed run shows its fail menu until the player leaves it.
            var failed = _run.failMenu is { ActiveInHierarchy: true };
            if (failed && !_failShown)
            {
                _report.LevelsFailed++;
            }
            _failShown = failed;
        }
        var ad = game.Ads?.Current;
        if (ad != _ad)
        {
            if (_ad is { Earned: true })
            {
                _report.RewardsEarned++;
            }
            if (ad != null)
            {
                _report.AdsShown[ad.Kind] = _report.AdsShown.GetValueOrDefault(ad.Kind) + 1;
            }
            _ad = ad;
        }
        var saves = SaveCount(game);
        if (saves != _saves)
        {
            _report.Saves += saves - _saves;
            _saves = saves;
            Accept(host.Progress.Snapshot(), erased, frame);
        }
        if (erased)
        {
            _report.Erases++;
        }
        if (_watch.Frame(host, frame, _monkey.GivesInput, ad))
        {
            _trails.Add("  trail before it: " + _lockTrail);
        }
        else if (_watch.Changed)
        {
            // What the monkey did up to the last change is what led into a still stretch after it.
            _lockTrail = _monkey.Trail;
        }
    }

    /// <summary>Checks a newly saved state on its own and as a step from the last one, and counts what the step did.</summary>
    private void Accept(IReadOnlyDictionary<string, int> state, bool erased, long frame)
    {
        foreach (var p in StoreRules.Check(state))
        {
            _report.StoreProblems.Add($"frame {frame}: {p} in {StoreRules.Describe(state)}");
        }
        if (_state != null)
        {
            foreach (var p in StoreRules.CheckStep(_state, state, erased))
            {
                _report.StoreProblems.Add($"frame {frame}: {p}");
            }
            if (!erased)
            {
                Count(_state, state);
            }
        }
        var coins = state.GetValueOrDefault(ProgressKeys.Coins);
        _report.LowestCoins = Math.Min(_report.LowestCoins, coins);
        _report.HighestCoins = Math.Max(_report.HighestCoins, coins);
        _state = state;
    }

    private void Count(IReadOnlyDictionary<string, int> before, IReadOnlyDictionary<string, int> after)
    {
        var firstRunDone = before.GetValueOrDefault(ProgressKeys.FirstRun) == ProgressKeys.Set3;
        _report.Purchases += StoreRules.Bought(before, after).Count();
        var gain = after.GetValueOrDefault(ProgressKeys.Coins) - before.GetValueOrDefault(ProgressKeys.Coins);
        if (gain > 0 && firstRunDone)
        {
            _report.CoinGains[gain] = _report.CoinGains.GetValueOrDefault(gain) + 1;
        }
        _report.LevelsUnlocked += Math.Max(0, after.GetValueOrDefault(ProgressKeys.LevelNum) - Math.Max(1, before.GetValueOrDefault(ProgressKeys.LevelNum)));
        _report.LevelsFinished += Math.Max(0, after.GetValueOrDefault(ProgressKeys.TotalPassed) - before.GetValueOrDefault(ProgressKeys.TotalPassed));
    }

    private static void ReadMemory(long frame, SoakGame? game, List<(long Frame, string Scene, long Heap, long WorkingSet)> into, string? group = null)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        into.Add((frame, group ?? game?.Host.ActiveSceneName ?? "(between starts)", GC.GetTotalMemory(forceFullCollection: false), self.WorkingSet64));
    }

    private static int SaveCount(SoakGame game) => (game.Host.Progress as MemoryProgressStore)?.SaveCount ?? 0;
}
