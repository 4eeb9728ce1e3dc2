using TruckGame.Host;
using TruckGame.Level;

namespace TruckGame.Menus;

/// <summary>
/// The completed marks of the level buttons: a level completed on the way to the highest unlocked
/// one ("LevelNum" is 1 + the levels completed in order) shows its mark. An unlocked level that has
/// been completed also shows its best run (time and most cargo) on its button.
/// </summary>
public sealed class LevelButtons : Component
{
    /// <summary>The level selection, whose unlocked count of this visit decides.</summary>
    public My_Level_Selection? selection;

    /// <summary>The completed marks, by level index.</summary>
    public SceneObject[] completed = [];

    /// <summary>The best-run lines, by level index; hidden until a best run is known.</summary>
    public TextLabel[] best = [];

    /// <summary>Cargo items each level carries, by level index, for the best-run line; 0 leaves the total out.</summary>
    public int[] cargoLoaded = [];

    private bool[] hasBest = [];

    protected override void OnFirstFrame()
    {
        // The level scene is the only writer of best runs, and leaving it loads this scene afresh.
        hasBest = new bool[best.Length];
        for (var i = 0; i < best.Length; i++)
        {
            var run = BestRun.Read(Progress, i);
            hasBest[i] = run.Any;
            if (run.Any)
            {
                best[i].Text = run.Summary(i < cargoLoaded.Length ? cargoLoaded[i] : 0);
            }
        }
    }

    protected override void OnFrame()
    {
        if (selection == null)
        {
            return;
        }
        var done = selection.UnlockedLevels - 1;
        for (var i = 0; i < completed.Length; i++)
        {
            if (completed[i].ActiveSelf != i < done)
            {
                completed[i].SetActive(i < done);
            }
        }
        // A locked button keeps its padlock's corner; its best run shows once it is open again.
        for (var i = 0; i < hasBest.Length; i++)
        {
            var show = hasBest[i] && i < selection.UnlockedLevels;
            var line = best[i].SceneObject;
            if (line.ActiveSelf != show)
            {
                line.SetActive(show);
            }
        }
    }
}
