using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// A mountain tunnel: the road runs up a deep cutting into a ridge and through a long, curving
    /// tunnel lit by its own lamps, with shafts of daylight from the vents, then out and down the
    /// far side; the tunnel's gate rises after "GO!". Pipes, crates and drums for the works.
    /// </summary>
    public static readonly LevelDesign MountainTunnel = new()
    {
        Name = "Mountain Tunnel",
        Ground = new GroundDesign
        {
            // The ridge: one long wave across the road, highest near the middle of the level.
            Waves = [new(20f, 0f, 0.014f, 1.43f), new(5f, 0.02f, 0.011f, 0.3f), new(1.2f, 0.06f, 0.05f)],
            Base = 20f,
            Shoulder = 18f,
            Grass = Color.FromHex("#5F8A46"),
            High = Color.FromHex("#88986A"),
            Steep = Color.FromHex("#736A5E"),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (-30f, 6f, -188f, 0f), (-30f, 6f, -140f, 50f), (0f, 8f, -90f, 50f), (10f, 10f, -40f, 60f),
                (-10f, 10f, 40f, 60f), (20f, 9f, 100f, 50f), (20f, 8f, 130f, 0f), (20f, 8f, 190f, 0f)),
            Width = 7f,
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Lift, 34f, Color.FromHex("#C62828")),
        Finish = new FinishDesign(-38f, 24f, Color.FromHex("#76FF03")),
        Cargo = new CargoSet([CargoKind.Pipes, CargoKind.Pipes, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Barrel, CargoKind.Barrel], Score: 85),
        Limit = new TimeLimit(1f, 13f),
        Award = 3250,
        Route = new RouteDesign { Cruise = 24f, Slow = [(20f, 48f, 12f)] },
        Tunnels = [new TunnelDesign(150f, 300f, Color.FromHex("#A39E94"))],
        Props =
        [
            new(PropKind.Sign, 24f, 6f), new(PropKind.Sign, 135f, 6.2f), new(PropKind.Shed, 70f, -20f, 90f, 0.8f),
            new(PropKind.Containers, 90f, 12f, 0f), new(PropKind.Heap, 105f, 15f),
        ],
        Scatter =
        [
            new(PropKind.Pine, 120, 10f, 120f, 121, 0.9f, 1.4f),
            new(PropKind.Tree, 30, 12f, 90f, 122),
            new(PropKind.Rock, 40, 8f, 120f, 123, 0.7f, 1.8f),
        ],
        NightLamps = Lamps(28f, 375f, 40f, 6.2f),
        Effects =
        [
            new(EffectKind.LightShaft, 196f, 0f, 3.2f, new Color(1f, 0.95f, 0.8f, 0.3f), 3.2f),
            new(EffectKind.LightShaft, 256f, 0f, 3.2f, new Color(1f, 0.95f, 0.8f, 0.3f), 3.2f),
            new(EffectKind.Flare, -38f, 0f, 9f, new Color(0.6f, 1f, 0.3f), 2f),
        ],
        Day = SkyKit.Day("#3D78C0", "#D6E4EE", "#C2D2DE", 0.005f, new Vector3(0.55f, -0.7f, -0.45f), new Color(1f, 0.96f, 0.88f), 1f),
        Night = SkyKit.Night("#18203A", "#0C1224", 0.012f),
    };
}
