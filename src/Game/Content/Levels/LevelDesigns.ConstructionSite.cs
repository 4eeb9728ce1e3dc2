using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// A construction site: the haul road zigzags through chicanes walled by concrete barriers and
    /// cones, under tower cranes, past site offices and heaps, rough with spilt gravel; the site's
    /// lift gate rises after "GO!". Pipes, drums and crates for the works.
    /// </summary>
    public static readonly LevelDesign ConstructionSite = new()
    {
        Name = "Construction Site",
        Ground = new GroundDesign
        {
            Waves = [new(1.2f, 0.02f, 0.015f, 0.6f), new(0.5f, 0.06f, 0.05f)],
            Base = 3f,
            Shoulder = 22f,
            Grass = Color.FromHex("#A08E70"),
            High = Color.FromHex("#B09C7C"),
            Steep = Color.FromHex("#7E6E58"),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (0f, 3f, -188f, 0f), (0f, 3f, -130f, 18f), (30f, 3f, -100f, 18f), (30f, 3f, -50f, 18f),
                (-20f, 4f, -10f, 18f), (-20f, 5f, 40f, 16f), (20f, 6f, 70f, 16f), (20f, 6f, 110f, 0f), (20f, 6f, 190f, 0f)),
            Width = 6.5f,
            Markings = RoadMarkings.Edges,
            BumpHeight = 0.03f,
            BumpSpacing = 4f,
            Tint = Color.FromHex("#C4BFB4"),
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Lift, 34f, Color.FromHex("#F9A825")),
        Finish = new FinishDesign(-38f, 24f, Color.FromHex("#FF6D00")),
        Cargo = new CargoSet([CargoKind.Pipes, CargoKind.Pipes, CargoKind.Pipes, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Crate, CargoKind.Crate], Score: 100),
        Limit = new TimeLimit(1f, 35f),
        Award = 4000,
        Route = new RouteDesign { Cruise = 18f, Slow = [(20f, 48f, 10f)] },
        Props = Join(
            [
                new(PropKind.Crane, 120f, -26f), new(PropKind.Crane, 300f, 28f, 180f), new(PropKind.Shed, 40f, -18f, 90f, 0.8f),
                new(PropKind.Containers, 70f, 11f, 0f), new(PropKind.Containers, 78f, 11f, 0f), new(PropKind.Heap, 190f, 14f, 0f, 1.2f),
                new(PropKind.Heap, 250f, -14f), new(PropKind.Shed, 360f, -20f, 90f), new(PropKind.Sign, 24f, 6f),
                new(PropKind.Cone, 64f, 5.7f), new(PropKind.Cone, 68f, 5.7f), new(PropKind.Cone, 150f, -5.7f), new(PropKind.Cone, 154f, -5.7f),
                new(PropKind.Cone, 215f, 5.7f), new(PropKind.Cone, 219f, 5.7f), new(PropKind.Cone, 282f, -5.7f), new(PropKind.Cone, 286f, -5.7f),
            ],
            Row(PropKind.Jersey, 112f, 124f, 12f, 5.8f), Row(PropKind.Jersey, 112f, 124f, 12f, -5.8f),
            Row(PropKind.Jersey, 180f, 192f, 12f, 5.8f), Row(PropKind.Jersey, 180f, 192f, 12f, -5.8f),
            Row(PropKind.Jersey, 340f, 376f, 12f, -5.8f)),
        Scatter =
        [
            new(PropKind.Heap, 24, 10f, 90f, 151, 0.7f, 1.4f),
            new(PropKind.Containers, 20, 14f, 80f, 152),
            new(PropKind.Cone, 30, 4f, 40f, 153, 0.9f, 1.1f),
            new(PropKind.Crane, 3, 30f, 90f, 154, 1f, 1f),
        ],
        NightLamps = Lamps(28f, 410f, 36f, 6.6f, new Color(1f, 0.8f, 0.55f)),
        Effects = [new(EffectKind.Flare, -38f, 0f, 9f, new Color(1f, 0.6f, 0.2f), 2f)],
        Day = SkyKit.Day("#5C8EC4", "#E6E0D4", "#D6CDBC", 0.0055f, new Vector3(-0.2f, -0.8f, 0.55f), new Color(1f, 0.95f, 0.84f), 1f),
        Night = SkyKit.Night("#231F2C", "#121018", 0.012f),
    };
}
