using TruckGame.Host;

namespace TruckGame.Shared;

/// <summary>Finds the running total of the scene's level run.</summary>
public static class RunTotals
{
    /// <summary>The running total of the first <see cref="IRunTotal"/> in the scene, or 0 when there is none.</summary>
    public static int Of(GameHost host) => host.FindFirst<IRunTotal>()?.RunTotal ?? 0;
}
