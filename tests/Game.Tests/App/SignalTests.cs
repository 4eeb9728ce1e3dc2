/*
 * Starts the game without a frame limit, waits until it reports that it has started, sends it a
 * signal with the kill command and expects an orderly end. The order matters: the signal goes out
 * only after the "started:" line, and the log and the store are read only after the process has
 * exited. GameProcess.Start supplies the child with both output streams redirected.
 */
using System.Diagnostics;
using TruckGame.Host;

namespace TruckGame.Tests.App;

/// <summary>A termination signal ends the game as the close button does: saved, logged, exit 0.</summary>
public sealed class SignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public async Task Signal_EndsTheGame_WithItsFinalSaveAndLogLine(string signal)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var dir = Path.Combine(Path.GetTempPath(), "truckgame-signal-" + Guid.NewGuid().ToString("N"));
        try
        {
            // No --frames: the game runs until it is told to end.
            using var game = GameProcess.Start(["--headless", "--scene", "Empty", "--truck", "4", "--data-dir", dir]);
            // Drained in the background, so that a full error pipe cannot block the game while the
            // test reads standard output.
            var errors = game.StandardError.ReadToEndAsync();
            var output = new List<string>();
            // Ends at the "started:" line, or with null when the game closes its output early; the
            // check after the loop tells the two apart.
            while (await game.StandardOutput.ReadLineAsync() is string line)
            {
                output.Add(line);
                if (line.StartsWith("started:", StringComparison.Ordinal))
                {
                    break;
                }
            }
            if (output.Count == 0 || !output[^1].StartsWith("started:", StringComparison.Ordinal))
            {
                Assert.Fail("the game ended before it started: " + string.Join("\n", output) + await errors);
            }
            using (var kill = Process.Start("kill", [$"-{signal}", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
            }
            // Read while waiting, so that a game that does not end fails the test instead of holding it.
            var rest = game.StandardOutput.ReadToEndAsync();
            if (!game.WaitForExit(60_000))
            {
                game.Kill(entireProcessTree: true);
                Assert.Fail("the game did not end after the signal");
            }
            output.AddRange((await rest).Split('\n'));
            // Joins the lines from before and after the signal, so a failure shows the whole run.
            var text = string.Join("\n", output) + await errors;

            Assert.True(game.ExitCode == 0, text);
            Assert.Contains($"SIG{signal} received: ending the game", text, StringComparison.Ordinal);
            Assert.Contains("ran ", File.ReadAllText(Path.Combine(dir, "truckgame.log")), StringComparison.Ordinal);
            using var log = new Log(toConsole: false);
            // The 4 came in with --truck, so finding it in the store shows that the choice was
            // saved.
            Assert.Equal(4, FileProgressStore.Open(dir, log).GetInt("TruckID"));
        }
        finally
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, recursive: true);
            }
        }
    }
}
