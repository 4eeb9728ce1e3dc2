using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// A forest road at dusk: long bends over wooded hills, pines close to the verge, shafts of the
    /// low sun through the trees and lamps coming on; a forester's gate swings open after "GO!".
    /// Drums and crates for the lodge.
    /// </summary>
    public static readonly LevelDesign ForestDusk = new()
    {
        Name = "Forest at Dusk",
        Ground = new GroundDesign
        {
            Waves = [new(4f, 0.014f, 0.012f, 0.3f), new(2.4f, -0.027f, 0.021f, 1.7f), new(0.8f, 0.07f, 0.05f)],
            Base = 4f,
            Shoulder = 16f,
            Grass = Color.FromHex("#4E6E33"),
            High = Color.FromHex("#6C7F3E"),
            Steep = Color.FromHex("#5E4E3A"),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (60f, 2f, -188f, 0f), (60f, 2f, -120f, 40f), (10f, 4f, -70f, 45f), (30f, 6f, -10f, 40f),
                (-30f, 7f, 40f, 40f), (-25f, 6f, 90f, 30f), (20f, 5f, 108f, 25f), (20f, 5f, 190f, 0f)),
            Width = 7f,
            Tint = Color.FromHex("#B8B2A6"),
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Gate, 32f, Color.FromHex("#3E6B3A")),
        Finish = new FinishDesign(-38f, 24f, Color.FromHex("#FF7043")),
        Cargo = new CargoSet([CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate], Score: 45),
        Limit = new TimeLimit(1f, 57f),
        Award = 1250,
        Route = new RouteDesign { Cruise = 24f, Slow = [(20f, 46f, 12f)] },
        Props =
        [
            new(PropKind.LogPile, 60f, 11f, 90f), new(PropKind.LogPile, 66f, 15f, 80f, 0.9f), new(PropKind.Shed, 120f, -18f, 90f, 0.7f),
            new(PropKind.Sign, 24f, 6f), new(PropKind.Sign, 200f, -6f), new(PropKind.LogPile, 330f, -11f, 90f),
            new(PropKind.House, 420f, 17f, -90f, 0.8f),
        ],
        Scatter =
        [
            new(PropKind.Pine, 190, 4f, 110f, 51, 0.9f, 1.6f),
            new(PropKind.Tree, 45, 6f, 80f, 52),
            new(PropKind.Bush, 40, 3f, 40f, 53, 0.7f, 1.2f),
            new(PropKind.Rock, 16, 6f, 90f, 54, 0.6f, 1.2f),
        ],
        NightLamps = Lamps(28f, 410f, 42f, 6f),
        Effects =
        [
            new(EffectKind.LightShaft, 90f, 9f, 7f, new Color(1f, 0.75f, 0.45f, 0.35f), 5f),
            new(EffectKind.LightShaft, 210f, -10f, 7f, new Color(1f, 0.7f, 0.4f, 0.35f), 6f),
            new(EffectKind.LightShaft, 330f, 9f, 7f, new Color(1f, 0.72f, 0.42f, 0.35f), 5f),
            new(EffectKind.Flare, -38f, 0f, 9f, new Color(1f, 0.55f, 0.3f), 2f),
        ],
        // The sun low in the west, its light warm and long.
        Day = SkyKit.Day("#4A4E8C", "#F0A86A", "#C98E6E", 0.007f, new Vector3(-0.85f, -0.25f, 0.45f), new Color(1f, 0.7f, 0.45f), 0.85f,
            new Color(0.45f, 0.42f, 0.55f)),
        Night = SkyKit.Night("#201C34", "#100E1C", 0.014f),
    };
}
