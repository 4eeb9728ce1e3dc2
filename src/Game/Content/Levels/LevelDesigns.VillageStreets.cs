using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// Village streets: a narrow lane that turns square corners between cottages, six of them, with
    /// lamps all the way; a barrier lifts after "GO!" and the bay waits on the market street.
    /// Crates and sacks of market goods.
    /// </summary>
    public static readonly LevelDesign VillageStreets = new()
    {
        Name = "Village Streets",
        Ground = new GroundDesign
        {
            Waves = [new(1.4f, 0.013f, 0.019f, 0.9f), new(0.6f, -0.041f, 0.033f, 2.1f)],
            Base = 1f,
            Shoulder = 20f,
            Grass = Color.FromHex("#7BA34A"),
            High = Color.FromHex("#A7B869"),
            Steep = Color.FromHex("#8A7656"),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (0f, 1f, -188f, 0f), (0f, 1f, -110f, 13f), (46f, 1.2f, -110f, 12f), (46f, 1.4f, -50f, 12f),
                (-12f, 1.6f, -50f, 12f), (-12f, 1.8f, 18f, 13f), (38f, 1.9f, 18f, 12f), (38f, 2f, 78f, 14f),
                (-22f, 2f, 78f, 14f), (-22f, 2f, 190f, 0f)),
            Width = 6.5f,
            Tint = Color.FromHex("#C9C4BC"),
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Barrier, 32f, Color.FromHex("#D32F2F")),
        Finish = new FinishDesign(-40f, 24f, Color.FromHex("#29B6F6")),
        Cargo = new CargoSet([CargoKind.Crate, CargoKind.Crate, CargoKind.Sack, CargoKind.Sack, CargoKind.Crate, CargoKind.Sack], Score: 55),
        Limit = new TimeLimit(2f, 55f),
        Award = 1750,
        Route = new RouteDesign { Cruise = 20f, Slow = [(20f, 46f, 12f)] },
        Props = Join(
            [
                new(PropKind.House, 52f, -12f, 90f), new(PropKind.House, 52f, 12f, -90f, 0.9f), new(PropKind.House, 97f, 12f, -90f, 0.8f),
                new(PropKind.House, 144f, -12f, 90f), new(PropKind.House, 144f, 12f, -90f, 0.9f), new(PropKind.House, 198f, 12f, -90f, 1.1f),
                new(PropKind.House, 256f, -12f, 90f), new(PropKind.House, 256f, 12f, -90f), new(PropKind.House, 309f, 12f, -90f, 0.8f),
                new(PropKind.House, 359f, -12f, 90f), new(PropKind.House, 359f, 12f, -90f, 1.1f), new(PropKind.House, 413f, -12f, 90f),
                new(PropKind.House, 470f, 12f, -90f), new(PropKind.House, 470f, -12f, 90f, 0.9f),
                new(PropKind.Barn, 535f, 17f, -90f, 0.8f),
                new(PropKind.Sign, 24f, 6f), new(PropKind.Sign, 134f, -6.2f), new(PropKind.Sign, 350f, -6.2f),
                new(PropKind.Tree, 68f, 9f, 0f, 0.9f), new(PropKind.Tree, 230f, 9f, 0f, 0.9f), new(PropKind.Tree, 420f, 9f),
            ],
            Row(PropKind.Fence, 242f, 266f, 12f, -7f),
            Row(PropKind.Fence, 480f, 504f, 12f, 7f)),
        Scatter =
        [
            new(PropKind.House, 16, 20f, 60f, 41, 0.8f, 1.1f),
            new(PropKind.Tree, 55, 14f, 110f, 42),
            new(PropKind.HayBale, 8, 30f, 90f, 43, 0.9f, 1.1f),
        ],
        NightLamps = Lamps(26f, 540f, 34f, 6.6f),
        Effects = [new(EffectKind.Flare, -40f, 0f, 9f, new Color(0.5f, 0.8f, 1f), 2f)],
        Day = SkyKit.Day("#3E7CC9", "#DCE8F2", "#D8E4EE", 0.004f, new Vector3(0.5f, -0.75f, 0.4f), new Color(1f, 0.96f, 0.86f)),
        Night = SkyKit.Night("#1C2440", "#0E1428", 0.011f),
    };
}
