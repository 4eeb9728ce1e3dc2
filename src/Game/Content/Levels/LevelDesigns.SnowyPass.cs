using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    private static readonly RoadDesign SnowyPassRoad = new()
    {
        Points = RoadKit.Path(
            (0f, 10f, -188f, 0f), (0f, 10f, -140f, 50f), (30f, 15f, -90f, 35f), (-10f, 21f, -40f, 30f),
            (30f, 27f, 10f, 30f), (0f, 31f, 60f, 35f), (-40f, 27f, 100f, 45f), (-40f, 26f, 120f, 0f), (-40f, 26f, 190f, 0f)),
        Width = 7f,
        Markings = RoadMarkings.Edges,
        Tint = Color.FromHex("#D6DCE2"),
    };

    /// <summary>
    /// A snowy pass: a packed-snow road climbs in bends to the col and drops to the hut beyond,
    /// where the tyres hold far less than on asphalt, so every bend and the descent need a gentle
    /// foot; a barrier lifts after "GO!". Crates and drums of fuel for the hut.
    /// </summary>
    public static readonly LevelDesign SnowyPass = new()
    {
        Name = "Snowy Pass",
        Ground = new GroundDesign
        {
            Waves = [new(12f, 0.013f, 0.01f, 0.6f), new(6f, -0.025f, 0.02f, 2f), new(1.5f, 0.06f, 0.05f)],
            Base = 18f,
            Shoulder = 16f,
            Grass = Color.FromHex("#E8EEF3"),
            High = Color.FromHex("#FBFCFD"),
            Steep = Color.FromHex("#848C94"),
        },
        Road = SnowyPassRoad,
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Barrier, 32f, Color.FromHex("#1E88E5")),
        Finish = new FinishDesign(-38f, 24f, Color.FromHex("#FF3D00")),
        Cargo = new CargoSet([CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel], Score: 80),
        Limit = new TimeLimit(2f, 3f),
        Award = 3000,
        Grip = 0.75f,
        Route = new RouteDesign { Cruise = 16f, Slow = [(20f, 46f, 10f), (260f, 380f, 10f)] },
        Props = Join(
            [
                new(PropKind.Sign, 24f, 6f), new(PropKind.House, 365f, -20f, 90f, 0.9f), new(PropKind.Shed, 385f, 22f, -90f, 0.6f),
            ],
            BendRails(SnowyPassRoad, 6.4f, 40f)),
        Scatter =
        [
            new(PropKind.SnowPine, 150, 6f, 120f, 111, 0.9f, 1.5f),
            new(PropKind.Rock, 40, 8f, 120f, 112, 0.7f, 1.8f),
        ],
        NightLamps = Lamps(28f, 400f, 40f, 6.4f, new Color(0.85f, 0.9f, 1f)),
        Effects = [new(EffectKind.Flare, -38f, 0f, 9f, new Color(1f, 0.5f, 0.3f), 2f)],
        Day = SkyKit.Day("#7F9CBC", "#E8EEF4", "#DCE4EC", 0.008f, new Vector3(0.3f, -0.55f, 0.75f), new Color(0.95f, 0.97f, 1f), 0.9f,
            new Color(0.6f, 0.65f, 0.75f)),
        Night = SkyKit.Night("#243048", "#182234", 0.014f, new Color(0.6f, 0.7f, 1f), 0.24f),
    };
}
