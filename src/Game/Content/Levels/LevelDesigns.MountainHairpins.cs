using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    private static readonly RoadDesign HairpinRoad = new()
    {
        Points = RoadKit.Path(
            (-70f, 12f, -188f, 0f), (-70f, 12f, -152f, 0f), (-70f, 14.5f, -130f, 14f), (70f, 22f, -130f, 14f),
            (70f, 25f, -95f, 14f), (-70f, 31f, -95f, 14f), (-70f, 34f, -60f, 14f), (70f, 39f, -60f, 14f),
            (70f, 42f, -25f, 14f), (-70f, 46f, -25f, 14f), (-70f, 48.5f, 10f, 16f), (160f, 50f, 10f, 0f)),
        Width = 7f,
        Tint = Color.FromHex("#B0AAA2"),
    };

    /// <summary>
    /// Mountain hairpins: the road zigzags up a steep mountainside in four tight hairpins, crash
    /// rails on the outside of each, then runs along the ridge to a lookout; a barrier lifts after
    /// "GO!". Top-heavy drums and crates of supplies for the hut.
    /// </summary>
    public static readonly LevelDesign MountainHairpins = new()
    {
        Name = "Mountain Hairpins",
        Ground = new GroundDesign
        {
            // One long wave is the mountainside, rising to a ridge at the top of the climb.
            Waves = [new(30f, 0f, 0.009f, 1.21f), new(3f, 0.021f, 0.017f, 0.6f), new(1.2f, 0.055f, -0.047f)],
            Base = 20f,
            Shoulder = 14f,
            Grass = Color.FromHex("#6B8A4A"),
            High = Color.FromHex("#9AA07A"),
            Steep = Color.FromHex("#7D7468"),
        },
        Road = HairpinRoad,
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Barrier, 32f, Color.FromHex("#F57C00")),
        Finish = new FinishDesign(-40f, 24f, Color.FromHex("#E040FB")),
        Cargo = new CargoSet([CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Crate, CargoKind.Crate], Score: 60),
        Limit = new TimeLimit(4f, 1f),
        Award = 2000,
        Route = new RouteDesign { Cruise = 22f, Slow = [(20f, 46f, 12f)] },
        Props = Join(
            [
                new(PropKind.Sign, 24f, 6f), new(PropKind.Sign, 70f, -6f),
                new(PropKind.Shed, 880f, -20f, 90f, 0.7f),
            ],
            // Crash rails round the outside of each hairpin.
            BendRails(HairpinRoad, 6.6f)),
        Scatter =
        [
            new(PropKind.Pine, 120, 8f, 120f, 71, 0.9f, 1.5f),
            new(PropKind.Rock, 50, 6f, 120f, 72, 0.7f, 2f),
            new(PropKind.Bush, 30, 5f, 60f, 73),
        ],
        NightLamps = Lamps(28f, 910f, 44f, 6.4f),
        Effects = [new(EffectKind.Flare, -40f, 0f, 9f, new Color(0.9f, 0.5f, 1f), 2f)],
        Views = new CameraViewsDesign { HeightExtra = 1f },
        Day = SkyKit.Day("#3470B8", "#E2ECF4", "#C4D2E0", 0.0045f, new Vector3(0.4f, -0.6f, 0.7f), new Color(1f, 0.96f, 0.9f), 1f,
            new Color(0.52f, 0.56f, 0.66f)),
        Night = SkyKit.Night("#1A2034", "#0C1020", 0.01f),
    };
}
