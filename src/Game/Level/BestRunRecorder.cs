using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Level;

/// <summary>
/// Keeps each level's best run: watches the run manager and the finish point's shared flag, takes
/// the game time from the first frame to completion and stores it under the level's best-time key
/// when it is faster; the cargo delivered is counted until the finish menu is up (items still
/// entering the zone behind the truck count) and stored when it is more than before.
/// </summary>
/// <remarks>
/// The time is stored in the frame of completion, before the finish's ad can take the screen. A
/// completion after a failure has started (a truck rolling into the zone during the fail wait)
/// pays as the finish point says, but is no best run.
/// </remarks>
public sealed class BestRunRecorder : Component
{
    private Truck_Game_Manager? manager;
    private Finish_Point_Trigger? finish;
    private Truck_Cargo[] cargo = [];
    private double start;
    private bool clean;
    private bool counted;

    /// <summary>The level index (from 0) the run is of.</summary>
    public int Level { get; private set; }

    /// <summary>Whether the run has been completed, its time known and stored.</summary>
    public bool Recorded { get; private set; }

    /// <summary>This run's completion time, hundredths of a second.</summary>
    public int Hundredths { get; private set; }

    /// <summary>The best run before this one.</summary>
    public BestRun Before { get; private set; }

    /// <summary>Whether this run was faster than every earlier completion (the first completion is).</summary>
    public bool NewBestTime { get; private set; }

    /// <summary>Whether this run delivered more cargo than every earlier completion.</summary>
    public bool NewBestCargo { get; private set; }

    /// <summary>The best run now, this one counted.</summary>
    public BestRun Best { get; private set; }

    protected override void OnFirstFrame()
    {
        manager = Host.FindFirst<Truck_Game_Manager>();
        finish = Host.FindFirst<Finish_Point_Trigger>();
        // The chosen level's route names it as the set-up resolved it; the stored index otherwise.
        Level = Host.FindFirst<LevelRoute>()?.level ?? Math.Max(0, Progress.GetInt(ProgressKeys.LevelID));
        start = Time.TimeSinceStart;
    }

    protected override void OnFrame()
    {
        if (!Recorded)
        {
            if (!Finish_Point_Trigger.isreached)
            {
                return;
            }
            RecordTime();
        }
        if (counted)
        {
            return;
        }
        RecordCargo();
        // Once the menu is up every item that rode in has entered the zone.
        counted = finish?.FinishMenu is not { ActiveSelf: false };
    }

    private void RecordTime()
    {
        Recorded = true;
        Hundredths = BestRun.ToHundredths(Time.TimeSinceStart - start);
        Before = BestRun.Read(Progress, Level);
        Best = Before;
        clean = manager is not { onetime_ads: true };
        cargo = Host.FindAll<Truck_Cargo>();
        if (!clean)
        {
            counted = true;
            return;
        }
        NewBestTime = !Before.Any || Hundredths < Before.Hundredths;
        if (NewBestTime)
        {
            Best = Best with { Hundredths = Hundredths };
            Progress.SetInt(BestRunKeys.Time(Level), Hundredths);
            Log.Info($"level {Level + 1}: new best time {BestRun.TimeText(Hundredths)}");
        }
    }

    private void RecordCargo()
    {
        var delivered = 0;
        for (var i = 0; i < cargo.Length; i++)
        {
            delivered += cargo[i].Delivered ? 1 : 0;
        }
        if (delivered <= Best.Cargo)
        {
            return;
        }
        NewBestCargo = true;
        Best = Best with { Cargo = delivered };
        Progress.SetInt(BestRunKeys.Cargo(Level), delivered);
    }
}
