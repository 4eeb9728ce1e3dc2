using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// Sand dunes: a desert road that rolls over crest after crest in long soft bends, past palms round a well and an outpost; a gate swings open after "GO!".
    /// Water drums and crates of dates.
    /// </summary>
    public static readonly LevelDesign SandDunes = new()
    {
        Name = "Sand Dunes",
        Ground = new GroundDesign
        {
            Waves = [new(6f, 0.02f, 0.035f, 0.5f), new(3f, -0.045f, 0.02f, 1.3f), new(1f, 0.09f, 0.07f)],
            Base = 7f,
            Shoulder = 20f,
            Grass = Color.FromHex("#E2C48C"),
            High = Color.FromHex("#EED7A6"),
            Steep = Color.FromHex("#C9A46A"),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (-40f, 5f, -188f, 0f), (-40f, 5f, -140f, 50f), (-20f, 10f, -90f, 60f), (30f, 5f, -40f, 60f),
                (10f, 12f, 20f, 60f), (-40f, 6f, 70f, 35f), (-30f, 8f, 105f, 40f), (-30f, 8f, 190f, 0f)),
            Width = 7f,
            Markings = RoadMarkings.Edges,
            Tint = Color.FromHex("#E0CDA2"),
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Gate, 32f, Color.FromHex("#A8743A")),
        Finish = new FinishDesign(-38f, 24f, Color.FromHex("#E53935")),
        Cargo = new CargoSet([CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate], Score: 75),
        Limit = new TimeLimit(1f, 26f),
        Award = 2750,
        Route = new RouteDesign { Cruise = 24f, Slow = [(20f, 46f, 12f)] },
        Props =
        [
            new(PropKind.Palm, 60f, 10f, 0f, 1.1f), new(PropKind.Palm, 64f, 14f, 40f), new(PropKind.Palm, 70f, 11f, 120f, 0.9f),
            new(PropKind.Palm, 58f, 17f, 200f, 1.2f), new(PropKind.Shed, 90f, -20f, 90f, 0.8f), new(PropKind.Sign, 24f, 6f),
            new(PropKind.Palm, 300f, -11f, 0f, 1.2f), new(PropKind.Palm, 306f, -15f, 90f), new(PropKind.House, 330f, -22f, 90f, 0.9f),
            new(PropKind.Crag, 200f, 16f, 30f), new(PropKind.Crag, 420f, -18f, 80f, 1.2f),
        ],
        Scatter =
        [
            new(PropKind.Bush, 50, 6f, 120f, 101, 0.5f, 1f),
            new(PropKind.Rock, 30, 8f, 130f, 102, 0.5f, 1.1f),
            new(PropKind.Palm, 14, 20f, 90f, 103, 0.9f, 1.3f),
        ],
        NightLamps = Lamps(28f, 395f, 42f, 6.2f),
        Effects = [new(EffectKind.Flare, -38f, 0f, 9f, new Color(1f, 0.5f, 0.35f), 2f)],
        Day = SkyKit.Day("#3A82D0", "#F3E4C4", "#EAD9B6", 0.0045f, new Vector3(0.2f, -0.92f, 0.3f), new Color(1f, 0.95f, 0.82f), 1.15f,
            below: "#C9A46A"),
        Night = SkyKit.Night("#2A2438", "#141020", 0.009f, new Color(0.65f, 0.7f, 1f), 0.22f),
    };
}
