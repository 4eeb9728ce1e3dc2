using System.Diagnostics;

namespace TruckGame.Tests.App;

/// <summary>Runs the built game as a child process, as a player's shell would.</summary>
internal static class GameProcess
{
    public static (int Exit, string Output) Run(string[] args, Action<IDictionary<string, string?>>? environment = null)
    {
        using var p = Start(args, environment);
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(60_000))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the game did not exit within a minute");
        }
        return (p.ExitCode, stdout + stderr.Result);
    }

    /// <summary>Starts the game with its standard output and error redirected.</summary>
    /// <remarks>
    /// Where it can, the game starts with the end signals back at their default: a test run from
    /// nohup or in the background would otherwise hand it SIGHUP or SIGINT ignored, and a game
    /// that ignores what it was told to ignore never ends when a test signals it.
    /// </remarks>
    public static Process Start(string[] args, Action<IDictionary<string, string?>>? environment = null)
    {
        var start = new ProcessStartInfo(OperatingSystem.IsLinux() ? "env" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (OperatingSystem.IsLinux())
        {
            start.ArgumentList.Add("--default-signal=HUP,INT,TERM");
            start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(GameAssembly());
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        environment?.Invoke(start.Environment);
        return Process.Start(start)!;
    }

    /// <summary>The game's own build next to this test's: src/TruckGame/bin/&lt;configuration&gt;/net10.0/TruckGame.dll.</summary>
    private static string GameAssembly()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "TruckGame.sln")))
        {
            root = root.Parent;
        }
        Assert.NotNull(root);
        var dll = Path.Combine(root.FullName, "src", "TruckGame", "bin", configuration, framework, "TruckGame.dll");
        Assert.True(File.Exists(dll), $"the game is not built at {dll}");
        return dll;
    }
}
