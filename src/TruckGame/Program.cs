/*
 * Exits with the parser's code when no options come back, otherwise with the launcher's.
 */
using TruckGame.App;
using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Scenes;
using TruckGame.Shared;

var (options, exitCode) = CommandLine.Parse(args, Console.Out, Console.Error);
if (options == null)
{
    return exitCode;
}
return GameLauncher.Run(options);
