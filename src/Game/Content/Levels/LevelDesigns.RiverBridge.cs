using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// A river bridge: the road sweeps down through meadows to a long bridge over a wide river and
    /// climbs the far bank to a mill; the toll barrier lifts after "GO!". Drums of oil, railed on
    /// the bridge.
    /// </summary>
    public static readonly LevelDesign RiverBridge = new()
    {
        Name = "River Bridge",
        Ground = new GroundDesign
        {
            Waves = [new(3.5f, 0.012f, 0.016f, 1.2f), new(1.8f, -0.024f, 0.019f, 0.4f), new(0.5f, 0.06f, 0.05f)],
            Base = 5f,
            Shoulder = 22f,
            Grass = Color.FromHex("#6FA04A"),
            High = Color.FromHex("#98B464"),
            Steep = Color.FromHex("#7B6A52"),
            River = new RiverDesign(0f, 0f, 72f, 24f, -5f, -0.4f, Color.FromHex("#3B7696")),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (-60f, 6f, -188f, 0f), (-60f, 6f, -120f, 45f), (-5f, 5f, -62f, 60f), (8f, 5f, 50f, 55f),
                (70f, 7.5f, 110f, 40f), (70f, 7.5f, 190f, 0f)),
            Width = 7f,
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Barrier, 32f, Color.FromHex("#E53935")),
        Finish = new FinishDesign(-38f, 24f, Color.FromHex("#FFCA28")),
        Cargo = new CargoSet([CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel], Score: 50),
        Limit = new TimeLimit(1f, 36f),
        Award = 1500,
        Route = new RouteDesign { Cruise = 25f, Slow = [(20f, 46f, 12f)] },
        Props = Join(
            [
                new(PropKind.Sign, 24f, 6f), new(PropKind.Sign, 150f, 6f), new(PropKind.House, 70f, 20f, -90f),
                new(PropKind.Barn, 320f, -24f, 90f, 0.9f), new(PropKind.House, 360f, 20f, -90f, 1.1f),
                new(PropKind.Tree, 110f, 11f, 0f, 1.3f), new(PropKind.Tree, 280f, -11f, 0f, 1.2f),
            ],
            Row(PropKind.Fence, 50f, 98f, 12f, -8f),
            Row(PropKind.Fence, 300f, 348f, 12f, 8f)),
        Scatter =
        [
            new(PropKind.Tree, 80, 14f, 130f, 61),
            new(PropKind.Bush, 40, 8f, 80f, 62),
            new(PropKind.Rock, 14, 16f, 120f, 63, 0.6f, 1.2f),
        ],
        NightLamps = Lamps(28f, 400f, 40f, 6.2f),
        Effects = [new(EffectKind.Flare, -38f, 0f, 9f, new Color(1f, 0.85f, 0.35f), 2f)],
        Day = SkyKit.Day("#2F74C8", "#CFE4F4", "#CADDEB", 0.0038f, new Vector3(-0.3f, -0.8f, -0.5f), new Color(1f, 0.97f, 0.9f), 1.05f),
        Night = SkyKit.Night("#16213C", "#0B1326", 0.011f),
    };
}
