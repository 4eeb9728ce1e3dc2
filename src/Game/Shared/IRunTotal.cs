namespace TruckGame.Shared;

/// <summary>
/// The running total of a level run (the coin balance at level start plus what the run has earned),
/// as the pause menus show it. The level's run manager carries it.
/// </summary>
/// <remarks>
/// Menus look it up as the first <see cref="IRunTotal"/> in the scene, so a scene without a run
/// manager (a test scene, a free-drive yard) shows 0 instead of failing.
/// </remarks>
public interface IRunTotal
{
    /// <summary>The run's running total, coins.</summary>
    int RunTotal { get; }
}
