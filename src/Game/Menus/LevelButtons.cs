using TruckGame.Host;

namespace TruckGame.Menus;

/// <summary>
/// The completed marks of the level buttons: a level completed on the way to the highest unlocked
/// one ("LevelNum" is 1 + the levels completed in order) shows its mark.
/// </summary>
public sealed class LevelButtons : Component
{
    /// <summary>The level selection, whose unlocked count of this visit decides.</summary>
    public My_Level_Selection? selection;

    /// <summary>The completed marks, by level index.</summary>
    public SceneObject[] completed = [];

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
    }
}
