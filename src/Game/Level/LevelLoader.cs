using System.Globalization;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Level;

/// <summary>Activates the chosen level's entry of a per-level list on its first frame.</summary>
public abstract class LevelListLoader : Component
{
    private const string LoadedLine = "idddddddddddddddddddddddddddddddd";

    public SceneObject[] Levels = [];

    protected override void OnFirstFrame()
    {
        var stored = Progress.GetInt(ProgressKeys.LevelID);
        if (Levels.Length == 0)
        {
            return;
        }
        // One beyond the list takes the last entry; a negative index (never stored by the game) the first.
        var taken = stored >= Levels.Length ? Levels.Length - 1 : Math.Max(0, stored);
        Levels[taken].SetActive(true);
        Log.Info(LoadedLine + stored.ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>Activates the chosen level's own layout.</summary>
public sealed class LevelLoader : LevelListLoader
{
}

/// <summary>Activates the chosen level's cargo set.</summary>
public sealed class Level_Cargo_Loader : LevelListLoader
{
}
