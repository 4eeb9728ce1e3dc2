using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>An easy farm road: nearly flat, gentle curves, fields, fences, a farm; a gate opens after "GO!".</summary>
    public static readonly LevelDesign FarmRoad = new()
    {
        Name = "Farm Road",
        Ground = new GroundDesign
        {
            Waves =
            [
                new(2.2f, 0.017f, 0.011f, 0.4f),
                new(1.2f, -0.009f, 0.023f, 1.9f),
                new(0.5f, 0.061f, 0.047f),
            ],
            Base = 0.8f,
            Shoulder = 22f,
            Grass = Color.FromHex("#6E9E3F"),
            High = Color.FromHex("#9DB45A"),
            Steep = Color.FromHex("#7C6A48"),
        },
        Road = new RoadDesign
        {
            Points =
            [
                new(0f, 0f, -185f), new(0f, 0f, -150f), new(5f, 0.3f, -100f), new(17f, 0.8f, -50f),
                new(20f, 1.2f, 0f), new(9f, 1.5f, 50f), new(-9f, 1.6f, 100f), new(-15f, 1.8f, 145f), new(-13f, 1.8f, 185f),
            ],
            Width = 8f,
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Gate, 30f, Color.FromHex("#E8E2D0")),
        Finish = new FinishDesign(-40f, 22f, Color.FromHex("#FFD23F")),
        Cargo = new CargoSet([CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate], Score: 25),
        Limit = new TimeLimit(1f, 36f),
        Award = 500,
        Route = new RouteDesign { Cruise = 24f, Slow = [(20f, 45f, 12f)] },
        Props =
        [
            new(PropKind.House, 70f, -22f, 90f, 1.1f),
            new(PropKind.Barn, 95f, -26f, 90f),
            new(PropKind.HayBale, 110f, -15f), new(PropKind.HayBale, 114f, -17f), new(PropKind.HayBale, 112f, -20f, 40f),
            new(PropKind.Fence, 40f, 7.5f), new(PropKind.Fence, 52f, 7.5f), new(PropKind.Fence, 64f, 7.5f), new(PropKind.Fence, 76f, 7.5f),
            new(PropKind.Fence, 150f, -7.5f), new(PropKind.Fence, 162f, -7.5f), new(PropKind.Fence, 174f, -7.5f), new(PropKind.Fence, 186f, -7.5f),
            new(PropKind.Fence, 230f, 7.5f), new(PropKind.Fence, 242f, 7.5f), new(PropKind.Fence, 254f, 7.5f),
            new(PropKind.House, 250f, 24f, -90f),
            new(PropKind.Sign, 22f, 5.5f), new(PropKind.Sign, -60f, 5.5f),
            new(PropKind.Tree, 130f, 12f, 0f, 1.2f), new(PropKind.Tree, 200f, -13f), new(PropKind.Tree, 290f, 12f, 0f, 1.3f),
        ],
        Scatter =
        [
            new(PropKind.Tree, 70, 16f, 120f, 11),
            new(PropKind.HayBale, 14, 14f, 60f, 12, 0.9f, 1.1f),
            new(PropKind.Rock, 10, 18f, 120f, 13, 0.6f, 1.1f),
        ],
        NightLamps = [new(28f, 5.5f, Lamp), new(90f, -6f, Lamp), new(160f, 6f, Lamp), new(240f, -6f, Lamp), new(-52f, 6f, Lamp), new(-28f, -6f, Lamp)],
        Effects = [new(EffectKind.LightShaft, 130f, 10f, 6f, new Color(1f, 0.95f, 0.8f, 0.35f), 6f), new(EffectKind.Flare, -40f, 0f, 9f, new Color(1f, 0.85f, 0.4f), 2f)],
        Day = LevelSkies.FarmDay,
        Night = LevelSkies.Night(Color.FromHex("#18203A"), Color.FromHex("#0D1224"), 0.010f),
    };
}
