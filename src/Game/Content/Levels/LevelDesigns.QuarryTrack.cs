using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// A narrow, bumpy quarry track: one lane of packed dirt without markings, ridged every few
    /// metres, winding between boulders in S-bends; the quarry's lift gate rises after "GO!". Sacks
    /// and strapped pipes on the bed, a dusty hot day.
    /// </summary>
    public static readonly LevelDesign QuarryTrack = new()
    {
        Name = "Quarry Track",
        Ground = new GroundDesign
        {
            Waves =
            [
                new(4.5f, 0.019f, 0.012f, 1.1f),
                new(2.6f, -0.031f, 0.027f, 0.5f),
                new(0.9f, 0.083f, 0.071f, 2.0f),
            ],
            Base = 4f,
            Shoulder = 16f,
            Grass = Color.FromHex("#A89A6A"),
            High = Color.FromHex("#C2B28A"),
            Steep = Color.FromHex("#8C7B63"),
        },
        Road = new RoadDesign
        {
            Points =
            [
                new(0f, 3f, -185f), new(0f, 3f, -150f), new(18f, 3.4f, -112f), new(-4f, 3.9f, -72f),
                new(-33f, 4.4f, -32f), new(-20f, 4.9f, 12f), new(14f, 5.2f, 48f), new(30f, 5.5f, 92f),
                new(8f, 5.6f, 134f), new(-8f, 5.6f, 186f),
            ],
            Width = 5.6f,
            Markings = RoadMarkings.None,
            BumpHeight = 0.07f,
            BumpSpacing = 4.5f,
            Tint = Color.FromHex("#D9C09A"),
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Lift, 34f, Color.FromHex("#3F5A72")),
        Finish = new FinishDesign(-36f, 22f, Color.FromHex("#F2B705")),
        Cargo = new CargoSet([CargoKind.Pipes, CargoKind.Pipes, CargoKind.Sack, CargoKind.Sack, CargoKind.Sack, CargoKind.Sack], Score: 40),
        Limit = new TimeLimit(1f, 58f),
        Award = 1000,
        Route = new RouteDesign { Cruise = 17f, Slow = [(22f, 48f, 10f)], Arrive = 7f },
        Props =
        [
            new(PropKind.House, 42f, 8f, -90f, 0.7f), new(PropKind.House, 66f, 24f, -90f, 0.7f),
            new(PropKind.Sign, 26f, 4.6f), new(PropKind.Sign, 200f, -4.6f),
            new(PropKind.Rock, 90f, 6.5f, 0f, 1.5f), new(PropKind.Rock, 118f, -6.6f, 30f, 1.8f), new(PropKind.Rock, 150f, 7f, 80f, 1.3f),
            new(PropKind.Rock, 182f, -7f, 0f, 2f), new(PropKind.Rock, 240f, 6.8f, 10f, 1.6f), new(PropKind.Rock, 270f, -6.8f, 50f, 1.4f),
            new(PropKind.Rock, 300f, 7.4f, 0f, 2.2f), new(PropKind.Rock, 330f, -7f, 0f, 1.5f),
        ],
        Scatter =
        [
            new(PropKind.Rock, 70, 6f, 120f, 31, 0.8f, 2.4f),
            new(PropKind.Pine, 35, 18f, 130f, 32, 0.8f, 1.2f),
        ],
        NightLamps = [new(30f, 4.2f, Lamp), new(110f, -4.2f, Lamp), new(190f, 4.2f, Lamp), new(270f, -4.2f, Lamp), new(-48f, 4.2f, Lamp), new(-24f, -4.2f, Lamp)],
        Views = new CameraViewsDesign { HeightExtra = 1f },
        Effects = [new(EffectKind.Flare, -36f, 0f, 9f, new Color(1f, 0.8f, 0.3f), 2f)],
        Day = LevelSkies.QuarryDay,
        Night = LevelSkies.Night(Color.FromHex("#231E2A"), Color.FromHex("#120F18"), 0.013f),
    };
}
