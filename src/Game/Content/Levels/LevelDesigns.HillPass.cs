using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// Hills with a bend and a bridge: the road climbs out of a valley, sweeps right round a long
    /// bend, crosses a river on a bridge and bends left again down to the depot; a barrier lifts
    /// after "GO!". Pines, boulders and a cool morning haze.
    /// </summary>
    public static readonly LevelDesign HillPass = new()
    {
        Name = "Hill Pass",
        Ground = new GroundDesign
        {
            Waves =
            [
                new(9f, 0.011f, 0.014f, 0.7f),
                new(5.5f, -0.021f, 0.017f, 2.3f),
                new(1.6f, 0.055f, -0.043f, 0.2f),
            ],
            Base = 5f,
            Shoulder = 28f,
            Grass = Color.FromHex("#5B8A45"),
            High = Color.FromHex("#8FA36A"),
            Steep = Color.FromHex("#6E655A"),
            River = new RiverDesign(40f, 0f, 0f, 9f, -3f, -0.6f, Color.FromHex("#3D6F8E")),
        },
        Road = new RoadDesign
        {
            Points =
            [
                new(-150f, 2f, -185f), new(-150f, 2f, -150f), new(-141f, 3.8f, -102f), new(-118f, 6.5f, -60f),
                new(-84f, 8.2f, -32f), new(-42f, 8.6f, -21f), new(0f, 8f, -19f), new(40f, 7.5f, -19f),
                new(80f, 7f, -17f), new(118f, 6f, 2f), new(139f, 5f, 42f), new(145f, 4.4f, 92f),
                new(141f, 4.2f, 140f), new(139f, 4.2f, 186f),
            ],
            Width = 7.5f,
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Barrier, 32f, Color.FromHex("#C62828")),
        Finish = new FinishDesign(-38f, 24f, Color.FromHex("#FF8F1F")),
        Cargo = new CargoSet([CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Crate, CargoKind.Crate], Score: 30),
        Limit = new TimeLimit(2f, 11f),
        Award = 750,
        Route = new RouteDesign { Cruise = 26f, Slow = [(20f, 46f, 12f), (255f, 300f, 18f)] },
        Props =
        [
            new(PropKind.Sign, 24f, 5.6f), new(PropKind.Sign, 140f, 5.6f, 0f, 1.1f), new(PropKind.Sign, 330f, -5.6f),
            new(PropKind.Fence, 120f, 7f, 0f), new(PropKind.Fence, 132f, 7f), new(PropKind.Fence, 144f, 7f), new(PropKind.Fence, 156f, 7f),
            new(PropKind.Fence, 168f, 7f), new(PropKind.Fence, 180f, 7f),
            new(PropKind.House, 46f, -11f, 90f, 0.9f), new(PropKind.Barn, -10f, 23f, 0f, 0.9f),
            new(PropKind.Rock, 60f, 12f, 0f, 1.4f), new(PropKind.Rock, 210f, -13f, 40f, 1.6f), new(PropKind.Rock, 380f, 12f, 0f, 1.2f),
            new(PropKind.Pine, 100f, 11f, 0f, 1.3f), new(PropKind.Pine, 104f, 15f, 0f, 1.1f), new(PropKind.Pine, 420f, -12f, 0f, 1.4f),
        ],
        Scatter =
        [
            new(PropKind.Pine, 110, 14f, 140f, 21, 0.9f, 1.5f),
            new(PropKind.Tree, 25, 16f, 90f, 22),
            new(PropKind.Rock, 26, 14f, 140f, 23, 0.7f, 1.6f),
        ],
        NightLamps = [new(30f, 5.4f, Lamp), new(150f, -5.6f, Lamp), new(240f, 5.6f, Lamp), new(320f, -5.6f, Lamp), new(420f, 5.6f, Lamp), new(-54f, 5.6f, Lamp), new(-26f, -5.6f, Lamp)],
        Views = new CameraViewsDesign { HeightExtra = 0.5f },
        Effects = [new(EffectKind.LightShaft, 100f, 13f, 7f, new Color(0.85f, 0.9f, 1f, 0.3f), 5f), new(EffectKind.Flare, -38f, 0f, 9f, new Color(1f, 0.7f, 0.35f), 2f)],
        Day = LevelSkies.HillsDay,
        Night = LevelSkies.Night(Color.FromHex("#1A2236"), Color.FromHex("#0E1426"), 0.012f),
    };
}
