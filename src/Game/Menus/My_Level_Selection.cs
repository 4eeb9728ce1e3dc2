using System.Collections;
using System.Globalization;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>
/// The level selection panel: levels below the stored "LevelNum" are unlocked and can be chosen;
/// the choice is stored as "LevelID" for the level scene. Also stores the night-mode toggle.
/// </summary>
public sealed class My_Level_Selection : Component
{
    /// <summary>One lock overlay per level button, by level index.</summary>
    public SceneObject[] Locks = [];

    /// <summary>The night-mode toggle.</summary>
    public Toggle? nightMode;

    /// <summary>The panel shown once a level has been chosen.</summary>
    public SceneObject? sceneSelection;

    /// <summary>This panel, hidden once a level has been chosen.</summary>
    public SceneObject? LevelSelectMenu;

    /// <summary>The line logged, followed by the level index, when a level is chosen.</summary>
    public const string ChosenLine = "tempppppppppppppppppppppppppppp";

    // "LevelNum" as read on the first frame: the unlocked levels of this visit.
    private int temp;
    private int tempID;

    /// <summary>The unlocked levels of this visit, as read on the panel's first frame.</summary>
    public int UnlockedLevels => temp;

    protected override void OnFirstFrame()
    {
        temp = Progress.GetInt(ProgressKeys.LevelNum);
        for (var i = 0; i < Locks.Length; i++)
        {
            if (i < temp)
            {
                Locks[i].SetActive(false);
            }
        }
    }

    /// <summary>Chooses level <paramref name="id"/> when it is unlocked; a locked level's button does nothing.</summary>
    public void SelectLevel(int id)
    {
        if (id < temp)
        {
            tempID = id;
            SelectLevelNow();
        }
    }

    public void SelectLevelNow()
    {
        Progress.SetInt(ProgressKeys.LevelID, tempID);
        Log.Info(ChosenLine + tempID.ToString(CultureInfo.InvariantCulture));
        sceneSelection?.SetActive(true);
        LevelSelectMenu?.SetActive(false);
    }

    /// <summary>The night-mode toggle's handler.</summary>
    public void SetNightMode() => StartSequence("SaveNightMode");

    private IEnumerator SaveNightMode()
    {
        yield return WaitForEndOfFrame.Instance;
        Progress.SetInt(ProgressKeys.NightMode, nightMode is { IsOn: true } ? ProgressKeys.Set3 : 0);
    }
}
