using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// A log bridge: a rutted, muddy track through dense forest, where the tyres slip a little,
    /// down to a narrow bridge of logs high over a gorge and up past the sawmill; a forester's gate
    /// swings open after "GO!". Crates and sacks for the camp.
    /// </summary>
    public static readonly LevelDesign LogBridge = new()
    {
        Name = "Log Bridge",
        Ground = new GroundDesign
        {
            Waves = [new(5f, 0.013f, 0.017f, 0.9f), new(2.5f, -0.029f, 0.022f, 0.2f), new(0.8f, 0.07f, 0.06f)],
            Base = 5f,
            Shoulder = 14f,
            Grass = Color.FromHex("#4B6B30"),
            High = Color.FromHex("#627A3A"),
            Steep = Color.FromHex("#5C4A36"),
            River = new RiverDesign(0f, 0f, 90f, 9f, -9f, -6.5f, Color.FromHex("#3E6E66"), CrossingKind.Logs),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (-20f, 3f, -188f, 0f), (-20f, 3f, -140f, 50f), (10f, 3f, -80f, 40f), (0f, 3f, -35f, 40f),
                (0f, 3f, 35f, 40f), (30f, 4f, 80f, 40f), (10f, 5f, 125f, 35f), (10f, 5f, 190f, 0f)),
            Width = 6f,
            Markings = RoadMarkings.None,
            BumpHeight = 0.05f,
            BumpSpacing = 3.5f,
            Tint = Color.FromHex("#9C7A55"),
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Gate, 32f, Color.FromHex("#6D4C41")),
        Finish = new FinishDesign(-36f, 24f, Color.FromHex("#FFC400")),
        Cargo = new CargoSet([CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Sack, CargoKind.Sack, CargoKind.Sack, CargoKind.Sack], Score: 95),
        Limit = new TimeLimit(1f, 21f),
        Award = 3750,
        Grip = 0.8f,
        Route = new RouteDesign { Cruise = 18f, Slow = [(20f, 46f, 10f)], Arrive = 7f },
        Props =
        [
            new(PropKind.Sign, 24f, 5.4f), new(PropKind.LogPile, 60f, 10f, 90f), new(PropKind.LogPile, 340f, -10f, 90f),
            new(PropKind.LogPile, 350f, -14f, 80f, 0.9f), new(PropKind.Shed, 370f, 20f, -90f), new(PropKind.LogPile, 380f, 11f, 90f),
        ],
        Scatter =
        [
            new(PropKind.Pine, 200, 4f, 120f, 141, 0.9f, 1.6f),
            new(PropKind.Tree, 50, 5f, 90f, 142),
            new(PropKind.Bush, 50, 3f, 50f, 143, 0.7f, 1.2f),
            new(PropKind.LogPile, 6, 12f, 60f, 144),
        ],
        NightLamps = Lamps(28f, 365f, 40f, 5.6f),
        Effects =
        [
            new(EffectKind.LightShaft, 110f, 9f, 7f, new Color(0.95f, 1f, 0.8f, 0.3f), 5f),
            new(EffectKind.LightShaft, 300f, -9f, 7f, new Color(0.95f, 1f, 0.8f, 0.3f), 5f),
            new(EffectKind.Flare, -36f, 0f, 9f, new Color(1f, 0.8f, 0.2f), 2f),
        ],
        Day = SkyKit.Day("#5C88B4", "#D8E2DC", "#B8C6BC", 0.0075f, new Vector3(-0.4f, -0.75f, 0.5f), new Color(1f, 0.96f, 0.86f), 0.95f,
            new Color(0.46f, 0.52f, 0.5f)),
        Night = SkyKit.Night("#1A2228", "#0C1214", 0.015f),
    };
}
