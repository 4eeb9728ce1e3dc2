using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// Harbour docks: square turns through lanes walled by stacked containers, quay cranes along
    /// the water, lamps on every corner; the dock gate's barrier lifts after "GO!". Drums and crates
    /// for the ship.
    /// </summary>
    public static readonly LevelDesign HarbourDocks = new()
    {
        Name = "Harbour Docks",
        Ground = new GroundDesign
        {
            Waves = [new(0.3f, 0.02f, 0.03f)],
            Base = 1.7f,
            Shoulder = 30f,
            Grass = Color.FromHex("#8E9296"),
            High = Color.FromHex("#9EA2A6"),
            Steep = Color.FromHex("#6E6A64"),
            River = new RiverDesign(100f, 0f, 0f, 45f, -8f, 0.3f, Color.FromHex("#2C5F7A")),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (-100f, 2f, -188f, 0f), (-100f, 2f, -120f, 12f), (0f, 2f, -120f, 12f), (0f, 2f, -70f, 12f),
                (-80f, 2f, -70f, 12f), (-80f, 2f, -10f, 12f), (20f, 2f, -10f, 12f), (20f, 2f, 50f, 14f),
                (-60f, 2f, 50f, 14f), (-60f, 2f, 190f, 0f)),
            Width = 7f,
            Tint = Color.FromHex("#A9A9A9"),
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Barrier, 32f, Color.FromHex("#FBC02D")),
        Finish = new FinishDesign(-40f, 24f, Color.FromHex("#00E5FF")),
        Cargo = new CargoSet([CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate], Score: 70),
        Limit = new TimeLimit(3f, 9f),
        Award = 2500,
        Route = new RouteDesign { Cruise = 20f, Slow = [(20f, 46f, 12f)] },
        Props = Join(
            Row(PropKind.Containers, 80f, 120f, 7f, 9.5f), Row(PropKind.Containers, 80f, 120f, 7f, -9.5f),
            Row(PropKind.Containers, 175f, 190f, 7f, -9.5f),
            Row(PropKind.Containers, 240f, 261f, 7f, 9.5f), Row(PropKind.Containers, 240f, 261f, 7f, -9.5f),
            Row(PropKind.Containers, 395f, 409f, 7f, 9.5f), Row(PropKind.Containers, 395f, 409f, 7f, -9.5f),
            Row(PropKind.Containers, 555f, 580f, 7f, -9.5f),
            [
                new(PropKind.Gantry, 340f, -30f, 0f), new(PropKind.Gantry, 420f, -32f, 0f),
                new(PropKind.Shed, 30f, -18f, 90f), new(PropKind.Shed, 640f, 20f, -90f, 1.2f),
                new(PropKind.Sign, 24f, 6f), new(PropKind.Cone, 200f, 5.4f), new(PropKind.Cone, 205f, 5.4f),
            ]),
        Scatter =
        [
            new(PropKind.Containers, 70, 14f, 80f, 91),
            new(PropKind.Shed, 6, 25f, 90f, 92),
        ],
        NightLamps = Lamps(28f, 650f, 32f, 6f, new Color(1f, 0.8f, 0.5f)),
        Effects = [new(EffectKind.Flare, -40f, 0f, 9f, new Color(0.4f, 0.95f, 1f), 2f)],
        Day = SkyKit.Day("#4C88C8", "#E4ECF0", "#D4DEE6", 0.0042f, new Vector3(-0.5f, -0.7f, -0.5f), new Color(1f, 0.97f, 0.92f), 1f),
        Night = SkyKit.Night("#1E2A40", "#0E1626", 0.012f, new Color(0.6f, 0.7f, 1f)),
    };
}
