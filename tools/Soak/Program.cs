using System.Globalization;
using TruckGame.Soak;
using TruckGame.Soak.Kill;
using TruckGame.Soak.Monkey;

// The long-running checks of the game, run outside CI (the CI runs a short form of each):
//   monkey [--seed N] [--hours H | --frames N] [--data-dir DIR]   a seeded monkey plays headless
//   kill   [--kills N] [--lanes N] [--seed N] [--game DLL] [--work DIR]   kill -9 at random moments
//   victim --data-dir DIR --journal FILE [--seed N] [--frames N]  (the kill check's child)
return args.Length == 0 ? Usage() : args[0] switch
{
    "monkey" => RunMonkey(args[1..]),
    "kill" => RunKill(args[1..]),
    "victim" => RunVictim(args[1..]),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: soak monkey [--seed N] [--hours H | --frames N] [--data-dir DIR] [--memory-every FRAMES]");
    Console.Error.WriteLine("       soak kill [--kills N] [--lanes N] [--seed N] [--game TruckGame.dll] [--work DIR] [--real-share F] [--longest-delay MS]");
    return 2;
}

static int RunMonkey(string[] args)
{
    var a = new Args(args);
    var frames = a.Has("--hours") ? (long)(a.Double("--hours", 8) * MonkeyOptions.FramesPerHour) : a.Long("--frames", 20_000);
    var report = MonkeyRun.Run(new MonkeyOptions
    {
        Seed = (int)a.Long("--seed", 1),
        Frames = frames,
        DataFolder = a.String("--data-dir"),
        MemoryEvery = a.Long("--memory-every", MonkeyOptions.FramesPerHour / 6),
        Progress = line => Console.WriteLine(line),
    });
    Console.WriteLine(report);
    return report.Passed ? 0 : 1;
}

static int RunKill(string[] args)
{
    var a = new Args(args);
    var report = KillRun.Run(new KillOptions
    {
        Kills = (int)a.Long("--kills", 1000),
        Lanes = (int)a.Long("--lanes", 4),
        Seed = (int)a.Long("--seed", 1),
        SoakDll = typeof(KillRun).Assembly.Location,
        GameDll = a.String("--game") ?? BuildOutputs.GameDll(),
        WorkFolder = a.String("--work") ?? Path.Combine(Path.GetTempPath(), "truckgame-kill"),
        RealGameShare = a.Double("--real-share", 0.25),
        LongestDelayMs = (int)a.Long("--longest-delay", 3000),
        Progress = line => Console.WriteLine(line),
    });
    Console.WriteLine(report);
    return report.Passed ? 0 : 1;
}

static int RunVictim(string[] args)
{
    var a = new Args(args);
    return Victim.Run(
        a.String("--data-dir") ?? throw new ArgumentException("victim needs --data-dir"),
        a.String("--journal") ?? throw new ArgumentException("victim needs --journal"),
        (int)a.Long("--seed", 1),
        a.Long("--frames", 200_000));
}

/// <summary>Flags as "--name value" pairs.</summary>
internal sealed class Args(string[] args)
{
    public bool Has(string name) => Array.IndexOf(args, name) >= 0;

    public string? String(string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    public long Long(string name, long fallback) =>
        String(name) is string s ? long.Parse(s, NumberStyles.None, CultureInfo.InvariantCulture) : fallback;

    public double Double(string name, double fallback) =>
        String(name) is string s ? double.Parse(s, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture) : fallback;
}
