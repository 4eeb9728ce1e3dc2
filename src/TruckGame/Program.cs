using TruckGame.App;
using TruckGame.Host;
using TruckGame.Scenes;

var (options, exitCode) = CommandLine.Parse(args, Console.Out, Console.Error);
if (options == null)
{
    return exitCode;
}
return GameLauncher.Run(options);
