using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// A red canyon: the road threads the floor of a deep sandstone canyon in tight S-bends between
    /// rock pillars and climbs a steep ramp to the mine at its head; a gate swings open after "GO!".
    /// Drums, pipes and crates for the mine.
    /// </summary>
    public static readonly LevelDesign RedCanyon = new()
    {
        Name = "Red Canyon",
        Ground = new GroundDesign
        {
            Waves = [new(8f, 0.016f, 0.012f, 0.4f), new(4f, -0.035f, 0.03f, 1.1f), new(1.5f, 0.08f, 0.07f)],

            Base = 12f,
            Shoulder = 14f,
            Grass = Color.FromHex("#B8683E"),
            High = Color.FromHex("#CC8452"),
            Steep = Color.FromHex("#8E4A2E"),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (0f, 2f, -188f, 0f), (0f, 2f, -135f, 30f), (30f, 3f, -95f, 20f), (0f, 4f, -60f, 22f),
                (30f, 5f, -25f, 22f), (-10f, 6f, 15f, 20f), (20f, 8f, 50f, 20f), (20f, 14f, 115f, 0f), (20f, 14f, 190f, 0f)),
            Width = 6.5f,
            Markings = RoadMarkings.None,
            BumpHeight = 0.03f,
            BumpSpacing = 3.5f,
            Tint = Color.FromHex("#C99A7A"),
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Gate, 32f, Color.FromHex("#5D4037")),
        Finish = new FinishDesign(-38f, 24f, Color.FromHex("#00E676")),
        Cargo = new CargoSet([CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Pipes, CargoKind.Pipes, CargoKind.Crate, CargoKind.Crate], Score: 120),
        Limit = new TimeLimit(1f, 24f),
        Award = 5000,
        Route = new RouteDesign { Cruise = 19f, Slow = [(20f, 46f, 10f)] },
        Props =
        [
            new(PropKind.Sign, 24f, 6f), new(PropKind.Containers, 380f, -11f, 0f),
        ],
        Scatter =
        [
            new(PropKind.Crag, 40, 8f, 100f, 191, 0.7f, 1.5f),
            new(PropKind.Rock, 50, 4f, 100f, 192, 0.6f, 1.6f),
            new(PropKind.Bush, 25, 4f, 60f, 193, 0.5f, 0.9f),
        ],
        NightLamps = Lamps(28f, 395f, 38f, 6f),
        Effects =
        [
            new(EffectKind.LightShaft, 180f, 6f, 8f, new Color(1f, 0.8f, 0.55f, 0.3f), 5f),
            new(EffectKind.Flare, -38f, 0f, 9f, new Color(0.3f, 1f, 0.5f), 2f),
        ],
        Views = new CameraViewsDesign { HeightExtra = 0.5f },
        Day = SkyKit.Day("#3A78C4", "#F0D0B0", "#E0B898", 0.005f, new Vector3(0.3f, -0.85f, 0.4f), new Color(1f, 0.9f, 0.76f), 1.1f,
            below: "#8E4A2E"),
        Night = SkyKit.Night("#2C1E26", "#160E12", 0.011f, new Color(0.7f, 0.66f, 1f)),
    };
}
