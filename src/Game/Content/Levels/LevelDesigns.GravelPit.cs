using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// A gravel pit: from the rim the haul road drops down steep ramps in switchbacks to the pit
    /// floor, crosses it between heaps and climbs the far ramps out; the pit's lift gate rises
    /// after "GO!". Sacks, pipes and drums for the crusher.
    /// </summary>
    public static readonly LevelDesign GravelPit = new()
    {
        Name = "Gravel Pit",
        Ground = new GroundDesign
        {
            // Two crossed waves make a bowl some thirty metres deep round the middle.
            Waves = [new(-15f, 0.012f, 0f, 1.5708f), new(-15f, 0f, 0.012f, 1.5708f), new(1.4f, 0.05f, 0.04f, 0.7f)],
            Base = 2f,
            Shoulder = 14f,
            Grass = Color.FromHex("#B4A88E"),
            High = Color.FromHex("#9A8F78"),
            Steep = Color.FromHex("#8A7A62"),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (-150f, 12f, -188f, 0f), (-150f, 12f, -145f, 0f), (-150f, 9f, -118f, 14f), (-20f, -10f, -118f, 14f),
                (-20f, -11f, -80f, 14f), (-110f, -22f, -80f, 16f), (-110f, -23f, -30f, 20f), (40f, -24f, -30f, 16f),
                (40f, -24f, 20f, 16f), (-60f, -12f, 20f, 16f), (-60f, -11f, 60f, 20f), (80f, 5f, 60f, 20f),
                (80f, 7f, 110f, 0f), (80f, 7f, 190f, 0f)),
            Width = 7.5f,
            Markings = RoadMarkings.None,
            BumpHeight = 0.04f,
            BumpSpacing = 5f,
            Tint = Color.FromHex("#CDBFA4"),
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Lift, 34f, Color.FromHex("#455A64")),
        Finish = new FinishDesign(-40f, 24f, Color.FromHex("#FFB300")),
        Cargo = new CargoSet([CargoKind.Pipes, CargoKind.Pipes, CargoKind.Sack, CargoKind.Sack, CargoKind.Sack, CargoKind.Barrel, CargoKind.Barrel], Score: 65),
        Limit = new TimeLimit(4f, 5f),
        Award = 2250,
        Route = new RouteDesign { Cruise = 18f, Slow = [(20f, 48f, 10f)], Arrive = 7f },
        Props =
        [
            new(PropKind.Shed, 30f, -17f, 90f), new(PropKind.Containers, 60f, 10f, 0f), new(PropKind.Sign, 26f, 6.4f),
            new(PropKind.Heap, 470f, 14f), new(PropKind.Heap, 500f, -14f, 0f, 1.3f), new(PropKind.Heap, 540f, 15f, 0f, 1.1f),
            new(PropKind.Crane, 520f, -30f), new(PropKind.Heap, 600f, -14f),
            new(PropKind.Shed, 860f, 18f, -90f), new(PropKind.Containers, 845f, -10f, 0f),
        ],
        Scatter =
        [
            new(PropKind.Heap, 26, 8f, 90f, 81, 0.7f, 1.4f),
            new(PropKind.Rock, 60, 5f, 120f, 82, 0.7f, 2f),
            new(PropKind.Bush, 20, 10f, 90f, 83),
        ],
        NightLamps = Lamps(30f, 895f, 40f, 6.6f),
        Effects = [new(EffectKind.Flare, -40f, 0f, 9f, new Color(1f, 0.75f, 0.3f), 2f)],
        Views = new CameraViewsDesign { HeightExtra = 1f },
        Day = SkyKit.Day("#5A8CC2", "#EADFCB", "#D9CCB2", 0.0055f, new Vector3(0.25f, -0.85f, 0.45f), new Color(1f, 0.94f, 0.82f), 1.05f,
            below: "#9A8467"),
        Night = SkyKit.Night("#241F2C", "#120F18", 0.012f),
    };
}
