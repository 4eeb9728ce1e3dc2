using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// A cliff ledge: a narrow road cut into a sea cliff, rock rising on the right, a long drop to
    /// the sea on the left with nothing at the edge, bending with the cliff; a barrier lifts
    /// after "GO!". Tall drums that must not tip, and crates.
    /// </summary>
    public static readonly LevelDesign CliffLedge = new()
    {
        Name = "Cliff Ledge",
        Ground = new GroundDesign
        {
            // The cliff: the ground climbs steeply towards +x, and falls away to the sea at −x.
            Waves = [new(60f, 0.012f, 0f, 0f), new(6f, 0.01f, 0.03f, 0.8f), new(1.5f, 0.07f, 0.05f)],
            Base = 5f,
            Cell = 3f,
            Shoulder = 10f,
            Grass = Color.FromHex("#7E9A56"),
            High = Color.FromHex("#A4AE7E"),
            Steep = Color.FromHex("#857C70"),
            River = new RiverDesign(-130f, 0f, 0f, 55f, -70f, -45f, Color.FromHex("#2E6E8E")),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (0f, 5f, -188f, 0f), (0f, 5f, -140f, 60f), (-8f, 6f, -80f, 60f), (8f, 8f, -20f, 60f),
                (-8f, 10f, 40f, 60f), (6f, 11f, 100f, 50f), (6f, 11f, 130f, 0f), (6f, 11f, 190f, 0f)),
            Width = 5.6f,
            Markings = RoadMarkings.Edges,
            Tint = Color.FromHex("#BDB6AA"),
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Barrier, 32f, Color.FromHex("#D81B60")),
        Finish = new FinishDesign(-38f, 24f, Color.FromHex("#FFEB3B")),
        Cargo = new CargoSet([CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Crate, CargoKind.Crate], Score: 90),
        Limit = new TimeLimit(1f, 12f),
        Award = 3500,
        Route = new RouteDesign { Cruise = 20f, Slow = [(20f, 46f, 12f)] },
        Props = [new(PropKind.Sign, 24f, -5.6f)],
        Scatter =
        [
            new(PropKind.Rock, 50, 4f, 80f, 131, 0.6f, 1.8f),
            new(PropKind.Bush, 40, 4f, 60f, 132, 0.6f, 1.1f),
            new(PropKind.Pine, 30, 12f, 80f, 133),
        ],
        NightLamps = Lamps(28f, 365f, 40f, 5.6f),
        Effects = [new(EffectKind.Flare, -38f, 0f, 9f, new Color(1f, 0.9f, 0.3f), 2f)],
        Views = new CameraViewsDesign { HeightExtra = 1f },
        Day = SkyKit.Day("#2E78C4", "#D4E6F2", "#C6DAE8", 0.0035f, new Vector3(-0.6f, -0.6f, 0.5f), new Color(1f, 0.96f, 0.88f), 1f),
        Night = SkyKit.Night("#1A2440", "#0C1428", 0.01f),
    };
}
