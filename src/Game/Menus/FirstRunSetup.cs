using System.Globalization;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>The first-run initialisation of the stored progress, run by the main menu on its creation.</summary>
public static class FirstRunSetup
{
    /// <summary>The coin balance of a fresh install unless the menu scene sets another.</summary>
    public const int DefaultStartingScore = 1400;

    /// <summary>
    /// Unless "FirstRun" is already 3, writes the first-run values in their fixed order and logs the
    /// balance. Returns whether it ran.
    /// </summary>
    /// <param name="store">The stored progress.</param>
    /// <param name="log">The log for the "coins" line.</param>
    /// <param name="startingScore">The balance a fresh install starts with.</param>
    /// <param name="turnSoundOn">Called right after "Sound" is written, to turn the menu's sound toggle on.</param>
    public static bool Run(IProgressStore store, Log log, int startingScore = DefaultStartingScore, Action? turnSoundOn = null)
    {
        if (store.GetInt(ProgressKeys.FirstRun) == ProgressKeys.Set3)
        {
            return false;
        }
        store.SetInt(ProgressKeys.FirstRun, ProgressKeys.Set3);
        store.SetInt(ProgressKeys.Controll, 1);
        store.SetInt(ProgressKeys.Sound, ProgressKeys.Set1);
        turnSoundOn?.Invoke();
        store.SetInt(ProgressKeys.Level0, ProgressKeys.Set3);
        store.SetInt(ProgressKeys.LevelNum, 1);
        store.SetInt(ProgressKeys.Truck(0), ProgressKeys.Set3);
        store.SetInt(ProgressKeys.Coins, startingScore);
        log.Info("coins....................." + store.GetInt(ProgressKeys.Coins).ToString(CultureInfo.InvariantCulture));
        return true;
    }
}
