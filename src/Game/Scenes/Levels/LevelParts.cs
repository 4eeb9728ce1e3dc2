using System.Numerics;
using TruckGame.Content.Levels;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Scenes.Levels;

/// <summary>
/// A level's own layout (the entry of <c>LevelLoader.Levels</c>): built when the loader activates it
/// for the chosen level: the land, the road and the bridges, and the level's sky and sun.
/// </summary>
/// <remarks>
/// The level scene holds an entry for every level, and each entry fills itself only on its first
/// activation, so a scene of twenty levels costs what the one being played costs.
/// </remarks>
public sealed class LevelLayoutPart : Component
{
    public LevelDesign? design;
    public bool night;

    protected override void OnCreate()
    {
        if (design == null)
        {
            return;
        }
        var ground = LevelGround.For(design);
        LevelLand.Build(SceneObject, ground);
        var sky = night ? design.Night : design.Day;
        Host.Graphics.Environment.CopyFrom(sky.Environment());
        var sun = Host.CreateObject("Sun", SceneObject);
        var direction = Vector3.Normalize(sky.SunDirection);
        sun.Transform.Rotation = MathUtil.LookRotation(direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        sun.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = sky.SunColor;
            l.Intensity = sky.SunIntensity;
        });
    }
}

/// <summary>
/// The objects that belong to a level (the entry of <c>Truck_Spawner.spawnObjects</c>): its props,
/// its lamp posts (lit by night), its mover and its effects, built on first activation.
/// </summary>
public sealed class LevelObjectsPart : Component
{
    public LevelDesign? design;
    public bool night;

    protected override void OnCreate()
    {
        if (design == null)
        {
            return;
        }
        var ground = LevelGround.For(design);
        var props = Host.CreateObject("Props", SceneObject);
        foreach (var lamp in SceneryBuilder.Build(props, ground, Scenery.Place(ground)))
        {
            lamp.Enabled = night;
        }
        MoverBuilder.Build(SceneObject, ground);
        EffectsBuilder.Build(SceneObject, ground, night);
        LevelExtras.Build(SceneObject, ground, night);
    }
}

/// <summary>
/// A level's cargo set (the entry of <c>Level_Cargo_Loader.Levels</c>): on first activation it
/// loads the set onto the bed of the truck the set-up placed (the object tagged "Player").
/// </summary>
public sealed class LevelCargoPart : Component
{
    public CargoSet? set;

    protected override void OnCreate()
    {
        if (set == null)
        {
            return;
        }
        var truck = Host.FindWithTag(GameTags.Player);
        var bed = truck != null ? TruckBed.Of(truck) : null;
        if (bed == null)
        {
            Log.Error($"the cargo of \"{SceneObject.Name}\" has no truck bed to ride on: no cargo this run");
            return;
        }
        CargoBuilder.Load(SceneObject, bed, set);
    }
}
