using TruckGame.Host;

namespace TruckGame.Menus;

/// <summary>
/// The level buttons' look each frame: a locked level's button (its lock overlay up) cannot be
/// pressed or focused, and a level completed on the way to the highest unlocked one shows its mark.
/// </summary>
public sealed class LevelButtons : Component
{
    /// <summary>The level selection.</summary>
    public My_Level_Selection? selection;

    /// <summary>The level buttons, by level index.</summary>
    public Button[] buttons = [];

    /// <summary>The lock overlays, by level index (the selection's <c>Locks</c>).</summary>
    public SceneObject[] locks = [];

    /// <summary>The completed marks, by level index.</summary>
    public SceneObject[] completed = [];

    protected override void OnFrame()
    {
        if (selection == null)
        {
            return;
        }
        // "LevelNum" is 1 + the levels completed in order: those below the last unlocked one.
        var done = selection.UnlockedLevels - 1;
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].Interactable = i >= locks.Length || !locks[i].ActiveSelf;
            if (i < completed.Length && completed[i].ActiveSelf != i < done)
            {
                completed[i].SetActive(i < done);
            }
        }
    }
}
