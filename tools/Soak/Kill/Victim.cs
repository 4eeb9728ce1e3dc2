using System.Globalization;
using TruckGame.Host;
using TruckGame.Shared;
using TruckGame.Soak.Game;

namespace TruckGame.Soak.Kill;

/// <summary>
/// The kill check's child: the game as a player starts it (the loading screen, the yard or a
/// level, as the monkey's starts go; the data folder locked as the program locks it), played by a
/// busy monkey, each save journaled first.
/// It speaks on standard output so the parent never guesses how far it got: "ready" once the
/// store is open, "scene NAME" on every scene load, "saving" just before each save reaches the
/// store (after its journal line), "error LINE" for every error line of the log.
/// It ends by itself when the monkey quits or closes the window, or after its frames.
/// </summary>
internal static class Victim
{
    /// <summary>Exit code when the data folder's lock is held by another process.</summary>
    public const int FolderInUse = 4;

    public const string ReadyLine = "ready";

    public const string ScenePrefix = "scene ";

    public const string ErrorPrefix = "error ";

    /// <summary>Printed just before each save reaches the game's store, so the parent can kill inside a save.</summary>
    public const string SavingLine = "saving";

    public static int Run(string dataFolder, string journal, int seed, long frames)
    {
        Directory.CreateDirectory(dataFolder);
        DataFolderLock folderLock;
        try
        {
            folderLock = DataFolderLock.Take(dataFolder);
        }
        catch (DataFolderInUseException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return FolderInUse;
        }
        using var heldLock = folderLock;
        JournalStore? journaled = null;
        var monkey = new Monkey.Monkey(seed, busy: true);
        var game = SoakGame.Start(monkey.NextStart(dataFolder, first: false, seed, s => journaled = new JournalStore(s, journal, () =>
        {
            Console.Out.WriteLine(SavingLine);
            Console.Out.Flush();
        })));
        try
        {
            Play(game, monkey, frames);
        }
        finally
        {
            // The game saves on the way out, through the journal: close the journal after it.
            game.Dispose();
            journaled?.Dispose();
        }
        return 0;
    }

    private static void Play(SoakGame game, Monkey.Monkey monkey, long frames)
    {
        var output = Console.Out;
        output.WriteLine(ReadyLine);
        output.Flush();
        monkey.Reset(game);
        var loads = 0;
        for (long frame = 0; frame < frames && !game.Quit && !monkey.ClosesWindow; frame++)
        {
            monkey.BeforeFrame(game);
            game.RunFrame();
            if (game.Host.SceneLoads != loads)
            {
                loads = game.Host.SceneLoads;
                output.WriteLine(ScenePrefix + game.Host.ActiveSceneName);
            }
            foreach (var line in game.FrameErrors)
            {
                output.WriteLine(ErrorPrefix + line.ReplaceLineEndings(" | "));
            }
            output.Flush();
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"done in scene {game.Host.ActiveSceneName}"));
    }
}
