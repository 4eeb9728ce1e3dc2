using System.Globalization;
using TruckGame.Content.Levels;
using TruckGame.Host;
using TruckGame.Level;

namespace TruckGame.Scenes.Levels;

/// <summary>
/// Every per-level list of the level scene, filled from the list of level designs in one pass, so
/// that entry i of each list belongs to level i and no list can be longer or shorter than another.
/// All objects start inactive; the set-up activates the chosen level's.
/// </summary>
/// <param name="SpawnPoint">Where the truck starts (<c>Truck_Spawner.spawnPoint</c>).</param>
/// <param name="SpawnObjects">The level's props, mover, effects and route (<c>Truck_Spawner.spawnObjects</c>).</param>
/// <param name="Finishpoints">The finish zone with its award (<c>Truck_Spawner.finishpoints</c>).</param>
/// <param name="Layouts">The land, road and sky (<c>LevelLoader.Levels</c>).</param>
/// <param name="CargoSets">The cargo (<c>Level_Cargo_Loader.Levels</c>).</param>
/// <param name="Minute">The minutes of the time limit (<c>Truck_Game_Manager.minute</c>).</param>
/// <param name="Second">The seconds of the time limit (<c>Truck_Game_Manager.second</c>).</param>
public sealed record LevelEntries(
    Transform[] SpawnPoint,
    SceneObject[] SpawnObjects,
    SceneObject[] Finishpoints,
    SceneObject[] Layouts,
    SceneObject[] CargoSets,
    float[] Minute,
    float[] Second)
{
    /// <summary>How high above the road the truck is let down at its start, metres.</summary>
    public const float SpawnLift = 0.05f;

    /// <summary>The number of levels.</summary>
    public int Count => SpawnPoint.Length;

    /// <summary>
    /// Builds the entries of <paramref name="levels"/>; each finish zone shows <paramref name="finishMenu"/>
    /// and pays into <paramref name="manager"/>. By <paramref name="night"/> the levels take their night look.
    /// </summary>
    public static LevelEntries Build(GameHost host, IReadOnlyList<LevelDesign> levels, SceneObject finishMenu, Truck_Game_Manager manager, bool night)
    {
        var n = levels.Count;
        var entries = new LevelEntries(new Transform[n], new SceneObject[n], new SceneObject[n], new SceneObject[n], new SceneObject[n], new float[n], new float[n]);
        for (var i = 0; i < n; i++)
        {
            var design = levels[i];
            var ground = LevelGround.For(design);
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);

            var start = ground.Road.At(design.SpawnAt);
            var spawn = host.CreateObject("Spawn " + number);
            spawn.Transform.SetPositionAndRotation(start.Position + new System.Numerics.Vector3(0f, SpawnLift, 0f), start.Rotation);
            entries.SpawnPoint[i] = spawn.Transform;

            var objects = Inactive(host, "Level " + number + " Objects");
            objects.AddComponent<LevelObjectsPart>(p =>
            {
                p.design = design;
                p.night = night;
            });
            var planned = RoutePlanner.Plan(ground);
            objects.AddComponent<LevelRoute>(r =>
            {
                r.level = i;
                r.levelName = design.Name;
                r.limitSeconds = design.Limit.Lasts;
                r.points = planned.Points;
                r.speeds = planned.Speeds;
            });
            entries.SpawnObjects[i] = objects;

            var bay = FinishBuilder.Middle(ground);
            var finish = Inactive(host, "Finish " + number);
            finish.Transform.SetPositionAndRotation(bay.Position, bay.Rotation);
            FinishBuilder.Build(finish, ground);
            finish.AddComponent<Finish_Point_Trigger>(f =>
            {
                f.FinishMenu = finishMenu;
                f.AwardedScore = design.Award;
                f.manager = manager;
            });
            entries.Finishpoints[i] = finish;

            var layout = Inactive(host, "Level " + number + " Layout");
            layout.AddComponent<LevelLayoutPart>(p =>
            {
                p.design = design;
                p.night = night;
            });
            entries.Layouts[i] = layout;

            var cargo = Inactive(host, "Level " + number + " Cargo");
            cargo.AddComponent<LevelCargoPart>(p => p.set = design.Cargo);
            entries.CargoSets[i] = cargo;

            entries.Minute[i] = design.Limit.Minutes;
            entries.Second[i] = design.Limit.Seconds;
        }
        return entries;
    }

    /// <summary>Hands the lists to the components that read them.</summary>
    public void Apply(Truck_Spawner spawner, LevelLoader layouts, Level_Cargo_Loader cargo, Truck_Game_Manager manager)
    {
        spawner.spawnPoint = SpawnPoint;
        spawner.spawnObjects = SpawnObjects;
        spawner.finishpoints = Finishpoints;
        layouts.Levels = Layouts;
        cargo.Levels = CargoSets;
        manager.minute = Minute;
        manager.second = Second;
    }

    private static SceneObject Inactive(GameHost host, string name)
    {
        var obj = host.CreateObject(name);
        obj.SetActive(false);
        return obj;
    }
}
