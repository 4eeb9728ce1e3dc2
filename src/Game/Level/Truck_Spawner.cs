using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Level;

/// <summary>
/// Sets a run up on creation, before any first frame: activates the chosen level's objects, places
/// a copy of the chosen truck at the level's start, and activates the level's finish point.
/// </summary>
public sealed class Truck_Spawner : Component
{
    public Template[] vehicles = [];
    public Transform[] spawnPoint = [];
    public SceneObject[] spawnObjects = [];
    public SceneObject[] finishpoints = [];

    /// <summary>The truck placed by the set-up.</summary>
    public SceneObject? Spawned { get; private set; }

    protected override void OnCreate()
    {
        var levels = Math.Min(spawnPoint.Length, Math.Min(spawnObjects.Length, finishpoints.Length));
        if (levels == 0 || vehicles.Length == 0)
        {
            Log.Error("the level scene has no levels or no trucks to set up");
            return;
        }
        var level = LevelIndex.Resolve(Progress.GetInt(ProgressKeys.LevelID), levels, Log, "levels of the truck spawner", ProgressKeys.LevelID);
        var truck = LevelIndex.Resolve(Progress.GetInt(ProgressKeys.TruckID), vehicles.Length, Log, "trucks of the truck spawner", ProgressKeys.TruckID, beyondTakesLast: false);
        spawnObjects[level].SetActive(true);
        var at = spawnPoint[level];
        Spawned = Host.Instantiate(vehicles[truck], at.Position, at.Rotation);
        finishpoints[level].SetActive(true);
    }
}
