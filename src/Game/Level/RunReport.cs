using System.Globalization;

namespace TruckGame.Level;

/// <summary>How a level run ended.</summary>
public enum RunOutcome
{
    /// <summary>The truck reached the finish.</summary>
    Completed,
    /// <summary>A cargo item touched the ground.</summary>
    CargoDropped,
    /// <summary>The timer ran out.</summary>
    TimeRanOut,
}

/// <summary>What the autopilot saw of one run, once the finish or fail menu was up.</summary>
/// <param name="Level">The level as players count it, from 1.</param>
/// <param name="LevelName">The level's name.</param>
/// <param name="Truck">The truck's name.</param>
/// <param name="Outcome">How the run ended.</param>
/// <param name="Seconds">Game time from the run's first frame to its end (finish reached, or failure started).</param>
/// <param name="LimitSeconds">Game time the level's limit lasts.</param>
/// <param name="Delivered">Cargo items counted at the finish.</param>
/// <param name="Cargo">Cargo items loaded.</param>
public sealed record RunReport(int Level, string LevelName, string Truck, RunOutcome Outcome, double Seconds, double LimitSeconds, int Delivered, int Cargo)
{
    /// <summary>Whether the level was completed.</summary>
    public bool Completed => Outcome == RunOutcome.Completed;

    /// <summary>The one-line summary: level, outcome and why, time used and limit, cargo delivered.</summary>
    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"level {Level} \"{LevelName}\", truck \"{Truck}\": {Verdict}, time {Seconds:0.00} s of {LimitSeconds:0.00} s, cargo delivered {Delivered} of {Cargo}");

    private string Verdict => Outcome switch
    {
        RunOutcome.Completed => "completed",
        RunOutcome.CargoDropped => "failed, cargo dropped",
        _ => "failed, time ran out",
    };
}
