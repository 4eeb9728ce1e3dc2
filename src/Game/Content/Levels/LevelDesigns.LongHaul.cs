using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// A long haul: two kilometres of country highway in four long legs joined by U-bends, past
    /// farms, woods and a roadside village, made for the road train and its trailer; a barrier
    /// lifts after "GO!". A full load of crates.
    /// </summary>
    public static readonly LevelDesign LongHaul = new()
    {
        Name = "Long Haul",
        Ground = new GroundDesign
        {
            HalfSize = 300f,
            Cell = 5f,
            Waves = [new(4f, 0.008f, 0.011f, 0.5f), new(2f, -0.017f, 0.014f, 2.2f), new(0.5f, 0.06f, 0.05f)],
            Base = 6f,
            Shoulder = 24f,
            Grass = Color.FromHex("#74A048"),
            High = Color.FromHex("#A0B466"),
            Steep = Color.FromHex("#7E6C50"),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (-200f, 4f, -290f, 0f), (-200f, 4f, -200f, 40f), (195f, 8f, -200f, 45f), (195f, 9f, -100f, 45f),
                (-195f, 12f, -100f, 45f), (-195f, 11f, 0f, 45f), (195f, 7f, 0f, 45f), (195f, 8f, 100f, 45f),
                (-195f, 10f, 100f, 45f), (-195f, 10f, 160f, 0f), (-195f, 10f, 288f, 0f)),
            Width = 8f,
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Barrier, 32f, Color.FromHex("#C62828")),
        Finish = new FinishDesign(-40f, 26f, Color.FromHex("#FFAB00")),
        Cargo = new CargoSet([CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate], Score: 115),
        Limit = new TimeLimit(4f, 28f),
        Award = 4750,
        Route = new RouteDesign { Cruise = 28f, Slow = [(20f, 46f, 12f)] },
        Props = Join(
            [
                new(PropKind.Sign, 24f, 6.5f), new(PropKind.Barn, 200f, 26f, -90f), new(PropKind.House, 230f, -22f, 90f),
                new(PropKind.House, 1050f, 14f, -90f), new(PropKind.House, 1080f, -14f, 90f, 0.9f), new(PropKind.House, 1110f, 14f, -90f, 1.1f),
                new(PropKind.House, 1140f, -14f, 90f), new(PropKind.Shed, 1170f, 20f, -90f), new(PropKind.Sign, 1020f, 6.5f),
                new(PropKind.Barn, 1650f, -26f, 90f), new(PropKind.Shed, 1900f, 20f, -90f, 1.2f), new(PropKind.Containers, 1910f, -12f, 0f),
            ],
            Row(PropKind.Fence, 150f, 300f, 12f, 8f), Row(PropKind.Fence, 1600f, 1720f, 12f, -8f)),
        Scatter =
        [
            new(PropKind.Tree, 140, 14f, 200f, 181),
            new(PropKind.Pine, 60, 14f, 200f, 182),
            new(PropKind.HayBale, 30, 14f, 120f, 183, 0.9f, 1.1f),
            new(PropKind.Rock, 20, 14f, 200f, 184, 0.6f, 1.2f),
        ],
        NightLamps = Lamps(28f, 1965f, 60f, 6.6f),
        Effects =
        [
            new(EffectKind.LightShaft, 800f, 16f, 7f, new Color(1f, 0.95f, 0.8f, 0.3f), 6f),
            new(EffectKind.Flare, -40f, 0f, 9f, new Color(1f, 0.7f, 0.2f), 2.2f),
        ],
        Views = new CameraViewsDesign { ChaseExtra = 1f },
        Day = SkyKit.Day("#4384CC", "#DCEAF2", "#D0E0EA", 0.0028f, new Vector3(-0.5f, -0.6f, 0.6f), new Color(1f, 0.95f, 0.85f), 1f),
        Night = SkyKit.Night("#1A2440", "#0C1428", 0.009f),
    };
}
